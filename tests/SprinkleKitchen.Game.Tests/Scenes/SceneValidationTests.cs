/*
 * Searches loaded scenes by reflection for designer references left empty, and checks the order of
 * the build, loads that cannot be carried out and the policy for failing components.
 * EmptyReferences yields one text per problem: the whole-build test loads scene after scene and
 * expects none, while two tests give it a scene with one unwired object to show that it does
 * report. It examines the live objects of a host, so a scene has to be loaded first.
 */
using System.Collections;
using System.Reflection;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class SceneValidationTests
{
    /// <summary>
    /// Types outside this set, such as strings, numbers and delegates, are not checked and may be
    /// null.
    /// </summary>
    private static bool IsSceneReference(Type t) =>
        t == typeof(GameObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t);

    /// <summary>Every empty designer reference of the game's components in the active scene and the persistent objects.</summary>
    internal static IEnumerable<string> EmptyReferences(EngineHost host)
    {
        // The search runs lazily while the result is enumerated, so a caller must read it to the
        // end before loading another scene.
        foreach (var go in host.AllObjects())
        foreach (var c in go.Components)
        {
            var type = c.GetType();
            // The namespace must be equal, not merely begin the same, so components of the engine
            // and of the tests are passed over.
            if (type.Namespace != typeof(GameSetup).Namespace) continue;
            // An empty panel is a problem only together with a loading target; a controller
            // without a target needs none.
            if (c is KitchenScene { LoadingTarget: not null, LoadingPanel: null })
                yield return $"Scene {host.Scenes.ActiveSceneName}: {type.Name} on '{go.name}' ends with a loading panel it does not have";
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
            // Fields and properties are brought into one form: the member for its name and
            // attribute, its type, and a delayed read, so that a getter runs only once the type
            // has proved relevant. Properties that cannot be written have nothing to fill in, and
            // indexers would need arguments.
            var members = type.GetFields(flags).Select(f => ((MemberInfo)f, f.FieldType, (Func<object?>)(() => f.GetValue(c))))
                .Concat(type.GetProperties(flags).Where(p => p.CanWrite && p.GetIndexParameters().Length == 0)
                    .Select(p => ((MemberInfo)p, p.PropertyType, (Func<object?>)(() => p.GetValue(c)))));
            foreach (var (member, memberType, read) in members)
            {
                if (member.GetCustomAttribute<OptionalReferenceAttribute>() != null) continue;
                // An array is judged by its elements, so GameObject[] is treated like GameObject.
                var element = memberType.IsArray ? memberType.GetElementType()! : memberType;
                if (!IsSceneReference(element)) continue;
                var value = read();
                // One null entry makes a whole array count as empty, while an array of length zero
                // passes.
                var empty = value == null || (value is IEnumerable items && items.Cast<object?>().Any(i => i == null));
                if (empty) yield return $"Scene {host.Scenes.ActiveSceneName}: {type.Name}.{member.Name} on '{go.name}' is empty";
            }
        }
    }

    [Fact]
    public void Every_scene_of_the_build_fills_every_designer_reference()
    {
        var run = GameRun.Start();
        var problems = new List<string>();
        foreach (var layout in GameSetup.CreateBuild())
        {
            run.Driver.Load(layout.Name);
            // Had the load not happened, the check would examine the previous scene again and find
            // nothing new.
            Assert.Equal(layout.Name, run.Scene);
            problems.AddRange(EmptyReferences(run.Host));
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void The_check_reports_an_empty_reference()
    {
        // The component is added without any setup, so its image stays null. Comparing the whole
        // list also shows that nothing else is reported for it.
        var host = new EngineHost([new DelegateSceneLayout("Broken", h => h.CreateObject("Splash").AddComponent<SplashSceneZ>())]);
        host.LoadNow("Broken");
        Assert.Equal(["Scene Broken: SplashSceneZ.FillBarImg on 'Splash' is empty"], EmptyReferences(host));
    }

    [Fact]
    public void The_check_reports_a_controller_that_ends_with_a_loading_panel_it_does_not_have()
    {
        var host = new EngineHost([new DelegateSceneLayout("Broken", h => h.CreateObject("Shop").AddComponent<ShoppingManager>())]);
        host.LoadNow("Broken");
        // Looks for this one line only, so other references left empty on the bare component do
        // not matter.
        Assert.Contains("Scene Broken: ShoppingManager on 'Shop' ends with a loading panel it does not have", EmptyReferences(host));
    }

    [Fact]
    public void The_build_starts_at_the_splash_and_the_menu_follows_it()
    {
        // The order is part of the game's behaviour: after a choice in SelectionScene the game
        // goes on to the next entry, CakeShopping. Moving a scene changes where such a step leads.
        Assert.Equal(["SplashScene", "MenuScene", "SelectionScene-2", "SelectionScene", "CakeShopping", "MakingScene", "BakingScene",
            "CakeDecorationScene", "CakeDecorationScene2", "CakeDecorationScene3", "PackingScene1", "PackingScene2", "CleaningGame", "FishBreaker",
            "DonutShopping", "DonutMakingScene", "IceCreamShopping", "DonutShapeMaking", "DonutFry", "DonutDecoration",
            "PizzaShopping", "PizzaShopping2", "PizzaBreadMaking", "PizzaShapeMaking",
            "PizzaToppings", "PizzaToppings2", "PizzaBakingScene", "PizzaTapToEat",
            "IceCreamMaking", "IceCreamDecoration", "IceCreamDecoration2", "IceCreamTapToEat"],
            GameSetup.CreateBuild().Select(l => l.Name));
    }

    [Fact]
    public void Going_on_past_the_end_of_the_build_or_to_a_scene_not_built_yet_logs_and_stays()
    {
        var host = new EngineHost(new SceneLayout[] { new DelegateSceneLayout("Last", _ => { }) });
        host.LoadNow("Last");
        // The host has a single scene, so nothing follows it, and CakeDecorationScene is missing
        // from this build although the game has it.
        Assert.False(SceneFlow.LoadNextInBuild(host));
        Assert.False(SceneFlow.Load(host, "CakeDecorationScene"));
        Assert.Null(SceneFlow.LoadAsync(host, "CakeDecorationScene"));
        // Runs one frame, so that a load queued in spite of the refusal would show in the active
        // scene name.
        host.Step(1 / 60.0);
        Assert.Equal("Last", host.Scenes.ActiveSceneName);
        Assert.Contains(host.Log.Lines, l => l.Text == "No scene follows 'Last' in the build; staying here.");
        Assert.Contains(host.Log.Lines, l => l.Text == "The scene 'CakeDecorationScene' is not in this build yet; staying here.");
    }

    [Fact]
    public void The_shipped_policy_logs_a_failing_component_and_goes_on()
    {
        var host = GameSetup.CreateHost(new EngineServices(), new HostOptions(), SceneCatalog.MenuScene, continueAfterComponentErrors: true);
        Assert.Equal(ComponentErrorPolicy.LogAndContinue, host.Options.ComponentErrors);
        Assert.Equal(SceneCatalog.MenuScene, host.Scenes.ActiveSceneName);
        // Without the argument the policy is Throw, so a host made with the defaults does not
        // carry on past a component error.
        Assert.Equal(ComponentErrorPolicy.Throw, GameSetup.CreateHost(new EngineServices(), new HostOptions()).Options.ComponentErrors);
    }
}

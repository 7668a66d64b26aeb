using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>The mixing bowls leave no tool cut by the screen's edge: a used tool that parks at the edge fades out
/// there, as the cake batter's do.</summary>
public class ParkedToolsTests
{
    [Theory]
    [InlineData(SceneCatalog.DonutMakingScene)]
    [InlineData(SceneCatalog.IceCreamMaking)]
    [InlineData(SceneCatalog.PizzaBreadMaking)]
    public void No_used_tool_is_left_half_off_the_screen(string scene)
    {
        // Without the next scene in the build the kitchen stays on screen after the beater.
        var run = GameRun.StartWithoutSplash(scene, seed: 2, withoutScenes: [DonutBeater.NextScene(scene)!]);
        KitchenWalkthroughs.All.Single(w => w.Scene == scene).Play(run.Driver);
        run.Driver.Advance(3);
        Assert.Equal(scene, run.Scene);

        var screen = new Vector2(run.Host.Screen.Width, run.Host.Screen.Height);
        var cut = run.Host.AllObjects()
            .Select(o => o.GetComponent<IngredientTool>()).OfType<IngredientTool>()
            .Where(t => t.UseCount > 0 && t is not DonutBeater)
            .SelectMany(t => Pictures(t.transform))
            .Where(i => i.enabled && i.gameObject.activeInHierarchy && i.alpha > 0.01f && Straddles(run.Host, i.transform, screen))
            .Select(i => i.name).ToList();
        Assert.True(cut.Count == 0, $"cut by the screen's edge in {scene}: {string.Join(", ", cut)}");
    }

    private static IEnumerable<Image> Pictures(Transform t) =>
        t.gameObject.GetComponents<Image>().Concat(t.Children.SelectMany(Pictures));

    /// <summary>Whether the picture lies partly on the screen and partly off it.</summary>
    private static bool Straddles(EngineHost host, Transform t, Vector2 screen)
    {
        var r = t.rect;
        var corners = new[] { new Vector2(r.x, r.y), new Vector2(r.x + r.width, r.y), new Vector2(r.x, r.y + r.height), new Vector2(r.x + r.width, r.y + r.height) }
            .Select(c => host.Screen.WorldToScreenPoint(t.TransformPoint(new Vector3(c, 0)))).ToList();
        bool Inside(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= screen.X && p.Y <= screen.Y;
        return corners.Any(Inside) && !corners.All(Inside);
    }
}

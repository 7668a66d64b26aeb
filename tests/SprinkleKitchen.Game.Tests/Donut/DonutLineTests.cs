using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Donut;

/// <summary>The donut line in the game's build: how it is reached, and the shop and batter kitchen played by
/// pointer input alone from the category screen.</summary>
public class DonutLineTests
{
    [Fact]
    public void The_category_screens_donut_button_and_the_second_packing_scenes_yes_button_open_the_donut_shop()
    {
        var run = GameRun.Start(SceneCatalog.SelectionScene2);
        run.Settings.SetInt(StoredKeys.SelRewDonut, 1);
        run.Enter(SceneCatalog.SelectionScene2);
        run.Tap("DonutBtn");
        run.Driver.Step();
        Assert.Equal(SceneCatalog.DonutShopping, run.Scene);

        run.Driver.Load(SceneCatalog.PackingScene2);
        run.Component<PackingScene2>("PackingController").YesBtn();
        run.Driver.Step();
        Assert.Equal(SceneCatalog.DonutShopping, run.Scene);
    }

    [Fact]
    public void The_donut_line_plays_by_input_from_the_category_screen_until_the_shaping_scene_is_asked_for()
    {
        var run = GameRun.Start();
        run.Settings.SetInt(StoredKeys.SelRewDonut, 1); // the donut category is open (its lock has its own tests)
        run.Driver.Load(SceneCatalog.SelectionScene2);
        var scenes = new List<string>();
        var interstitials = new List<int>();
        run.Host.Scenes.SceneActivated += s =>
        {
            scenes.Add(s.name);
            interstitials.Add(run.AdCalls.Count(c => c == "showInterstitial_Admob"));
        };
        var atStart = run.AdCalls.Count(c => c == "showInterstitial_Admob");

        var player = new AutoPlayer(0) { CategoryButton = "DonutBtn" };
        player.Register(SceneCatalog.DonutShapeMaking, _ => { }); // the player stops where the shaping scene begins
        player.Run(run.Driver, maxGameSeconds: 300);

        Assert.Equal([SceneCatalog.DonutShopping, SceneCatalog.DonutMakingScene, SceneCatalog.DonutShapeMaking], scenes);
        // The donut button loads plainly; the shop's and the beater's loading panels each ask for one interstitial.
        Assert.Equal([atStart, atStart + 1, atStart + 2], interstitials);
    }
}

using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>The whole donut line, from the category screen's donut button to the decoration's end dialog and its
/// way into the brick-breaker, played by pointer input alone.</summary>
public class DonutLineEndToEndTests
{
    [Fact]
    public void The_donut_line_runs_from_the_category_screen_to_the_decoration_dialog_with_an_interstitial_before_each_kitchen_scene()
    {
        var run = GameRun.Start();
        run.Settings.SetInt(StoredKeys.SelRewDonut, 1); // the donut category is open (its lock has its own tests)
        run.Driver.Load(SceneCatalog.SelectionScene2);
        var scenes = new List<string>();
        var interstitialsBefore = new List<int>();
        var interstitials = () => run.AdCalls.Count(c => c == "showInterstitial_Admob");
        run.Host.Scenes.SceneActivated += s =>
        {
            scenes.Add(s.name);
            interstitialsBefore.Add(interstitials());
        };
        var atStart = interstitials();
        // The donut as the decoration scene last showed it, layer by layer.
        string[] layers = ["PlateImg", "DonutTopImg", "CreamImg", "SparkImg", "Spark2Img", "EarImg", "EyeImg"];
        var dressed = Array.Empty<bool>();
        run.Driver.AfterStep = () =>
        {
            if (run.Scene == SceneCatalog.DonutDecoration) dressed = layers.Select(l => run.Component<Image>(l).enabled).ToArray();
        };
        var player = new AutoPlayer(0) { CategoryButton = "DonutBtn" };
        player.Register(SceneCatalog.FishBreaker, _ => { }); // the line ends where the brick-breaker begins

        player.Run(run.Driver, maxGameSeconds: 600);

        Assert.Equal([SceneCatalog.DonutShopping, SceneCatalog.DonutMakingScene, SceneCatalog.DonutShapeMaking, SceneCatalog.DonutFry,
            SceneCatalog.DonutDecoration, SceneCatalog.FishBreaker], scenes);
        // The donut button loads plainly; each kitchen scene's loading panel asks for one interstitial before the
        // next; the dialog's yes goes to the brick-breaker without one.
        Assert.Equal([atStart, atStart + 1, atStart + 2, atStart + 3, atStart + 4, atStart + 4], interstitialsBefore);
        Assert.Equal(atStart + 4, interstitials());
        Assert.Equal(layers.Select(_ => true), dressed);
        Assert.Equal(1, run.Settings.GetInt(StoredKeys.SelRewPizza));
        Assert.DoesNotContain(run.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}

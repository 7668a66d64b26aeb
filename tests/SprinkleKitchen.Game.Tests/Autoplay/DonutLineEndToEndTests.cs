using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>The donut line from the rolling board to the decoration's end dialog, played by pointer input alone.</summary>
public class DonutLineEndToEndTests
{
    [Fact]
    public void The_donut_line_runs_from_the_rolling_board_to_the_decoration_dialog_with_an_interstitial_before_each_scene()
    {
        var run = GameRun.Start(SceneCatalog.DonutShapeMaking);
        var scenes = new List<string>();
        var interstitialsBefore = new List<int>();
        var interstitials = () => run.AdCalls.Count(c => c == "showInterstitial_Admob");
        run.Host.Scenes.SceneActivated += s =>
        {
            scenes.Add(s.name);
            interstitialsBefore.Add(interstitials());
        };
        var atStart = interstitials();

        new AutoPlayer(0).Run(run.Driver, maxGameSeconds: 300);

        Assert.Equal([SceneCatalog.DonutFry, SceneCatalog.DonutDecoration], scenes);
        Assert.Equal([atStart + 1, atStart + 2], interstitialsBefore);
        // Decorated in every layer, the dialog open, and the brick-breaker asked for without another interstitial.
        Assert.All(new[] { "PlateImg", "DonutTopImg", "CreamImg", "SparkImg", "Spark2Img", "EarImg", "EyeImg" },
            layer => Assert.True(run.Component<Image>(layer).enabled, layer));
        Assert.NotNull(run.Host.Find("Dialogue"));
        Assert.Equal(atStart + 2, interstitials());
        Assert.Contains("autoplay: 'DonutDecoration' did not go on to another scene; stopping here", run.LogTexts);
        Assert.Equal(1, run.Settings.GetInt(StoredKeys.SelRewPizza));
        Assert.DoesNotContain(run.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}

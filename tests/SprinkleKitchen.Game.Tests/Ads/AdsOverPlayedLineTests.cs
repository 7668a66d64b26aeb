using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>The whole game from the splash to the gift box, played by the scripted player with the ad network
/// behind it: whatever the network does, the line plays to its end and no ad is left on the screen.</summary>
public class AdsOverPlayedLineTests
{
    [Theory]
    [InlineData("fill", true)]
    [InlineData("no fill", false)]
    [InlineData("load errors", false)]
    [InlineData("present failures", false)]
    public void The_cake_line_plays_to_the_gift_box_whatever_the_ad_network_does(string network, bool adsShow)
    {
        var run = AdRun.Start(fill: network == "no fill" ? 0 : 1, prepare: n =>
        {
            if (network == "load errors") n.ForceLoads(null, AdLoadOutcome.LoadError);
            if (network == "present failures") n.ForcePresentFailure(null);
        });
        var scenes = new List<string>();
        run.Host.Scenes.SceneActivated += s => scenes.Add(s.name);

        new AutoPlayer(cakeType: 4).Run(run.Driver, maxGameSeconds: 900);

        Assert.Contains("autoplay: 'PackingScene2' did not go on to another scene; stopping here", run.LogTexts);
        Assert.Equal(1, run.Settings.GetInt(StoredKeys.SelRewDonut));
        Assert.DoesNotContain(run.Host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.False(run.Overlay!.IsShowing);
        var shown = run.Host.Records.AdsShown;
        var closed = run.LogTexts.Count(t => t.StartsWith("ads: closed the ", StringComparison.Ordinal));
        Assert.Equal(shown.Count, closed);
        if (adsShow)
        {
            // The app-open ad at start, then an interstitial at the kitchen's scene changes.
            Assert.StartsWith("AppOpen", shown[0]);
            Assert.True(shown.Count(s => s.StartsWith("Interstitial", StringComparison.Ordinal)) >= scenes.Count - 4,
                $"{shown.Count} ads over {scenes.Count} scenes: {string.Join(", ", shown)}");
        }
        else
        {
            Assert.Empty(shown);
        }
    }

    [Fact]
    public void On_a_fresh_install_the_player_opens_a_locked_category_by_watching_its_video()
    {
        var run = AdRun.Start();
        new AutoPlayer(cakeType: 0) { CategoryButton = "DonutBtn" }.Run(run.Driver, maxGameSeconds: 60);

        Assert.Equal(1, run.Settings.GetInt(StoredKeys.SelRewDonut));
        Assert.Contains("givereward", run.LogTexts);
        Assert.Contains(run.Host.Records.AdsShown, s => s.StartsWith("RewardedVideo", StringComparison.Ordinal));
        Assert.Contains("Category {Donut: AMAnalytics}", run.Analytics);
    }
}

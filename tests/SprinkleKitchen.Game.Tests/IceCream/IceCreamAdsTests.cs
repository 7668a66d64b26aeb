namespace SprinkleKitchen.Game.Tests.IceCream;

/// <summary>What the ice-cream scenes ask of the ad facade as they start and as the back button leaves.</summary>
public class IceCreamAdsTests
{
    private static readonly string[] StartCalls = ["ViewBanner", "hideBannerAd", "hideBigBannerAd"];

    [Theory]
    // The machine wants the whole screen: both banners go. The studio shows the banner, then hides the large one.
    [InlineData(SceneCatalog.IceCreamDecoration, new[] { "hideBannerAd", "hideBigBannerAd" })]
    [InlineData(SceneCatalog.IceCreamDecoration2, new[] { "ViewBanner", "hideBigBannerAd" })]
    [InlineData(SceneCatalog.IceCreamMaking, new[] { "ViewBanner", "hideBigBannerAd" })]
    public void Entering_asks_for_the_scenes_banners(string scene, string[] calls)
    {
        var run = GameRun.Start(SceneCatalog.SelectionScene2);
        run.Driver.Advance(2); // the category screen's own banner calls are done
        var before = run.AdCalls.Count;
        run.Driver.Load(scene);
        run.Driver.Step();
        Assert.Equal(calls, run.AdCalls.Skip(before).Where(StartCalls.Contains));
    }

    [Theory]
    [InlineData(SceneCatalog.IceCreamMaking)]
    [InlineData(SceneCatalog.IceCreamDecoration)]
    [InlineData(SceneCatalog.IceCreamDecoration2)]
    public void The_back_button_asks_for_an_interstitial_and_goes_to_the_category_screen(string scene)
    {
        var run = GameRun.Start(scene);
        run.Driver.Advance(0.5);
        var interstitials = run.AdCalls.Count(c => c == "showInterstitial_Admob");
        run.Tap(FinishCelebration.CloseButtonName);
        run.Driver.Advance(0.1);
        Assert.Equal(SceneCatalog.SelectionScene2, run.Scene);
        Assert.Equal(interstitials + 1, run.AdCalls.Count(c => c == "showInterstitial_Admob"));
    }
}

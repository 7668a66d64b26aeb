/*
 * Checks the ad requests of three donut scenes on entry and on the back button, by comparing the
 * recorded ad calls before and after each action. Rolling and frying leave for the category screen
 * with one interstitial, while decoration stays and opens its end dialog without one.
 */
namespace SprinkleKitchen.Game.Tests.Donut;

/// <summary>What the rolling, frying and decoration scenes ask of the ad facade as they start and as the back button leaves.</summary>
public class DonutKitchenAdsTests
{
    [Theory]
    [InlineData(SceneCatalog.DonutShapeMaking)]
    [InlineData(SceneCatalog.DonutFry)]
    [InlineData(SceneCatalog.DonutDecoration)]
    public void Entering_shows_the_banner_and_then_hides_the_large_one(string scene)
    {
        var k = new DonutKitchenRun(SceneCatalog.SelectionScene2);
        // Marks the end of the calls made by the category screen, which the assertion skips.
        var before = k.Run.AdCalls.Count;
        k.Driver.Load(scene);
        // Distinct drops repeats, so the test fixes the order in which the two calls first appear,
        // not how often each is made.
        Assert.Equal(["ViewBanner", "hideBigBannerAd"], k.Run.AdCalls.Skip(before).Where(c => c is "ViewBanner" or "hideBigBannerAd").Distinct());
    }

    [Theory]
    [InlineData(SceneCatalog.DonutShapeMaking)]
    [InlineData(SceneCatalog.DonutFry)]
    public void The_back_button_asks_for_an_interstitial_and_goes_to_the_category_screen(string scene)
    {
        var k = new DonutKitchenRun(scene);
        k.Advance(0.5);
        // Read after half a second in the scene, so the difference of one belongs to the back
        // button.
        var interstitials = k.Interstitials;
        k.Tap("CloseBtn");
        k.Advance(0.1);
        Assert.Equal(SceneCatalog.SelectionScene2, k.Scene);
        Assert.Equal(interstitials + 1, k.Interstitials);
    }

    [Fact]
    public void The_decoration_scenes_back_button_opens_the_end_dialog_instead_of_leaving()
    {
        var k = new DonutKitchenRun(SceneCatalog.DonutDecoration);
        k.Advance(0.5);
        var interstitials = k.Interstitials;
        k.Tap("CloseBtn");
        k.Advance(DecorationScene.DialogSeconds + 0.05);
        Assert.Equal(SceneCatalog.DonutDecoration, k.Scene);
        Assert.NotNull(k.Host.Find("Dialogue"));
        Assert.Equal(interstitials, k.Interstitials);
    }
}

/*
 * Loads four pizza scenes one at a time and checks which ad calls each makes, and in what order,
 * by the end of its first step; then calls the scene controller's ShowAd directly and checks the
 * call it adds.
 */
namespace SprinkleKitchen.Game.Tests.Pizza;

public class PizzaSceneBannerTests
{
    [Theory]
    [InlineData(SceneCatalog.PizzaToppings, new[] { "ViewBanner", "hideBigBannerAd" })]
    [InlineData(SceneCatalog.PizzaToppings2, new[] { "ViewBanner", "hideBigBannerAd" })]
    [InlineData(SceneCatalog.PizzaBakingScene, new[] { "hideBannerAd", "hideBigBannerAd" })]
    [InlineData(SceneCatalog.PizzaTapToEat, new[] { "ViewBanner", "hideBigBannerAd" })]
    public void Each_scene_starts_with_its_banners_and_its_ad_button_asks_for_an_interstitial(string scene, string[] calls)
    {
        var run = GameRun.Start();
        run.Game.PizzaShapeSelected = PizzaShapes.Heart;
        // Calls made while the game starts are left out; the whole remainder is compared, so an
        // extra or reordered call fails too.
        var before = run.AdCalls.Count;
        run.Driver.Load(scene);
        run.Driver.Step();
        Assert.Equal(calls, run.AdCalls.Skip(before));

        var controller = run.Host.AllObjects().Select(o => o.GetComponent<KitchenScene>()).OfType<KitchenScene>().Single();
        controller.ShowAd();
        Assert.Equal("showInterstitial_Admob", run.AdCalls[^1]);
    }
}

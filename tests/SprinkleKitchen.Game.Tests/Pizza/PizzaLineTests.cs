using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Pizza;

/// <summary>The pizza line in the game's build, played by pointer input alone from the category screen.</summary>
public class PizzaLineTests
{
    [Fact]
    public void The_pizza_line_plays_by_input_from_the_category_screen_through_the_shop_the_checkout_and_the_dough()
    {
        var run = GameRun.Start();
        run.Settings.SetInt(StoredKeys.SelRewPizza, 1); // the pizza category is open (its lock has its own tests)
        run.Driver.Load(SceneCatalog.SelectionScene2);
        var scenes = new List<string>();
        var bagged = -1;
        run.Host.Scenes.SceneActivated += s => scenes.Add(s.name);
        var atStart = run.AdCalls.Count(c => c == "showInterstitial_Admob");

        var player = new AutoPlayer(0) { CategoryButton = "PizzaBtn" };
        player.Register(SceneCatalog.PizzaShopping2, d =>
        {
            PizzaLineWalkthroughs.Checkout(d);
            bagged = run.Host.Find("ShoppingBagPos")!.transform.childCount;
        });
        player.Run(run.Driver, maxGameSeconds: 300);

        Assert.Equal([SceneCatalog.PizzaShopping, SceneCatalog.PizzaShopping2, SceneCatalog.PizzaBreadMaking], scenes.Take(3));
        Assert.Equal(PizzaShopping2.ItemCount, bagged);
        Assert.Contains("Category {Pizza: AMAnalytics}", run.Analytics);
        // One interstitial for each loading panel: the shop's, the checkout's and the beater's.
        Assert.Equal(atStart + 3, run.AdCalls.Count(c => c == "showInterstitial_Admob"));
        Assert.True(run.Scene == SceneCatalog.PizzaShapeMaking
            || run.LogTexts.Contains($"The scene '{SceneCatalog.PizzaShapeMaking}' is not in this build yet; staying here."));
        if (run.Scene == SceneCatalog.PizzaBreadMaking)
            Assert.True(run.Driver.Find("SaltInBowl").transform.localScale.X > 0.99f);
    }
}

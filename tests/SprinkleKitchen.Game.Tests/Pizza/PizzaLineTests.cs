using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Pizza;

/// <summary>The pizza line in the game's build, played by pointer input alone from the category screen.</summary>
public class PizzaLineTests
{
    [Fact]
    public void The_pizza_line_plays_by_input_from_the_category_screen_to_the_cut_pizza_base()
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
        player.Register(SceneCatalog.PizzaToppings, _ => { }); // the player stops where the sauce begins: the rest has its own test
        player.Run(run.Driver, maxGameSeconds: 300);

        Assert.Equal([SceneCatalog.PizzaShopping, SceneCatalog.PizzaShopping2, SceneCatalog.PizzaBreadMaking, SceneCatalog.PizzaShapeMaking],
            scenes.Take(4));
        Assert.Equal(PizzaShopping2.ItemCount, bagged);
        Assert.Contains("Category {Pizza: AMAnalytics}", run.Analytics);
        // One interstitial for each loading panel: the shop's, the checkout's, the beater's and the cut's.
        Assert.Equal(atStart + 4, run.AdCalls.Count(c => c == "showInterstitial_Admob"));
        Assert.Equal(SceneCatalog.PizzaToppings, run.Scene);
        if (run.Scene == SceneCatalog.PizzaShapeMaking)
        {
            var shape = run.Game.PizzaShapeSelected;
            Assert.InRange(shape, 0, 3);
            Assert.True(run.Driver.Find("Base_" + PizzaShapeMakingLayout.Shapes[shape]).GetComponent<Image>()!.enabled);
        }
    }
}

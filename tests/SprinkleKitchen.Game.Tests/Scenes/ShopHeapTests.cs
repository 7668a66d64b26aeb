using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>Every product bought in a shop can be seen where it ends up: played to the end, no two products in
/// the trolley or the bag sit on (nearly) the same spot, where the front one would hide the other.</summary>
public class ShopHeapTests
{
    /// <summary>Closer than this on screen (in units of the 1920x1080 canvas), one product all but covers the other.</summary>
    private const float Apart = 40;

    [Theory]
    [InlineData(SceneCatalog.CakeShopping, SceneCatalog.MakingScene, "TrollyPositionReference", ShoppingManager.ListLength)]
    [InlineData(SceneCatalog.DonutShopping, SceneCatalog.DonutMakingScene, "TrolleyContents", 6)]
    [InlineData(SceneCatalog.IceCreamShopping, SceneCatalog.IceCreamMaking, "TrolleyContents", 6)]
    [InlineData(SceneCatalog.PizzaShopping2, SceneCatalog.PizzaBreadMaking, "ShoppingBagPos", PizzaShopping2.ItemCount)]
    public void The_bought_products_stand_apart_in_the_trolley(string scene, string next, string container, int products)
    {
        // Without its next scene in the build the shop stays on screen after its last product.
        var run = GameRun.StartWithoutSplash(scene, seed: 3, withoutScenes: [next]);
        KitchenWalkthroughs.All.Single(w => w.Scene == scene).Play(run.Driver);
        run.Driver.Advance(8);
        Assert.Equal(scene, run.Scene);
        var toCanvas = 1920f / run.Host.Screen.Width;
        var spots = run.Driver.Find(container).transform.Children.Select(c => run.Driver.ScreenPointOf(c.gameObject) * toCanvas).ToList();

        Assert.Equal(products, spots.Count);
        var closest = spots.SelectMany((a, i) => spots.Skip(i + 1).Select(b => Vector2.Distance(a, b))).Min();
        Assert.True(closest >= Apart, $"two products only {closest:0} units apart in {scene}");
    }
}

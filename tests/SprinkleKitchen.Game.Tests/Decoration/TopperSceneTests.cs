/*
 * Follows the painted cake through the topper scene: from the holder onto the cake spot, under a
 * chosen topper, and back to the holder for the next scene. Each test chooses a cake type, puts a
 * painted cake under the holder and only then enters, because the scene takes the cake over as it
 * opens. The last test leaves by the close button instead.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class TopperSceneTests
{
    private const string Scene = SceneCatalog.CakeDecorationScene2;

    [Theory]
    // type, shape, grid, button prefix, layer index (topper place and size), plain cake picture
    [InlineData(0, "round", "CircleGrid", "CircleTop", 0, "Decor/cake_round_1")]
    [InlineData(4, "square", "RectGrid", "RectTop", 1, "Decor/cake_square_2")]
    [InlineData(8, "heart", "HeartGrid", "HeartTop", 2, "Decor/cake_heart_3")]
    public void The_cake_lands_over_the_plain_cake_and_the_shapes_toppers_stand_on_its_top(
        int type, string shape, string grid, string prefix, int layer, string plainCake)
    {
        var run = new CakeLineRun(type);
        var painted = run.ArriveWithPaintedCake();
        run.Enter(Scene);

        var spot = run.Driver.Find("CakeSpot").transform;
        // The order counts: the painted cake comes second so that it lies over the plain one.
        Assert.Equal(["CakeImg", "PaintedCake"], spot.Children.Select(c => c.gameObject.name));
        Assert.Same(painted.transform, spot.GetChild(1));
        Assert.Equal(new Vector3(0, 50, 0), painted.transform.localPosition);
        Assert.Equal(Vector3.One, painted.transform.localScale);
        // Both pictures share one position, so the painted frosting lines up with the plain cake
        // beneath.
        Assert.Equal(spot.GetChild(0).localPosition, painted.transform.localPosition);
        Assert.Equal(plainCake, run.Image("CakeImg").sprite!.key);
        // Host.Find gives null for the other shapes' grids, which leaves just this one in the
        // list.
        Assert.Equal([grid], CakeDecorationScene2Layout.GridNames.Where(n => run.Host.Find(n) != null));

        var top = run.Driver.Find("Top_0").transform;
        Assert.Equal(CakeDecorationScene2Layout.TopperPosition(layer), top.localPosition);
        Assert.Equal(CakeDecorationScene2Layout.TopperSize(layer), top.localScale);
        // The topper's bottom edge meets the top tier's face (the cake's top at -90, +90, +250 for 1, 2, 3 layers,
        // its face the upper 50 units), in the cake picture's frame.
        var bottom = top.localPosition.Y - 140 * top.localScale.Y - 50;
        // The topper is 280 high, so its edge is 140 scaled units below its centre; the further 50
        // takes off the cake picture's own offset in the spot. With two layers (index 1) the edge
        // must fall between 40 and 90.
        Assert.InRange(bottom, new[] { -90f, 90, 250 }[layer] - 50, new[] { -90f, 90, 250 }[layer]);
        Assert.False(run.Image("Top_0").enabled);

        run.Driver.Tap(prefix + "2");
        Assert.True(run.Image("Top_0").enabled);
        Assert.Equal($"Topping/topper_{shape}_2", run.Image("Top_0").sprite!.key);
        Assert.Equal(new Vector2(240, 280), top.sizeDelta);
        // The number in the button's name appears both in the picture key and in Deco1, which
        // keeps the choice in the game state.
        Assert.Equal(2, run.Game.Deco1);
        Assert.Equal(1, run.Praises);
        Assert.Contains("click", run.Host.Audio.PlayedClipNames());
    }

    [Fact]
    public void A_second_topper_replaces_the_first_and_is_praised_again()
    {
        var run = new CakeLineRun(4);
        run.ArriveWithPaintedCake();
        run.Enter(Scene);
        run.Driver.Tap("RectTop1");
        run.Advance(0.5);
        run.Driver.Tap("RectTop3");

        Assert.Equal("Topping/topper_square_3", run.Image("Top_0").sprite!.key);
        Assert.Equal(3, run.Game.Deco1);
        Assert.Equal(2, run.Praises);
        // The second choice changes the picture of the existing Top_0 instead of adding another
        // object.
        Assert.Single(run.Host.AllObjects(), o => o.name == "Top_0");
    }

    [Fact]
    public void Next_hands_the_cake_with_the_topper_then_the_plain_cake_to_the_holder_and_loads_the_toppings_scene()
    {
        var run = new CakeLineRun(8);
        var painted = run.ArriveWithPaintedCake();
        run.Enter(Scene);
        run.Advance(1);
        run.Driver.Tap("HeartTop0");
        var top = run.Driver.Find("Top_0").transform;
        var topOnScreen = top.position;
        var interstitials = run.Interstitials;

        run.Driver.Tap("NextBtn");
        // The order is the reverse of that in the cake spot: the painted cake is now first and the
        // plain one second.
        Assert.Equal(["PaintedCake", "CakeImg"], run.Holder.Children.Select(c => c.gameObject.name));
        Assert.Same(painted.transform, run.Holder.GetChild(0));
        // The topper becomes a child of the painted cake, so moving the cake takes it along.
        Assert.Same(top, painted.transform.GetChild(0));
        // Changing parents recomputes the local position, so the world position is compared with a
        // small tolerance for rounding.
        Assert.True(Vector3.Distance(topOnScreen, top.position) < 1e-4f, "the topper keeps its place on the cake");
        // The tap only opens the loading panel; the scene changes, and the ad is counted, within
        // the 3 s that follow.
        Assert.Equal(Scene, run.Scene);
        Assert.True(run.Driver.Find("LoadingPanel").activeSelf);

        run.Advance(3);
        Assert.Equal(SceneCatalog.CakeDecorationScene3, run.Scene);
        Assert.Equal(interstitials + 1, run.Interstitials);
    }

    [Fact]
    public void Back_asks_for_an_interstitial_and_leaves_for_the_category_screen()
    {
        var run = new CakeLineRun(1);
        run.ArriveWithPaintedCake();
        run.Enter(Scene);
        var interstitials = run.Interstitials;
        run.Driver.Tap("CloseBtn");
        // Unlike next, back changes the scene within the tap, with no loading time to wait for.
        Assert.Equal(SceneCatalog.SelectionScene2, run.Scene);
        Assert.Equal(interstitials + 1, run.Interstitials);
    }
}

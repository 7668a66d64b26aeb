/*
 * Plays the oven scene with the pointer, starting from a shape and toppings that PizzaKitchen.Open
 * sets before the scene loads. One test follows the bake through its state: alphas, fill bar,
 * buttons and the way out to the eating scene. The other reads the drawing list to check what
 * covers the pizza. Both keep to the order the scene demands: pizza into the oven, on button, full
 * bar, off button.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Pizza;

public class PizzaBakingTests
{
    /// <summary>
    /// The cases are no topping, pepperoni and olive without capsicum, and all three. The gap in
    /// the middle one shows that each topping is judged separately.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    public void The_bake_cross_fades_the_cheese_and_only_the_placed_toppings_while_the_bar_fills(bool pepperoni, bool capsicum, bool olive)
    {
        const int shape = PizzaShapes.Heart;
        var run = PizzaKitchen.Open(SceneCatalog.PizzaBakingScene, shape, pepperoni, capsicum, olive);
        var d = run.Driver;
        var scene = d.Find(PizzaBakingSceneLayout.ControllerName).GetComponent<PizzaBakingScene>()!;
        // The three arrays share one order, so index 0 is pepperoni, 1 capsicum and 2 olive in
        // each of them, and the loops below can pair them by t.
        var placed = new[] { pepperoni, capsicum, olive };
        var raw = new[] { scene.PeproniParent, scene.CapsicumParent, scene.OliveParent };
        var baked = new[] { scene.PeproniParentBaked, scene.CapsicumParentBaked, scene.OliveParentBaked };
        d.Step();
        Assert.Equal(placed, raw.Select(r => r[shape].activeSelf));

        // The on button does nothing until the pizza is in and the door shut.
        d.Tap("OnBtn");
        Assert.False(scene.Fillbar.fillAmount > 0);
        PlayUntilIn(d);
        var pizza = d.Find("Pizza").GetComponent<PizzaDrag>()!;
        Assert.Equal(PizzaDrag.OvenName, pizza.transform.parent!.gameObject.name);
        Assert.Equal(PizzaDrag.ClosedDoorScale, scene.Door.transform.localScale.Y, 0.001f);
        Assert.False(d.Find(PizzaDrag.OvenName).GetComponent<BoxCollider2D>()!.enabled);

        d.Tap("OnBtn");
        // The bar is near half after 2.5 s, so a bake takes about 5 s, and the 2.6 s further down
        // carries it just past the end.
        d.Advance(2.5);
        Assert.InRange(scene.Fillbar.fillAmount, 0.4f, 0.6f);
        // Raw and baked cheese are both partly visible here, which is what makes it a cross-fade
        // and not a swap.
        Assert.All(scene.RawCheese(shape), c => Assert.InRange(c.alpha, 0.05f, 0.95f));
        Assert.InRange(scene.CheeseBaked[shape].alpha, 0.05f, 0.95f);
        for (var t = 0; t < 3; t++)
        {
            // Single fails unless the pieces all have the same alpha, so one piece fading out of
            // step is caught, and so is an empty arrangement.
            var bakedAlpha = Pieces(baked[t][shape]).Select(i => i.alpha).Distinct().Single();
            if (placed[t]) Assert.InRange(bakedAlpha, 0.05f, 0.95f);
            else Assert.Equal(0f, bakedAlpha);
        }
        // A tap during the bake must not cut it short: the button is disabled, and the bar still
        // reaches 1 afterwards.
        d.Tap("OffBtn");
        Assert.False(scene.OffBtn.enabled);

        d.Advance(2.6);
        Assert.True(scene.OffBtn.enabled);
        Assert.Equal(1f, scene.Fillbar.fillAmount);
        for (var t = 0; t < 3; t++)
            Assert.All(Pieces(baked[t][shape]), i => Assert.Equal(placed[t] ? 1f : 0f, i.alpha));
        Assert.Equal(1f, scene.CheeseBaked[shape].alpha);

        d.Tap("OffBtn");
        var before = PizzaKitchen.Interstitials(run);
        d.Advance(1.6);
        var bakedPizza = scene.Shapes[shape].transform;
        Assert.Same(scene.parent.transform, bakedPizza.parent);
        Assert.Equal(new Vector2(2, -100), bakedPizza.anchoredPosition);
        Assert.Equal(PizzaBakingScene.OnTableScale, bakedPizza.localScale.X, 0.0001f);
        d.AdvanceUntil(() => run.Scene == SceneCatalog.PizzaTapToEat, 6, "the eating scene");
        Assert.Equal(before + 1, PizzaKitchen.Interstitials(run));
    }

    [Fact]
    public void From_its_contact_with_the_oven_the_pizza_draws_inside_the_mouth_and_comes_out_in_front()
    {
        var run = PizzaKitchen.Open(SceneCatalog.PizzaBakingScene, PizzaShapes.Round, true, false, false);
        var d = run.Driver;
        var scene = d.Find(PizzaBakingSceneLayout.ControllerName).GetComponent<PizzaBakingScene>()!;
        var pizza = scene.Shapes[PizzaShapes.Round].GetComponentInChildren<Image>(includeInactive: true)!;
        var chamber = d.Find("OvenChamber").GetComponent<Image>()!;
        var front = d.Find(PizzaDrag.OvenName).GetComponent<Image>()!;
        var door = d.Find("DoorPicture").GetComponent<Image>()!;
        // Gives the picture's place in the current drawing list, where a later entry paints over
        // an earlier one. The check for a missing picture matters because an index of -1 would
        // otherwise count as lying behind everything.
        int Layer(Image i)
        {
            var entries = run.Host.Drawing.Entries.ToArray();
            var layer = Array.FindIndex(entries, e => ReferenceEquals(e.Drawable, i));
            Assert.True(layer >= 0, $"'{i.name}' is not drawn");
            return layer;
        }

        d.WaitUntilStill("Pizza", 5);
        Assert.True(Layer(pizza) > Layer(door), "dragged from the table, the pizza passes over the oven");
        d.DragOnto("Pizza", PizzaDrag.OvenName, 20);
        // Every frame of the shrink and of the slide onto the rack.
        for (var t = 0.0; t < PizzaDrag.SlideDelay + PizzaDrag.SlideSeconds; t += d.FrameSeconds)
        {
            Assert.True(Layer(chamber) < Layer(pizza) && Layer(pizza) < Layer(front), $"{t:0.00} s into the oven the pizza is not behind its front");
            d.Step();
        }

        d.Tap("OnBtn");
        // The extra 0.2 s puts the tap after the bake has ended, since the off button is disabled
        // until then.
        d.Advance(PizzaBakingScene.BakeSeconds + 0.2);
        d.Tap("OffBtn");
        d.Step();
        Assert.True(Layer(pizza) > Layer(door), "the baked pizza comes out in front of the door");
    }

    /// <summary>
    /// Puts the pizza in the oven and checks that n stays at 1 when a second drag tries to pull it
    /// away. The 2 s at the end let the slide and the door finish, which the caller relies on
    /// before it taps the on button.
    /// </summary>
    private static void PlayUntilIn(HeadlessDriver d)
    {
        var pizza = d.WaitUntilStill("Pizza", 5).GetComponent<PizzaDrag>()!;
        d.DragOnto("Pizza", PizzaDrag.OvenName, 20);
        Assert.Equal(1, pizza.n);
        d.Drag(d.ScreenPointOf(pizza.gameObject), d.CanvasToScreen(new Vector2(-600, -300)), 10); // ignored now
        d.Advance(2);
        Assert.Equal(1, pizza.n);
    }

    /// <summary>
    /// Expects an Image on each direct child of the arrangement; a child without one would yield
    /// null and fail where its alpha is read.
    /// </summary>
    private static IEnumerable<Image> Pieces(GameObject arrangement) =>
        arrangement.transform.Children.Select(c => c.gameObject.GetComponent<Image>()!);
}

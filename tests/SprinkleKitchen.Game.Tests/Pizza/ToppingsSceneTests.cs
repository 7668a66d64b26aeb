/*
 * Plays the second pizza toppings scene with a scripted pointer: each bowl is first dropped off
 * the pizza, then on it, and the topping flag, the bowl's position and the revealed arrangement
 * are checked after both. A theory row gives the bowl, its topping index and the pizza shape the
 * scene is opened with. A separate test leaves by the next button with nothing placed.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Pizza;

public class PizzaToppingsSceneTests
{
    public static TheoryData<string, int, int, bool> Bowls => new()
    {
        // bowl, topping (arrangement order), shape, hint shown after a miss
        { "PepperoniBowl", 0, PizzaShapes.Heart, true },
        { "CapsicumBowl", 1, PizzaShapes.Star, true },
        { "OliveBowl", 2, PizzaShapes.Square, false },
    };

    [Theory]
    [MemberData(nameof(Bowls))]
    public void A_miss_goes_back_and_a_drop_on_the_pizza_shows_the_shapes_whole_arrangement_once(string bowl, int topping, int shape, bool hintAfterMiss)
    {
        var run = PizzaKitchen.Open(SceneCatalog.PizzaToppings2, shape);
        var d = run.Driver;
        d.Advance(1);
        var tool = d.Find(bowl).GetComponent<ToppingDrag>()!;
        var start = tool.transform.anchoredPosition;
        bool Flag() => topping switch { 0 => run.Game.isPeproni, 1 => run.Game.isCapiscum, _ => run.Game.isOlive };

        // The miss has to come first, because a bowl that has been placed takes no more drags.
        d.Drag(d.ScreenPointOf(tool.gameObject), PizzaKitchen.Empty(run), 12);
        Assert.Equal(start, tool.transform.anchoredPosition);
        Assert.False(Flag());
        Assert.Equal(hintAfterMiss, tool.SpoonIndicator.gameObject.activeSelf);

        d.DragOnto(bowl, "PizzaSurface", 16);
        d.Step();
        Assert.True(Flag());
        Assert.Equal(start, tool.transform.anchoredPosition);
        Assert.All(tool.OwnImages, i => Assert.False(i.enabled));
        // The expected list is true only at the pizza's own shape, so a second visible arrangement
        // fails the test just as a missing one does.
        Assert.Equal(Enumerable.Range(0, PizzaShapes.Count).Select(k => k == shape), tool.PeproniShapes.Select(a => a.activeSelf));
        Assert.Equal(PizzaDish.ToppingPlacesOf(shape, topping).Length, tool.PeproniShapes[shape].transform.childCount);
        // Placed, the bowl takes no more drags: the press finds nothing of it.
        Assert.NotSame(tool.gameObject, d.Tap(d.ScreenPointOf(tool.gameObject))?.transform.parent?.gameObject);
    }

    [Fact]
    public void The_next_button_leaves_for_the_oven_with_no_topping_placed()
    {
        var run = PizzaKitchen.Open(SceneCatalog.PizzaToppings2, PizzaShapes.Round);
        var d = run.Driver;
        d.Advance(1);
        // Only the difference is checked, so interstitials asked for while the scene opened do not
        // matter.
        var before = PizzaKitchen.Interstitials(run);
        d.Tap("NextBtn");
        d.AdvanceUntil(() => run.Scene == SceneCatalog.PizzaBakingScene, 5, "the oven scene");
        Assert.Equal(before + 1, PizzaKitchen.Interstitials(run));
        Assert.False(run.Game.isPeproni || run.Game.isCapiscum || run.Game.isOlive);
    }
}

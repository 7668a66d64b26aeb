/*
 * Plays the sauce and cheese steps of the toppings scene by pointer input, with the pizza's shape
 * chosen as the scene is opened. The order matters: the grater stays disabled until the sauce is
 * complete, so the cheese tests first run the sauce walkthrough, and the last test enables the
 * grater by hand. Progress is read from the scene itself, through the scale of the sauce and of
 * the cheese piles and through colliders switched off on covered spots.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Pizza;

public class SauceAndCheeseTests
{
    [Fact]
    public void The_sauce_grows_only_while_the_spoon_is_held_over_the_pizza_and_completes_once()
    {
        var run = PizzaKitchen.Open(SceneCatalog.PizzaToppings, PizzaShapes.Round);
        var d = run.Driver;
        var spoon = d.WaitUntilStill("SauceSpoon", 5).GetComponent<RedSauceDrag>()!;
        var sauce = d.Find("PizzaSurface").transform.GetChild(0);
        // The scale is the sauce's progress, so each later check is measured from this value.
        var start = sauce.localScale.X;
        var pizza = d.ScreenPointOf(d.Find("PizzaSurface"));

        // Held beside the pizza: nothing grows.
        d.Hold(PizzaKitchen.Empty(run), 0.5);
        Assert.Equal(start, sauce.localScale.X);

        // Over the pizza for a while, then let go: it grew, the spoon went back, and the size stays.
        d.DragAlong(Enumerable.Range(0, 12).Select(i => Vector2.Lerp(d.ScreenPointOf(spoon.gameObject), pizza, i / 11f))
            .Concat(Enumerable.Repeat(pizza, 60)));
        // A range, because the last steps of the approach may already be over the pizza and add to
        // the 60 held frames. The upper bound also shows that the sauce is not yet full, which the
        // next stage needs.
        var reached = sauce.localScale.X;
        Assert.InRange(reached, start + 0.1f, start + 0.25f);
        d.Advance(1);
        Assert.Equal(reached, sauce.localScale.X);
        Assert.Equal(RedSauceDrag.RestPosition, spoon.transform.anchoredPosition);
        Assert.Equal(0, spoon.n);

        // Back over it, it goes on from there until full, and the completion runs once.
        PizzaToppingWalkthroughs.Sauce(d);
        d.Advance(0.5);
        Assert.Equal(1f, sauce.localScale.X);
        // The completion writes one log line, so a second run in the half second after the sauce
        // is full would show as a count of 2.
        Assert.Equal(1, run.LogTexts.Count(t => t == "completed"));
        var cheese = d.Find("CheeseTool").GetComponent<CheeseToolDrag>()!;
        Assert.False(cheese.enabled);
        // The grater comes with a delay: still off 0.5 s after the sauce walkthrough returns, on
        // and in its place by 1.7 s.
        d.Advance(1.2);
        Assert.True(cheese.enabled);
        Assert.Equal(RedSauceDrag.CheeseToolX, cheese.transform.anchoredPosition.X, 0.01f);
    }

    [Theory]
    [InlineData(PizzaShapes.Round, 21)]
    [InlineData(PizzaShapes.Square, 20)]
    [InlineData(PizzaShapes.Heart, 19)]
    [InlineData(PizzaShapes.Star, 15)]
    public void The_grating_ends_the_scene_once_the_shapes_number_of_spots_is_covered(int shape, int target)
    {
        var run = PizzaKitchen.Open(SceneCatalog.PizzaToppings, shape);
        var d = run.Driver;
        d.Step();
        // The bases of the other shapes have spots too, but they are inactive; activeInHierarchy
        // leaves only those of the chosen shape, once the step above has let the scene start.
        var spots = run.Host.AllObjects().Where(o => o.activeInHierarchy && o.tag == CheeseToolDrag.SpotTag).ToList();
        Assert.Equal(target, spots.Count);
        PizzaToppingWalkthroughs.Sauce(d);
        PizzaToppingWalkthroughs.Cheese(d);

        var tool = d.Find("CheeseTool").GetComponent<CheeseToolDrag>()!;
        Assert.Equal(target, tool.no);
        Assert.Equal(target, tool.n);
        // A covered spot takes no more contacts and shows its full pile.
        Assert.All(spots, s =>
        {
            Assert.False(s.GetComponent<BoxCollider2D>()!.enabled);
            Assert.Equal(CheeseToolDrag.CoveredSpotScale, s.transform.localScale.X);
        });
        var before = PizzaKitchen.Interstitials(run);
        var scenes = new List<string>();
        // Subscribed after the grating, so the list holds just the scene that follows; comparing
        // the whole list also rules out a second load.
        run.Host.Scenes.SceneActivated += s => scenes.Add(s.name);
        d.AdvanceUntil(() => scenes.Count > 0, 10, "the toppings scene");
        Assert.Equal([SceneCatalog.PizzaToppings2], scenes);
        Assert.Equal(before + 1, PizzaKitchen.Interstitials(run));
    }

    [Fact]
    public void A_spot_from_an_empty_pile_needs_ten_entries_and_a_covered_spot_ignores_more()
    {
        var run = PizzaKitchen.Open(SceneCatalog.PizzaToppings, PizzaShapes.Star);
        var d = run.Driver;
        PizzaToppingWalkthroughs.Sauce(d);
        var tool = d.Find("CheeseTool").GetComponent<CheeseToolDrag>()!;
        // Enabled first, then still: the points below are read from the grater once and would be
        // wrong if it were still sliding in.
        d.AdvanceUntil(() => tool.enabled, 5, "the grater");
        d.WaitUntilStill("CheeseTool", 5);
        var spot = d.Find("CheeseSpot0");
        var pile = spot.transform.GetChild(0);
        // Emptied by hand so that the ten entries are counted from zero.
        pile.localScale = Vector3.Zero;

        var grab = d.ScreenPointOf(tool.gameObject);
        var contact = tool.GetComponent<BoxCollider2D>()!;
        // The grater is held at one point but touches with its collider, whose centre lies
        // elsewhere. Adding this difference to a spot's screen point brings the collider, not the
        // pointer, onto the spot.
        var offset = grab - run.Host.Screen.WorldToScreenPoint(new Vector3(contact.bounds.center, 0));
        var on = d.ScreenPointOf(spot) + offset;
        var off = on + new Vector2(900, 0); // beside the pizza, clear of every spot
        var covered = new List<bool>();
        var counts = new List<int>();
        // The iterator relies on being read point by point as the drag goes on: the code after the
        // second yield runs when the next point is asked for, so it sees the result of that
        // round's on and off. Leaving the spot each time is what makes the next touch a new entry.
        IEnumerable<Vector2> Rub(int times)
        {
            yield return grab;
            yield return off;
            for (var i = 0; i < times; i++)
            {
                yield return on;
                yield return off;
                covered.Add(!spot.GetComponent<BoxCollider2D>()!.enabled);
                counts.Add(tool.n);
            }
        }
        d.DragAlong(Rub(11));
        // Nine entries leave the spot open, the tenth covers it and the eleventh finds it covered.
        Assert.Equal(Enumerable.Repeat(false, 9).Concat(Enumerable.Repeat(true, 2)), covered);
        Assert.Equal(CheeseToolDrag.CoveredSpotScale, spot.transform.localScale.X);
        // The neighbours the grater also brushes were covered long before; the eleventh entry covers nothing.
        Assert.Equal(counts[9], counts[10]);
        // Ten entries from zero give 0.9 to 0.95, an average of 0.09 to 0.095 each.
        Assert.InRange(pile.localScale.X, 0.9f, 0.95f);
    }

    [Fact]
    public void With_a_shape_that_is_none_of_the_four_no_base_shows_and_the_grater_never_moves()
    {
        var run = PizzaKitchen.Open(SceneCatalog.PizzaToppings, PizzaShapes.Count);
        var d = run.Driver;
        d.Step();
        Assert.DoesNotContain(run.Host.AllObjects(), o => o.activeInHierarchy && o.tag == CheeseToolDrag.SpotTag);
        var tool = d.Find("CheeseTool").GetComponent<CheeseToolDrag>()!;
        Assert.Equal(0, tool.no);

        // The sauce is not played here, so the test enables and places the grater itself. That way
        // it is the unknown shape, not a disabled tool, that keeps it still.
        tool.enabled = true;
        tool.transform.anchoredPosition = new Vector2(RedSauceDrag.CheeseToolX, tool.transform.anchoredPosition.Y);
        d.Step();
        var rest = tool.transform.anchoredPosition;
        var farthest = 0f;
        // The distance is taken at each step of the drag, because a grater that moved and went
        // back on release would look unmoved at the end.
        d.Drag(d.ScreenPointOf(tool.gameObject), d.CanvasToScreen(new Vector2(-300, 0)), 12,
            () => farthest = Math.Max(farthest, Vector2.Distance(rest, tool.transform.anchoredPosition)));
        Assert.Equal(0f, farthest);
        Assert.Equal(0, tool.n);
    }
}

/*
 * Compares dragging an item with tapping it in the shopping, decorating and packing scenes. The
 * decorating and packing test plays three fresh runs, one with a missed drop, one tapped and one
 * dropped on target, and compares the text Outcome makes of each. Settled must come first, and the
 * packing scene also needs OpenRibbons before its ribbon can be used.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>The tap items of the cake line can also be dragged onto what they are for: the drop makes the tap's
/// call; a drop elsewhere sends the item back and changes nothing.</summary>
public class DragToTapTests
{
    /// <summary>
    /// Three seconds let the scene's opening pass, so start positions read afterwards are resting
    /// ones.
    /// </summary>
    private static GameRun Settled(string scene)
    {
        var run = GameRun.Start(scene);
        run.Driver.Advance(3);
        return run;
    }

    [Fact]
    public void A_wanted_product_dragged_into_the_trolley_is_bought_like_a_tapped_one()
    {
        var run = Settled(SceneCatalog.CakeShopping);
        var shop = run.Component<ShoppingManager>("ShoppingController");
        var wanted = shop.itemsList[0];
        var start = wanted.transform.localPosition;
        // Saved as a number because buying removes the item from this same list.
        var listed = shop.itemsList.Count;

        run.Driver.Drag(run.Driver.ScreenPointOf(wanted), run.Driver.ScreenPointOf(run.Driver.Find("TrollyBack")));

        Assert.Equal(listed - 1, shop.itemsList.Count);
        Assert.DoesNotContain(wanted, shop.itemsList);
        run.Driver.Advance(3);
        Assert.NotEqual(start, wanted.transform.localPosition); // it made the jump a tap makes
    }

    [Theory]
    [InlineData(SceneCatalog.CakeDecorationScene2, "RectTop2")]
    [InlineData(SceneCatalog.CakeDecorationScene3, "ToppingBtn2")]
    [InlineData(SceneCatalog.PackingScene2, "Ribbon1")]
    public void A_drop_on_the_cake_makes_the_taps_call_and_a_drop_elsewhere_changes_nothing(string scene, string item)
    {
        // A run of its own, so that neither the tap nor the good drop can colour what the missed
        // drop leaves behind.
        var missed = Settled(scene);
        if (scene == SceneCatalog.PackingScene2) OpenRibbons(missed);
        var before = Outcome(missed, scene);
        var start = missed.Driver.Find(item).transform.localPosition;
        // The drop point lies near the upper right of the canvas, away from the drop area.
        missed.Driver.Drag(missed.Driver.ScreenPointOf(missed.Driver.Find(item)), missed.Driver.CanvasToScreen(new(700, 470)));
        missed.Driver.Advance(1);
        Assert.Equal(before, Outcome(missed, scene));
        Assert.Equal(start, missed.Driver.Find(item).transform.localPosition);
        // The sound shows that the item was really picked up and sent back, not that the drag
        // never took hold.
        Assert.Contains(missed.Driver.Sounds, s => s.ClipName == "back");

        var tapped = Settled(scene);
        if (scene == SceneCatalog.PackingScene2) OpenRibbons(tapped);
        tapped.Driver.Tap(item);
        tapped.Driver.Advance(1);

        var dropped = Settled(scene);
        if (scene == SceneCatalog.PackingScene2) OpenRibbons(dropped);
        var area = dropped.Driver.Find(scene == SceneCatalog.PackingScene2 ? "BoxDropArea" : "CakeDropArea");
        dropped.Driver.Drag(dropped.Driver.ScreenPointOf(dropped.Driver.Find(item)), dropped.Driver.ScreenPointOf(area));
        dropped.Driver.Advance(1);

        // Guards the next check: if the tap changed nothing, two equal outcomes would prove
        // nothing.
        Assert.NotEqual(before, Outcome(tapped, scene));
        Assert.Equal(Outcome(tapped, scene), Outcome(dropped, scene));
        // The start was read in the missed run; it serves here because the same scene puts the
        // item in the same place.
        Assert.Equal(start, dropped.Driver.Find(item).transform.localPosition);
    }

    private static void OpenRibbons(GameRun run)
    {
        // One flap is enough here; the wait lets it open before the ribbon is used.
        run.Tap("RightFlap");
        run.Driver.Advance(1.5);
    }

    /// <summary>What the tap item changes: the topper, the toppings and decorations, or the ribbon on the box.</summary>
    private static string Outcome(GameRun run, string scene)
    {
        // The last arm takes any scene not named above, so a new scene needs its own arm or it
        // will be judged by the ribbon.
        string[] names = scene switch
        {
            SceneCatalog.CakeDecorationScene2 => [CakeDecorationScene2.TopperName],
            SceneCatalog.CakeDecorationScene3 => ["Topping0", "Topping1", "Topping2"],
            _ => ["Ribbon"],
        };
        // Joins name, visibility and sprite name for each object, then the Deco1 value, so two
        // runs compare as plain strings. An object without an image gives only its name.
        return string.Join("; ", names.Select(n => run.Host.AllObjects().First(o => o.name == n).GetComponent<Image>() is { } i
            ? $"{n} {i.enabled} {i.sprite?.name}" : n)) + $" deco {run.Game.Deco1}";
    }
}

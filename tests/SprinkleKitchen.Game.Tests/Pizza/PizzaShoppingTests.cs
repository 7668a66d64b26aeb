using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Pizza;

/// <summary>The first pizza shop: groceries dragged onto the running belt, counted once each, riding away with
/// it; the sixth ends the scene and the loading panel leads to the checkout.</summary>
public class PizzaShoppingTests
{
    private static readonly Vector2 OnBelt = PizzaShopFixture.BeltAt;

    [Fact]
    public void A_grocery_on_the_belt_counts_once_bounces_and_rides_away_with_the_tile_it_touched()
    {
        var f = PizzaShopFixture.FirstShop();
        var item = f.Groceries[2];
        f.Driver.Advance(0.2);
        f.DragTo(item, OnBelt);

        Assert.Equal(1, item.n);
        Assert.Equal(1, PizzaShoppingDrag.Count(f.Host));
        Assert.Contains(f.Host.Log.Lines, l => l.Text == "1");
        Assert.Equal(1, f.Plays("HitSound"));
        Assert.False(item.GetComponent<Collider2D>()!.enabled);
        // Released over the belt it was not sent back: the contact froze it where it touched.
        Assert.True(item.transform.anchoredPosition.Y < 0);
        Assert.Equal(0, f.Plays("BackToolSound"));

        f.Driver.Advance(0.6);
        var tile = item.transform.parent!.gameObject;
        Assert.Equal(PizzaShoppingDrag.BeltTag, tile.tag);
        Assert.Equal(tile.transform.position.Y, item.transform.position.Y, 0.001f);   // the bounce ends on the belt
        var x = item.transform.position.X;
        f.Driver.Advance(0.5);
        Assert.True(item.transform.position.X > x, "it rides right with the belt");

        // Dragging it again, or touching the belt again, does nothing more.
        f.DragTo(item, OnBelt + new Vector2(-200, 0));
        Assert.Equal(1, PizzaShoppingDrag.Count(f.Host));
        Assert.Equal(1, f.Plays("HitSound"));
    }

    [Fact]
    public void A_grocery_dropped_across_the_seam_of_two_tiles_counts_once()
    {
        var f = PizzaShopFixture.FirstShop();
        f.Driver.Advance(0.2);
        var item = f.Groceries[3];
        // The tiles move after the contacts of a frame are found, so the seam is where it is now.
        var left = f.Belt.MinBy(t => Math.Abs(t.transform.anchoredPosition.X + 691))!;
        var seam = PizzaShopFixture.BeltAt + new Vector2(left.transform.anchoredPosition.X + 691, 0);
        f.DragTo(item, seam, frames: 1);

        Assert.Equal(1, PizzaShoppingDrag.Count(f.Host));
        Assert.Equal(1, item.n);
        Assert.Equal(1, f.Plays("HitSound"));
    }

    [Fact]
    public void A_grocery_dropped_off_the_belt_goes_back_to_where_that_drag_began_with_its_hint_and_wobble()
    {
        var f = PizzaShopFixture.FirstShop();
        var item = f.Groceries[0];
        f.Driver.Advance(1.1);
        Assert.True(f.ShopHint.gameObject.activeSelf);    // the opening hint shows after 1 s

        var wobble = item.GetComponent<DesignerTween>()!;
        f.DragTo(item, new Vector2(-100, -60));   // onto the counter above the belt: another tag
        Assert.Equal(new Vector2(-750, 300), item.transform.anchoredPosition);
        Assert.True(f.ShopHint.enabled);
        Assert.True(wobble.IsPlaying);
        Assert.Equal(1, f.Plays("BackToolSound"));
        Assert.Equal(0, item.n);
        Assert.Equal(0, PizzaShoppingDrag.Count(f.Host));

        // While dragged, the hint is off and the wobble is paused.
        f.Driver.Press(f.Screen(item.transform.anchoredPosition));
        f.Host.Input.PostPointerMove(f.Screen(new Vector2(-700, 200)));
        f.Driver.Step();
        Assert.False(f.ShopHint.enabled);
        Assert.False(wobble.IsPlaying);
        f.Driver.Release(f.Screen(new Vector2(-700, 200)));
    }

    [Fact]
    public void The_opening_hint_runs_from_the_first_grocery_to_the_belt_again_and_again()
    {
        var f = PizzaShopFixture.FirstShop();
        var hint = f.ShopHint.transform;
        f.Driver.Advance(0.9);
        Assert.False(hint.gameObject.activeSelf);
        f.Driver.Advance(0.6);
        var midway = hint.anchoredPosition.Y;
        Assert.InRange(midway, -300, 300);
        f.Driver.Advance(0.45);
        f.Driver.Advance(0.1);   // past the end of the first run it starts again from the top
        Assert.True(hint.anchoredPosition.Y > midway);
    }

    [Fact]
    public void The_sixth_grocery_on_the_belt_ends_the_shop_and_the_loading_panel_opens_the_checkout()
    {
        var f = PizzaShopFixture.FirstShop();
        f.Driver.Advance(0.2);
        for (var i = 0; i < 5; i++) f.DragTo(f.Groceries[i], OnBelt);
        f.Driver.Advance(3);
        Assert.Equal(5, PizzaShoppingDrag.Count(f.Host));
        Assert.False(f.Balloons.activeSelf);
        Assert.False(f.LoadingPanel.gameObject.activeSelf);

        // The sixth goes on the far right of a tile near the end of its run: the tile jumps back (and drops it)
        // before the 2 s to the loading panel are over.
        f.Driver.AdvanceUntil(() => f.Belt.Any(t => t.transform.anchoredPosition.X is > 1490 and < 1500), 5, "a tile near its end");
        var tile = f.Belt.Single(t => t.transform.anchoredPosition.X is > 1490 and < 1500);
        var sixth = f.Groceries[5];
        f.DragTo(sixth, PizzaShopFixture.BeltAt + new Vector2(tile.transform.anchoredPosition.X - 600, 0), frames: 1);
        var contact = f.Now;
        f.Driver.AdvanceUntil(() => f.Balloons.activeSelf, 2, "the celebration");
        Assert.InRange(f.Now - contact, 0.4, 0.6);   // when the sixth joins the belt
        Assert.Equal(6, PizzaShoppingDrag.Count(f.Host));
        Assert.False(f.Host.Find(FinishCelebration.CloseButtonName)!.GetComponent<Image>()!.enabled);
        Assert.True(f.Host.Find(FinishCelebration.FadePanelName)!.GetComponent<Image>()!.raycastTarget);
        Assert.Equal(1, f.Plays("CompleteSound"));

        var celebrated = f.Now;
        f.Driver.AdvanceUntil(() => f.LoadingPanel.gameObject.activeSelf, 3, "the loading panel");
        Assert.True(sixth.IsDestroyed);
        Assert.InRange(f.Now - celebrated, 1.95, 2.05);
        f.Driver.AdvanceUntil(() => f.Host.Scenes.ActiveSceneName == SceneCatalog.PizzaShopping2, 3.5, "the checkout");
    }

    [Fact]
    public void The_groceries_on_the_belt_are_gone_once_their_tile_jumps_back()
    {
        var f = PizzaShopFixture.FirstShop();
        f.Driver.Advance(0.2);
        f.DragTo(f.Groceries[4], OnBelt + new Vector2(250, 0));
        var item = f.Groceries[4].gameObject;
        f.Driver.Advance(0.6);
        var tile = item.transform.parent!;
        f.Driver.AdvanceUntil(() => tile.localPosition.X < 0 && item.IsDestroyed, 10, "the tile to jump back");
        Assert.Equal(0, tile.childCount);
    }

    [Fact]
    public void Loading_the_shop_again_starts_the_count_from_nothing()
    {
        var f = PizzaShopFixture.FirstShop();
        f.Driver.Advance(0.2);
        f.DragTo(f.Groceries[0], OnBelt);
        Assert.Equal(1, PizzaShoppingDrag.Count(f.Host));
        f.Driver.Load(PizzaShopFixture.ShopScene);
        Assert.Equal(0, PizzaShoppingDrag.Count(f.Host));
    }
}

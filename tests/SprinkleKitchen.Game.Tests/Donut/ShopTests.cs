/*
 * Checks the rules of both shops on the scene that ShopRoom builds: landing, counting, scrolling,
 * finishing and the hint. Much of it turns on one delay: a product raises the shared count when it
 * lands but acts on that count 0.8 s later. The tests therefore either wait a second between
 * drops, so each product sees its own number, or drop quickly, so several see a later one. Each
 * test has its own ShopRoom and so its own host and count.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Donut;

/// <summary>The donut and ice-cream shops: six products into the trolley, the donut shop's scroll, the finish.</summary>
public class ShopTests
{
    /// <summary>
    /// Slack for the timing checks, which can only be as fine as one step of the clock.
    /// </summary>
    private const double Frame = 1 / 60.0;

    /// <summary>
    /// The second value is where the background must stand after the third product: the donut shop
    /// scrolls, while the ice-cream shop stays at 0. The third is the scene the loading panel leads
    /// to.
    /// </summary>
    [Theory]
    [InlineData(SceneCatalog.DonutShopping, ShoppingDonutDrag.ScrolledBackgroundX, SceneCatalog.DonutMakingScene)]
    [InlineData(SceneCatalog.IceCreamShopping, 0f, SceneCatalog.IceCreamMaking)]
    public void Six_products_in_the_trolley_finish_the_shop_and_the_donut_shop_scrolls_after_the_third(
        string shop, float scrolledX, string next)
    {
        var k = new ShopRoom(shop);
        var landed = 0.0;
        for (var i = 0; i < 6; i++)
        {
            var product = k.Products[i];
            // Overwritten on each pass, so after the loop it holds the sixth landing time, from
            // which the finish is timed.
            landed = k.IntoTrolley(product);
            Assert.False(double.IsNaN(landed));
            Assert.Same(k.Contents.transform, product.transform.parent);
            Assert.False(product.GetComponent<Collider2D>()!.enabled);
            Assert.Equal(i + 1, k.SharedCount);
            // Long enough for the bounce to end and for the 0.8 s look at the count, so the next
            // landing cannot disturb this one.
            k.Driver.Advance(1.0);
            // The bounce ends 1.8 world units below the landing point.
            Assert.Equal(k.Landing.transform.position.Y - 1.8f, product.transform.position.Y, 0.01f);
            Assert.Equal(k.Landing.transform.position.X, product.transform.position.X, 0.01f);
            if (i == 2)
            {
                k.Driver.Advance(2.0);
                Assert.Equal(scrolledX, k.Bg.transform.anchoredPosition.X, 0.01f);
            }
            if (i < 5) Assert.False(k.Balloons.activeSelf);
        }
        Assert.Equal(6, k.Plays("HitSound"));
        // Either voice may praise a landing, so only their sum is fixed.
        Assert.Equal(6, k.Plays("Great") + k.Plays("Wow"));

        // 0.8 s after the sixth landing: the finish, with its confetti and no win sound.
        Assert.True(k.Balloons.activeSelf);
        Assert.False(k.Driver.Find("CloseBtn").GetComponent<Image>()!.enabled);
        Assert.True(k.Driver.Find("FadePanel").GetComponent<Image>()!.raycastTarget);
        Assert.Equal(1, k.Plays("CompleteSound"));
        var panel = k.Products[5].LoadingPanel.gameObject;
        while (k.Now < landed + 0.8 + 2 - 2 * Frame) k.Driver.Step();
        // The panel is due 2 s after the finish, 2.8 s after the landing. It is checked two frames
        // before that moment and again about two frames after it; the 3 s that follow are its
        // filling time.
        Assert.False(panel.activeSelf);
        k.Driver.Advance(4 * Frame);
        Assert.True(panel.activeSelf);
        while (k.Now < landed + 0.8 + 2 + 3 + 3 * Frame) k.Driver.Step();
        Assert.Equal(next, k.Scene);
    }

    [Fact]
    public void The_counts_are_read_0_8_s_after_a_landing_so_a_fourth_product_landing_quickly_stops_the_scroll()
    {
        var k = new ShopRoom(SceneCatalog.DonutShopping);
        k.IntoTrolley(k.Products[0]);
        k.IntoTrolley(k.Products[1]);
        k.Driver.Advance(1); // both have looked at the count (1, then 2)
        var third = k.IntoTrolley(k.Products[2]);
        var fourth = k.IntoTrolley(k.Products[3]);
        // Guards the premise of the test. With the fourth product down within 0.8 s, the third
        // already reads 4 when it looks, as does the fourth, so no product sees the 3 that starts
        // the scroll.
        Assert.True(fourth - third < 0.8);
        k.Driver.Advance(3);
        Assert.Equal(0f, k.Bg.transform.anchoredPosition.X);
        Assert.Equal(4, k.SharedCount);
    }

    [Fact]
    public void The_last_two_products_landing_together_finish_the_shop_once()
    {
        var k = new ShopRoom(SceneCatalog.IceCreamShopping);
        // Six-frame drags put the last two landings so close that both products find a count of
        // six when they look, and still the finish may run only once.
        foreach (var p in k.Products) k.IntoTrolley(p, frames: 6);
        k.Driver.Advance(1);
        Assert.True(k.Balloons.activeSelf);
        Assert.Equal(1, k.Plays("CompleteSound"));
    }

    [Fact]
    public void A_missed_drop_returns_the_product_a_product_in_the_trolley_ignores_drags_and_a_new_visit_counts_from_0()
    {
        var k = new ShopRoom(SceneCatalog.DonutShopping);
        // Product 0 is the only one wired to the hint.
        var hinted = k.Products[0];
        k.Driver.Advance(1.1);
        var hint = hinted.EggIndicator!;
        Assert.True(hint.gameObject.activeSelf); // the controller shows the hint after 1 s

        var start = hinted.transform.anchoredPosition;
        // The trolley's box begins at x = 500, so a drop at x = 0 misses it.
        k.DragTo(hinted, new Vector2(0, -300));
        Assert.Equal(start, hinted.transform.anchoredPosition);
        Assert.True(hint.enabled);
        Assert.Equal(1, k.Plays("BackToolSound"));
        Assert.True(hinted.GetComponent<DesignerTween>()!.IsPlaying);

        k.IntoTrolley(hinted);
        Assert.False(hint.enabled);
        // Lets the bounce end, so that any later change of position could only come from the drag.
        k.Driver.Advance(1);
        var inTrolley = hinted.transform.position;
        k.DragTo(hinted, new Vector2(-500, 300));
        Assert.Equal(inTrolley, hinted.transform.position);
        Assert.Equal(1, k.SharedCount);
        Assert.Equal(1, k.Plays("BackToolSound"));

        k.Driver.Load(SceneCatalog.DonutShopping);
        Assert.Equal(0, SharedCount<ShoppingDonutDrag>.Of(k.Host).Value);
    }

    [Fact]
    public void The_hint_glides_from_its_product_to_the_trolley_over_and_over()
    {
        var k = new ShopRoom(SceneCatalog.DonutShopping);
        var hint = k.Controller.EggIndicator.transform;
        var start = hint.position;
        var end = k.Controller.EggIndicatorEndPos.transform.position;
        // 0.95 s and then 1.05 s bracket the hint's delay of one second from both sides.
        k.Driver.Advance(0.95);
        Assert.False(hint.gameObject.activeSelf);
        k.Driver.Advance(0.1);
        Assert.True(hint.gameObject.activeSelf);
        k.Driver.Advance(0.5);
        Assert.Equal(Vector3.Lerp(start, end, 0.5f).X, hint.position.X, 20f);
        k.Driver.Advance(0.52);
        // About 2.07 s in, the hint is within a tenth of the path from its start. A glide that
        // turned round at the trolley would still be near the far end.
        Assert.True(Vector3.Distance(hint.position, start) < Vector3.Distance(start, end) * 0.1f); // restarted
    }
}

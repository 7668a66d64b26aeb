using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Pizza;

/// <summary>The checkout: one grocery at a time on the scale, one sale per press of the button, the price of the
/// grocery sold, the jump into the bag, and the way on to the dough kitchen after the sixth.</summary>
public class PizzaCheckoutTests
{
    [Fact]
    public void The_button_does_nothing_until_the_first_grocery_has_landed_on_the_scale()
    {
        var f = PizzaShopFixture.Checkout2();
        var c = f.Checkout;
        f.Driver.Advance(1.2);   // the first grocery is on its way
        f.Driver.Tap("BuyBtn");
        Assert.Equal(0, f.Plays("ScanSound"));
        Assert.Equal("0", c.priceText.text);   // the label keeps its own text until a sale
        Assert.False(c.Indicator.activeSelf);

        f.Driver.Advance(0.4);
        Assert.Equal(PizzaShopFixture.ScaleAt, c.Items[0].transform.anchoredPosition);
        Assert.True(c.Indicator.activeSelf);
        Assert.True(c.BuyBtn.enabled);
    }

    [Fact]
    public void Each_press_sells_the_grocery_on_the_scale_at_its_price_into_the_bag_and_brings_the_next()
    {
        var f = PizzaShopFixture.Checkout2();
        var c = f.Checkout;
        f.Driver.Advance(1.6);
        for (var k = 0; k < 6; k++)
        {
            var item = c.Items[k];
            f.Driver.Tap("BuyBtn");
            var pressed = f.Now;
            Assert.False(c.Indicator.activeSelf);
            Assert.True(c.ScannerLight.enabled);
            Assert.Equal(k + 1, f.Plays("ScanSound"));
            f.Driver.Tap("BuyBtn");   // locked while the grocery is sold
            Assert.Equal(k + 1, f.Plays("ScanSound"));

            f.Driver.AdvanceUntil(() => !c.ScannerLight.enabled, 0.5, "the scanner to go off");
            Assert.InRange(f.Now - pressed, 0.15, 0.25);
            Assert.Equal(PizzaShopFixture.Prices[k], c.priceText.text);

            f.Driver.AdvanceUntil(() => c.n == k + 1, 1, "the sale");
            Assert.Same(c.ShoppingBagPos.transform, item.transform.parent);
            Assert.Equal(PizzaShopFixture.BagSpot, item.transform.anchoredPosition);
            Assert.False(c.Indicator.activeSelf);   // the hint over the button came only the first time
            if (k < 5)
            {
                Assert.True(c.BuyBtn.enabled);
                f.Driver.Advance(0.55);
                Assert.Equal(PizzaShopFixture.ScaleAt, c.Items[k + 1].transform.anchoredPosition);
            }
        }

        Assert.False(c.BuyBtn.enabled);
        Assert.True(f.Balloons.activeSelf);
        Assert.Equal(1, f.Plays("CompleteSound"));
        var sixth = f.Now;
        f.Driver.Tap("BuyBtn");
        Assert.Equal(6, f.Plays("ScanSound"));
        f.Driver.AdvanceUntil(() => f.Host.Scenes.ActiveSceneName == SceneCatalog.PizzaBreadMaking, 6, "the dough kitchen");
        Assert.InRange(f.Now - sixth, 4.9, 5.2);   // 2 s, then the panel's 3 s
    }
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Scripted players for the pizza line's scenes, by pointer input alone, as a child plays: in the shop each
/// grocery is dragged straight down onto the running belt (again if a drop misses); at the checkout the button
/// is pressed each time it works again. They end once the scene's last step is done; the loading panel then
/// takes the game on.
/// </summary>
public static class PizzaLineWalkthroughs
{
    public const double PatienceSeconds = 20;
    public const int DragFrames = 16;

    /// <summary>The dough kitchen's tools in the order the chain hands over.</summary>
    public static readonly string[] DoughOrder = ["WaterObj", "FlourObj", "BakingPowderObj", "SugarDrag", "Beater"];

    /// <summary>Pours the water, flour, baking powder and salt and beats the dough.</summary>
    public static void Dough(HeadlessDriver d) => DonutLineWalkthroughs.Mixing(d, DoughOrder);

    /// <summary>Drags the groceries onto the belt, left to right, watching each bounce.</summary>
    public static void Shop(HeadlessDriver d)
    {
        var host = d.Host;
        var groceries = host.AllObjects().Select(o => o.GetComponent<PizzaShoppingDrag>()).OfType<PizzaShoppingDrag>()
            .OrderBy(g => g.transform.position.X).ToList();
        d.Advance(1.2);
        foreach (var grocery in groceries)
        {
            var limit = host.Time.time + PatienceSeconds;
            while (grocery.n == 0)
            {
                if (host.Time.time > limit) throw new TimeoutException($"Could not put '{grocery.name}' on the belt.");
                var from = d.ScreenPointOf(grocery.gameObject);
                var onBelt = d.CanvasToScreen(new Vector2(grocery.transform.anchoredPosition.X, PizzaShoppingLayout.BeltY));
                d.Drag(from, onBelt, DragFrames);
                d.Step();
            }
            d.Advance(0.6);
        }
    }

    /// <summary>Presses the checkout button for each grocery once it works again.</summary>
    public static void Checkout(HeadlessDriver d)
    {
        var checkout = d.Host.AllObjects().Select(o => o.GetComponent<PizzaShopping2>()).OfType<PizzaShopping2>().Single();
        while (checkout.n < PizzaShopping2.ItemCount)
        {
            var sold = checkout.n;
            d.AdvanceUntil(() => checkout.BuyBtn.enabled, PatienceSeconds, "the checkout button to work");
            d.Advance(0.3); // the grocery lands on the scale, as a child watches it
            d.Tap("BuyBtn");
            d.AdvanceUntil(() => checkout.n > sold, PatienceSeconds, "the grocery to go into the bag");
        }
    }
}

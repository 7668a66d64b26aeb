using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Scripted players for the pizza line's scenes, by pointer input alone, as a child plays: in the shop each
/// grocery is dragged straight down onto the running belt (again if a drop misses); at the checkout the button
/// is pressed each time it works again; the dough kitchen's tools go into the bowl in turn; the dough is kneaded
/// with short strokes up and down, rolled with four taps and cut to a shape. They end once the scene's last step
/// is done; the loading panel then takes the game on.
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
        var groceries = StableOrder.By(host.AllObjects().Select(o => o.GetComponent<PizzaShoppingDrag>()).OfType<PizzaShoppingDrag>(),
            g => g.transform.position.X);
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

    /// <summary>Kneads the dough, rolls it and cuts it to <paramref name="shape"/> (0 round, 1 square, 2 heart,
    /// 3 star; a shape of the run's own choosing when not given).</summary>
    public static void Shaping(HeadlessDriver d) => Shaping(d, d.Host.Random.Next(PizzaShapeMakingLayout.Shapes.Length));

    public static void Shaping(HeadlessDriver d, int shape)
    {
        Knead(d);
        var controller = Roll(d);
        d.Tap("ShapeBtn_" + PizzaShapeMakingLayout.Shapes[shape]);
        d.AdvanceUntil(() => controller.LoadingPanel!.gameObject.activeSelf, PatienceSeconds, "the loading panel");
    }

    /// <summary>Kneads the dough with short strokes up and down until it is done.</summary>
    public static void Knead(HeadlessDriver d)
    {
        var host = d.Host;
        var dough = host.AllObjects().Select(o => o.GetComponent<DragDropDough>()).OfType<DragDropDough>().Single();
        d.AdvanceUntil(() => dough.EggIndicator.gameObject.activeInHierarchy, PatienceSeconds, "the kneading hint");
        var limit = host.Time.time + 4 * PatienceSeconds;
        while (dough.n == 0)
        {
            if (host.Time.time > limit) throw new TimeoutException("The dough did not get kneaded.");
            d.DragAlong(KneadStroke(d.ScreenPointOf(dough.gameObject)));
        }
    }

    /// <summary>Taps the rolling pin four times, each time its hint shows, and waits for the shape board.</summary>
    public static DonutShapeMaking Roll(HeadlessDriver d)
    {
        var controller = d.Host.AllObjects().Select(o => o.GetComponent<DonutShapeMaking>()).OfType<DonutShapeMaking>().Single();
        for (var roll = 0; roll < DonutShapeMaking.Rolls; roll++)
        {
            d.AdvanceUntil(() => controller.ClickIndicator.activeInHierarchy, PatienceSeconds, "the rolling pin's hint");
            d.Tap("Roller");
        }
        d.AdvanceUntil(() => controller.ShapeIndicator.enabled, PatienceSeconds, "the shape board to arrive");
        return controller;
    }

    // Down and up again over six frames: each stroke starts the kneading sound over, and with it the bar gains.
    private static IEnumerable<Vector2> KneadStroke(Vector2 at)
    {
        yield return at;
        foreach (var dy in new[] { -30f, -60f, -90f, -60f, -30f, 0f }) yield return at + new Vector2(0, dy);
    }
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Scripted players for the donut and ice-cream shops and the donut batter kitchen, by pointer input alone,
/// as a child plays: each waits until the next thing to take is in view and still, drags it to where it goes
/// (the trolley, the bowl), and tries again if a drop misses. They end once the scene's last step is done;
/// the loading panel then takes the game on.
/// </summary>
public static class DonutLineWalkthroughs
{
    public const double PatienceSeconds = 20;
    public const int DragFrames = 16;

    /// <summary>The mixing bowl's tools in the order the chain hands over.</summary>
    public static readonly string[] MixingOrder = ["MilkObj", "FlourObj", "BakingPowderObj", "SugarDrag", "DonutEggObj", "ButterObj", "Beater"];

    /// <summary>Drags every product on the shelves into the trolley, nearest first as they come into view.</summary>
    public static void Shop(HeadlessDriver d)
    {
        var host = d.Host;
        var trolley = d.Find(ShoppingDonutDrag.TrolleyName);
        var products = host.AllObjects().Select(o => o.GetComponent<ShoppingDonutDrag>()).OfType<ShoppingDonutDrag>().ToList();
        d.Advance(1.0);
        foreach (var product in StableOrder.By(products, p => p.transform.position.X))
        {
            DropWhenReady(d, product, trolley, () => OnScreen(d, product.gameObject) && !host.Tweens.IsTweening(product.transform.parent!));
            d.Advance(0.9); // the landing bounce, as a child watches it
        }
    }

    /// <summary>Drops each mixing tool in the bowl as soon as it stands usable on the working spot.</summary>
    public static void Mixing(HeadlessDriver d) => Mixing(d, MixingOrder);

    /// <summary>Drops the tools named in <paramref name="order"/> in the bowl, each as soon as it stands usable on
    /// the working spot.</summary>
    public static void Mixing(HeadlessDriver d, IReadOnlyList<string> order)
    {
        var host = d.Host;
        var bowl = d.Find(IngredientTool.BowlName);
        foreach (var name in order)
        {
            var tool = d.Find(name).GetComponent<IngredientTool>()!;
            DropWhenReady(d, tool, bowl, () => tool.enabled && OnScreen(d, tool.gameObject) && !host.Tweens.IsTweening(tool.transform));
        }
    }

    private static void DropWhenReady(HeadlessDriver d, IngredientTool tool, GameObject target, Func<bool> ready)
    {
        d.AdvanceUntil(ready, PatienceSeconds, $"'{tool.name}' to be ready");
        var limit = d.Host.Time.time + PatienceSeconds;
        while (tool.UseCount == 0)
        {
            if (d.Host.Time.time > limit) throw new TimeoutException($"Could not drop '{tool.name}' on '{target.name}'.");
            d.Drag(d.ScreenPointOf(tool.gameObject), d.ScreenPointOf(target), DragFrames);
            d.Step();
        }
    }

    private static bool OnScreen(HeadlessDriver d, GameObject go)
    {
        var p = d.ScreenPointOf(go);
        var screen = d.Host.Screen;
        return p.X > 40 && p.Y > 40 && p.X < screen.Width - 40 && p.Y < screen.Height - 40;
    }
}

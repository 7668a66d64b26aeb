using SprinkleKitchen.Engine;
using static SprinkleKitchen.Game.WalkthroughSteps;

namespace SprinkleKitchen.Game;

/// <summary>Scripted players for the topper and toppings scenes, by pointer input alone: they go by the panels
/// on screen and choose at random among their buttons.</summary>
public static class DecorationWalkthroughs
{
    /// <summary>Puts a topper from the panel on screen on the cake and presses next.</summary>
    public static void Topper(HeadlessDriver d)
    {
        WaitForFadeIn(d);
        var shown = Array.FindIndex(CakeDecorationScene2Layout.GridNames, n => d.Host.Find(n) != null);
        if (shown < 0) throw new InvalidOperationException("The topper scene shows no topper panel.");
        TapOneOf(d, CakeDecorationScene2Layout.ButtonPrefixes[shown], CakeDecorationScene2Layout.ToppersPerShape);
        TapWhenStill(d, "NextBtn");
        WaitForLoading(d, SceneCatalog.CakeDecorationScene2);
    }

    /// <summary>Picks a topping, swaps to the decoration panel and picks a band, then presses next.</summary>
    public static void Toppings(HeadlessDriver d)
    {
        WaitForFadeIn(d);
        TapOneOf(d, "ToppingBtn", CakeDecorationScene3Layout.ToppingCount);
        TapWhenStill(d, "DecoTab");
        var panel = CakeDecorationScene3Layout.DecoPanelNames.FirstOrDefault(n => d.Host.Find(n) != null)
            ?? throw new InvalidOperationException("The toppings scene shows no decoration panel.");
        TapOneOf(d, panel + "Btn", CakeDecorationScene3Layout.DecorationCount);
        TapWhenStill(d, "NextBtn");
        WaitForLoading(d, SceneCatalog.CakeDecorationScene3);
    }
}

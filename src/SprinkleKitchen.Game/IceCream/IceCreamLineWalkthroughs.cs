using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Scripted players for the soft-serve machine, the dressing-up studio and the eating scene, by taps alone, as
/// a child plays: each waits for the button the hint is on to come alive, taps it, and goes on; the scenes'
/// own loading panels then take the game on.
/// </summary>
public static class IceCreamLineWalkthroughs
{
    public const double PatienceSeconds = 20;
    /// <summary>The cone the machine player picks (after trying another first, as children do).</summary>
    public const int ChosenCone = 2;

    public static void Machine(HeadlessDriver d)
    {
        TapWhenLive(d, "OnOffBtn");
        TapWhenLive(d, "ConeBtn");
        d.Advance(0.3);
        d.Tap("ConeItem0");
        d.Advance(0.3);
        d.Tap("ConeItem" + ChosenCone);
        TapWhenLive(d, "PickerCloseBtn");
        TapWhenLive(d, "HandleBtn");
        d.Advance(0.5);
        TapWhenLive(d, "HandleBtn");
    }

    /// <summary>Opens every tab in turn and picks one item of each grid (a different one each time), takes a picture of
    /// the ice cream, then done.</summary>
    public static void DressUp(HeadlessDriver d)
    {
        d.Advance(0.5);
        for (var g = 0; g < IceCreamDecoration2Layout.TabOrder.Length; g++)
        {
            var layer = IceCreamDecoration2Layout.TabOrder[g];
            d.Tap(IceCreamDecoration2Layout.TabName(layer));
            d.Advance(IceCreamDecoration2.GridSeconds + 0.2);
            d.Tap(IceCreamDecoration2Layout.ItemName(layer, (g + 1) % IceCreamFrame.Choices));
            d.Advance(0.4);
        }
        WalkthroughSteps.TakePicture(d);
        d.Tap("NextBtn");
    }

    /// <summary>Taps the ice cream, bite after bite, until it is eaten.</summary>
    public static void Eat(HeadlessDriver d)
    {
        var eater = d.Find(IceCreamTapToEatLayout.ControllerName).GetComponent<PizzaTapToEat>()!;
        d.Advance(1);
        while (eater.counter < PizzaTapToEat.Bites)
        {
            d.Tap(IceCreamFrame.LayerName(IceCreamLayer.Flavour));
            d.Advance(0.35);
        }
    }

    private static void TapWhenLive(HeadlessDriver d, string name)
    {
        d.AdvanceUntil(() => d.Host.Find(name)?.GetComponent<Button>() is { enabled: true } b && b.isActiveAndEnabled,
            PatienceSeconds, $"'{name}' to come alive");
        d.WaitUntilStill(name, PatienceSeconds);
        d.Tap(name);
        d.Step();
    }
}

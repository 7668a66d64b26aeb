using SprinkleKitchen.Engine;
using static SprinkleKitchen.Game.WalkthroughSteps;

namespace SprinkleKitchen.Game;

/// <summary>Scripted players for the rolling, frying and decoration scenes, by pointer input alone: they go by
/// the hints on screen, as a child would.</summary>
public static class DonutWalkthroughs
{
    /// <summary>Four rolls, four cuts in spot order, four donuts onto the tray.</summary>
    public static void Shaping(HeadlessDriver d)
    {
        for (var roll = 0; roll < DonutShapeMaking.Rolls; roll++)
        {
            WaitForShown(d, "ClickIndicator");
            d.Tap("Roller");
        }
        for (var spot = 1; spot <= ShapeMakerTrigger.Spots; spot++)
        {
            WaitForHint(d, "DonutIndicator" + spot);
            DragWhenStill(d, "ShapeMaker", ShapeMakerTrigger.SpotPrefix + spot);
        }
        WaitForHint(d, "TrayIndicator");
        for (var donut = 1; donut <= DonutDragOne.DonutsOnTray; donut++) DragWhenShown(d, "CutDonut" + donut, DonutDragOne.TrayName);
        WaitForLoading(d, SceneCatalog.DonutShapeMaking);
    }

    /// <summary>The fryer on, both donuts into the oil, the fryer off as soon as the switch is live, both donuts
    /// onto the serving tray.</summary>
    public static void Frying(HeadlessDriver d)
    {
        WaitForHint(d, "OnOffIndicator");
        d.Tap("OnOffBtn");
        foreach (var (hint, donut, target) in FryingMoves)
        {
            WaitForHint(d, hint);
            if (donut == null) d.Tap("OnOffBtn");
            else DragWhenStill(d, donut, target!);
        }
        WaitForLoading(d, SceneCatalog.DonutFry);
    }

    /// <summary>After the fryer is on: each hint to wait for and the donut to carry where (no donut: press the switch).</summary>
    private static readonly (string Hint, string? Donut, string? Target)[] FryingMoves =
    [
        ("RawDonutHint1", "Donut1", DonutDragTwo.FryerName),
        ("RawDonutHint2", "Donut2", DonutDragTwo.FryerName),
        ("OnOffIndicator", null, null),
        ("FriedDonutHint1", "Donut1", DonutDragTwo.ServingTrayName),
        ("FriedDonutHint2", "Donut2", DonutDragTwo.ServingTrayName),
    ];

    /// <summary>One choice from every panel, a picture of the donut, then the finishing button and the brick-breaker in the dialog.</summary>
    public static void Decoration(HeadlessDriver d)
    {
        d.Advance(0.5);
        for (var layer = 0; layer < DonutDecorationLayout.Layers.Length; layer++)
        {
            d.Tap("Tab" + layer);
            TapOneOf(d, DonutDecorationLayout.Layers[layer].Name + "Btn", DonutDecorationLayout.Layers[layer].Count);
        }
        TakePicture(d);
        TapWhenStill(d, "NextBtn");
        TapWhenStill(d, "YesBtn");
    }

    /// <summary>Waits until a hint hand is on screen: its object shown and its image on.</summary>
    private static void WaitForHint(HeadlessDriver d, string hintName) =>
        d.AdvanceUntil(() => d.Host.Find(hintName)?.GetComponent<Image>() is { enabled: true }, PatienceSeconds, $"the hint '{hintName}'");

    private static void DragWhenShown(HeadlessDriver d, string pieceName, string targetName)
    {
        d.AdvanceUntil(() => d.Host.Find(pieceName)?.GetComponent<Image>() is { enabled: true }, PatienceSeconds, $"'{pieceName}' to show");
        DragWhenStill(d, pieceName, targetName);
    }

    /// <summary>Waits until the piece and its target have stopped moving, then drags the piece onto the target's trigger area.</summary>
    private static void DragWhenStill(HeadlessDriver d, string pieceName, string targetName)
    {
        d.WaitUntilStill(pieceName, PatienceSeconds);
        d.WaitUntilStill(targetName, PatienceSeconds);
        d.DragOnto(pieceName, targetName, 20);
    }
}

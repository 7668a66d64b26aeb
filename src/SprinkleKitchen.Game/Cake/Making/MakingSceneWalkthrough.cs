using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A scripted player for the batter scene, using the pointer only: it closes the layer popup, drags each
/// tool to the bowl once it is usable, whisks back and forth (with a short stop at each turn, as children do)
/// until the bar is full, and presses the donut line's next button if that is how the scene ends. It ends once
/// the scene has been replaced (the next layer, baking or donut shaping).
/// </summary>
public static class MakingSceneWalkthrough
{
    /// <summary>Game seconds any one wait may take before the walkthrough gives up with a clear error.</summary>
    public const double WaitLimitSeconds = 30;
    public const int DragFrames = 18;
    public const int SweepFrames = 10;
    public const int TurnPauseFrames = 2;
    public const float SweepPixels = 180;

    private static readonly string[] ToolOrder = ["FlourBag", "BakingPowder", "MilkJug", "ButterKnife", "Egg"];

    public static void Run(HeadlessDriver d)
    {
        var host = d.Host;
        var scene = host.Scenes.ActiveScene;
        if (scene.name != SceneCatalog.MakingScene)
            throw new InvalidOperationException($"The batter walkthrough needs '{SceneCatalog.MakingScene}', not '{scene.name}'.");
        bool Left() => !ReferenceEquals(host.Scenes.ActiveScene, scene);

        // The popup comes up in the first frame; a child taps OK.
        d.Step();
        var popup = host.Find("Popup");
        if (popup != null)
        {
            d.AdvanceUntil(() => !host.Tweens.IsTweening(popup.transform), WaitLimitSeconds, "the popup to open");
            d.Tap("OkBtn");
        }

        var bowl = d.Find(IngredientTool.BowlName);
        foreach (var toolName in ToolOrder)
        {
            var tool = d.Find(toolName).GetComponent<IngredientTool>()!;
            d.AdvanceUntil(() => tool.enabled && !host.Tweens.IsTweening(tool.transform), WaitLimitSeconds, toolName + " to be usable");
            // A drop that misses is tried again, as a child would, within the wait limit.
            var limit = host.Time.time + WaitLimitSeconds;
            while (tool.UseCount == 0)
            {
                if (host.Time.time > limit) throw new TimeoutException($"The batter walkthrough could not drop {toolName} in the bowl.");
                d.Drag(d.ScreenPointOf(tool.gameObject), d.ScreenPointOf(bowl), DragFrames);
            }
        }

        // The whisk is still hidden above the bowl while the egg cracks.
        var whisk = host.AllObjects().Select(o => o.GetComponent<DragDropBeater>()).First(b => b != null)!;
        d.AdvanceUntil(() => whisk.gameObject.activeInHierarchy && !host.Tweens.IsTweening(whisk.transform), WaitLimitSeconds,
            "the whisk to come into the bowl");
        d.DragAlong(WhiskStrokes(d, whisk));

        var next2 = d.Find(DragDropBeater.NextButton2Name);
        d.AdvanceUntil(() => Left() || next2.transform.localScale.X >= 1f, WaitLimitSeconds, "the scene to move on");
        if (!Left()) d.Tap(d.ScreenPointOf(next2));
        d.AdvanceUntil(Left, WaitLimitSeconds, "the next scene to load");
    }

    /// <summary>The finger's path over the whisk: sweeps left and right, resting a moment at each turn, until
    /// the bar is full.</summary>
    private static IEnumerable<Vector2> WhiskStrokes(HeadlessDriver d, DragDropBeater whisk)
    {
        var at = d.ScreenPointOf(whisk.gameObject);
        yield return at;
        var limit = d.Host.Time.time + WaitLimitSeconds;
        var direction = -1f;
        while (whisk.flag)
        {
            if (d.Host.Time.time > limit) throw new TimeoutException($"Whisked for {WaitLimitSeconds} s without filling the bar.");
            for (var i = 0; i < SweepFrames && whisk.flag; i++)
            {
                at.X += direction * SweepPixels / SweepFrames;
                yield return at;
            }
            direction = -direction;
            for (var i = 0; i < TurnPauseFrames; i++) yield return at;
        }
    }
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A scripted player for the batter scene, using the pointer only: it closes the layer popup, drags each
/// tool to the bowl once it is usable, whisks back and forth (with a short stop at each turn, as children do)
/// until the bar is full, and presses the donut line's next button if that is how the scene ends.
/// <para><see cref="Play"/> never steps the host itself: it posts pointer events and yields once per frame it
/// wants stepped, so a window host can run it at its own pace. It ends once the scene has been replaced (the
/// next layer, baking or donut shaping). <see cref="Run"/> plays it headlessly at the driver's fixed step.</para>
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
        foreach (var _ in Play(d)) d.Step();
    }

    /// <summary>Yields true for every frame it needs stepped; ends when the scene has been replaced.</summary>
    public static IEnumerable<bool> Play(HeadlessDriver d)
    {
        var host = d.Host;
        var scene = host.Scenes.ActiveScene;
        if (scene.name != SceneCatalog.MakingScene)
            throw new InvalidOperationException($"The batter walkthrough needs '{SceneCatalog.MakingScene}', not '{scene.name}'.");
        bool Left() => !ReferenceEquals(host.Scenes.ActiveScene, scene);

        // The popup comes up in the first frame; a child taps OK.
        yield return true;
        var popup = host.Find("Popup");
        if (popup != null)
        {
            foreach (var f in WaitFor(d, () => !host.Tweens.IsTweening(popup.transform), "the popup to open")) yield return f;
            foreach (var f in Tap(d, d.ScreenPointOf(d.Find("OkBtn")))) yield return f;
        }

        var bowl = d.Find(IngredientTool.BowlName);
        foreach (var toolName in ToolOrder)
        {
            var tool = d.Find(toolName).GetComponent<IngredientTool>()!;
            foreach (var f in WaitFor(d, () => tool.enabled && !host.Tweens.IsTweening(tool.transform), toolName + " to be usable"))
                yield return f;
            // A drop that misses is tried again, as a child would, within the wait limit.
            var limit = host.Time.time + WaitLimitSeconds;
            while (tool.UseCount == 0)
            {
                if (host.Time.time > limit) throw new TimeoutException($"The batter walkthrough could not drop {toolName} in the bowl.");
                foreach (var f in DragTo(d, tool.gameObject, bowl)) yield return f;
            }
        }

        // The whisk is still hidden above the bowl while the egg cracks.
        var whisk = host.AllObjects().Select(o => o.GetComponent<DragDropBeater>()).First(b => b != null)!;
        foreach (var f in WaitFor(d, () => whisk.gameObject.activeInHierarchy && !host.Tweens.IsTweening(whisk.transform),
                     "the whisk to come into the bowl"))
            yield return f;
        foreach (var f in Whisk(d, whisk)) yield return f;

        var next2 = d.Find(DragDropBeater.NextButton2Name);
        foreach (var f in WaitFor(d, () => Left() || next2.transform.localScale.X >= 1f, "the scene to move on")) yield return f;
        if (!Left())
        {
            foreach (var f in Tap(d, d.ScreenPointOf(next2))) yield return f;
        }
        foreach (var f in WaitFor(d, Left, "the next scene to load")) yield return f;
    }

    private static IEnumerable<bool> Tap(HeadlessDriver d, Vector2 at)
    {
        d.Host.Input.PostPointerMove(at);
        d.Host.Input.PostPointerDown(at);
        yield return true;
        d.Host.Input.PostPointerUp(at);
        yield return true;
    }

    private static IEnumerable<bool> DragTo(HeadlessDriver d, GameObject item, GameObject target)
    {
        var input = d.Host.Input;
        var from = d.ScreenPointOf(item);
        var to = d.ScreenPointOf(target);
        input.PostPointerMove(from);
        input.PostPointerDown(from);
        yield return true;
        for (var i = 1; i <= DragFrames; i++)
        {
            input.PostPointerMove(Vector2.Lerp(from, to, i / (float)DragFrames));
            yield return true;
        }
        input.PostPointerUp(to);
        yield return true;
    }

    private static IEnumerable<bool> Whisk(HeadlessDriver d, DragDropBeater whisk)
    {
        var input = d.Host.Input;
        var at = d.ScreenPointOf(whisk.gameObject);
        input.PostPointerMove(at);
        input.PostPointerDown(at);
        yield return true;
        var limit = d.Host.Time.time + WaitLimitSeconds;
        var direction = -1f;
        while (whisk.flag)
        {
            if (d.Host.Time.time > limit) throw new TimeoutException($"Whisked for {WaitLimitSeconds} s without filling the bar.");
            for (var i = 0; i < SweepFrames && whisk.flag; i++)
            {
                at.X += direction * SweepPixels / SweepFrames;
                input.PostPointerMove(at);
                yield return true;
            }
            direction = -direction;
            for (var i = 0; i < TurnPauseFrames; i++) yield return true;
        }
        input.PostPointerUp(at);
        yield return true;
    }

    private static IEnumerable<bool> WaitFor(HeadlessDriver d, Func<bool> condition, string what)
    {
        var limit = d.Host.Time.time + WaitLimitSeconds;
        while (!condition())
        {
            if (d.Host.Time.time > limit) throw new TimeoutException($"The batter walkthrough waited {WaitLimitSeconds} s for {what}.");
            yield return true;
        }
    }
}

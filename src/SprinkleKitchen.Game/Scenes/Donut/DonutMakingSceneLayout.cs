using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "DonutMakingScene", the donut batter kitchen: the bowl in front of the counter left of the middle, one tool
/// at a time on the working spot beside it, the others waiting off to the right until the one before slides
/// them in. The milk starts on the working spot; the sugar is usable from the start but out of reach until the
/// baking powder brings it. One hint hand over the working spot serves every tool.
/// </summary>
public sealed class DonutMakingSceneLayout : SceneLayout
{
    public static readonly Vector2 ToolsOrigin = new(0, -100);
    /// <summary>In the tools' space.</summary>
    public static readonly Vector2 BowlCentre = new(-60, -150);
    public static readonly Vector2 BowlTriggerSize = new(560, 560);
    public static readonly Vector2 BowlTriggerOffset = new(0, 100);
    public static readonly Vector2 WorkingSpot = new(MixingBowlPour.SlideInX, -150);
    public const float WaitingX = 1300;
    public static readonly Vector2 BeaterSpot = new(MixingBowlPour.SlideInX, -40);

    private static readonly Vector2 Waiting = WorkingSpot with { X = WaitingX };

    public static readonly MixingBowlScene.Setup Kitchen = new(SceneCatalog.DonutMakingScene, "Donut/kitchen_bg",
        ToolsOrigin, BowlCentre, BowlTriggerSize, BowlTriggerOffset,
        new MixingBowlScene.ToolStarts(Milk: WorkingSpot, Flour: Waiting, BakingPowder: Waiting, Sugar: Waiting,
            Egg: Waiting + new Vector2(0, -40), Butter: Waiting + new Vector2(0, -60), Beater: BeaterSpot with { X = WaitingX }),
        MixingBowlScene.DonutArt, SharedHintAt: WorkingSpot + new Vector2(0, 230));

    public override string Name => SceneCatalog.DonutMakingScene;

    public override void Build(EngineHost host) =>
        MixingBowlScene.Open<DonutMakingScene>(host, Kitchen, "DonutMakingSceneController", c => c.BackFunc).SixToolsAndBeater();
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "IceCreamMaking", the kitchen the ice-cream base is mixed in, on the mixing-bowl scene. Nothing slides in
/// here (only the butter brings the beater), so every tool stands in its own place from the start, each with
/// its own hint hand: the milk and the flour right of the bowl, the baking powder, the sugar, the egg and the
/// butter on its left. The bowl stands right of the middle, where the tools' ice-cream pour poses (x 125, the
/// sugar from the right at x 22.7, the beater at x 210) fall over it. The base turns pink as it is beaten.
/// </summary>
public sealed class IceCreamMakingLayout : SceneLayout
{
    public const float ToolScale = 0.85f;

    public static readonly MixingBowlScene.Setup Kitchen = new(SceneCatalog.IceCreamMaking, "IceCream/base_kitchen_bg",
        ToolsOrigin: new Vector2(0, -100), BowlCentre: new Vector2(100, -150), BowlTriggerSize: new Vector2(560, 560),
        BowlTriggerOffset: new Vector2(0, 100),
        new MixingBowlScene.ToolStarts(Milk: new(540, -150), Flour: new(800, -130), BakingPowder: new(-330, -150),
            Sugar: new(-520, -150), Egg: new(-690, -175), Butter: new(-850, -215), Beater: new(MixingBowlScene.WaitingX, -40)),
        MixingBowlScene.DonutArt with { Mixture = "IceCream/base_mixed", Swirl = "IceCream/base_swirl" },
        SharedHintAt: null, ToolScale: ToolScale);

    public override string Name => SceneCatalog.IceCreamMaking;

    public override void Build(EngineHost host) =>
        MixingBowlScene.Open<DonutMakingScene>(host, Kitchen, "IceCreamMakingController", c => c.BackFunc).SixToolsAndBeater();
}

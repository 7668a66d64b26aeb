using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "DonutMakingScene", the donut batter kitchen (see <see cref="MixingBowlScene.SlideInKitchen"/> for where things
/// stand). The milk starts on the working spot; the sugar is usable from the start but out of reach until the
/// baking powder brings it; the egg and the butter follow it in, then the beater.
/// </summary>
public sealed class DonutMakingSceneLayout : SceneLayout
{
    public static readonly MixingBowlScene.Setup Kitchen =
        MixingBowlScene.SlideInKitchen(SceneCatalog.DonutMakingScene, "Donut/kitchen_bg", MixingBowlScene.DonutArt);

    public override string Name => SceneCatalog.DonutMakingScene;

    public override void Build(EngineHost host) =>
        MixingBowlScene.Open<DonutMakingScene>(host, Kitchen, "DonutMakingSceneController", c => c.BackFunc).SixToolsAndBeater();
}

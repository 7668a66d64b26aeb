using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The milk, first tool of the donut and ice-cream mixing bowls: its hint shows 0.8 s after the scene
/// starts; it pours a flat pool (wider than deep) while its pouring animation runs, praises, in the donut
/// scene slides the flour in, and hands over to the flour.</summary>
public sealed class DonutMilkDrag : MixingBowlJug
{
    public static readonly Vector3 PoolScale = new(0.9125999f, 0.6274125f, 1f);

    public static readonly SceneTable<PourSettings> Pours = new(Pour(-29f, slidesIn: false))
    {
        [SceneCatalog.DonutMakingScene] = Pour(-29f, slidesIn: true),
        [SceneCatalog.IceCreamMaking] = Pour(125f, slidesIn: false),
    };

    private static PourSettings Pour(float x, bool slidesIn) => MixingBowlPour.Settings(x, 85.8f, 0.2f,
        PraiseMoment.WithSlideIn, slidesIn, stepFiveWait: 1.2f, axisScale: PoolScale);

    protected override PourSettings Settings => Pours[Host.Scenes.ActiveSceneName];
}

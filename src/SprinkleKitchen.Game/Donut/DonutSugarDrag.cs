using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The sugar of the donut and ice-cream mixing bowls: usable from the start of the scene (in the donut scene
/// it only comes into reach when the baking powder slides it in). It pours from the left of the bowl in the
/// donut scene and from the right elsewhere, with its own shaking animation, slides the egg in (donut scene)
/// and hands over to it.
/// </summary>
public sealed class DonutSugarDrag : ShakerPour
{
    public static readonly SceneTable<PourSettings> Pours = new(Pour(22.7f, -159.9f, slidesIn: false))
    {
        [SceneCatalog.DonutMakingScene] = Pour(-22.7f, 128.6f, slidesIn: true),
    };

    private static PourSettings Pour(float x, float angle, bool slidesIn) =>
        MixingBowlPour.Settings(x, angle, 0.5f, PraiseMoment.AtRest, slidesIn, stepFiveWait: 1f);

    /// <summary>The hint the ice-cream scene shows at hand-over (the other scenes show <see cref="ShakerPour.HandIndicator"/>).</summary>
    [OptionalReference] public Image? HandIndicator2 { get; set; }
    public DonutEggDrag donutEggDrag { get; set; } = null!;
    /// <summary>What step 5 slides in: the egg's object.</summary>
    public GameObject DonutEggObj { get; set; } = null!;

    protected override PourSettings Settings => Pours[Host.Scenes.ActiveSceneName];
    protected override Image? NextHintImage =>
        Host.Scenes.ActiveSceneName == SceneCatalog.IceCreamMaking ? HandIndicator2 : HandIndicator;
    protected override Component? NextTool => donutEggDrag;
    protected override Transform? SlideInTarget => DonutEggObj.transform;
}

using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The flour of the mixing bowl: it pours a heap into the bowl, in the donut and dough scenes slides
/// the baking powder in, and hands over to it.</summary>
public sealed class DonutFlourDrag : PourTool
{
    public static readonly SceneTable<PourSettings> Pours = new(Pour(-124f, slidesIn: false))
    {
        [SceneCatalog.DonutMakingScene] = Pour(-124f, slidesIn: true),
        [SceneCatalog.PizzaBreadMaking] = Pour(-124f, slidesIn: true),
        [SceneCatalog.IceCreamMaking] = Pour(125f, slidesIn: false),
    };

    private static PourSettings Pour(float x, bool slidesIn) =>
        MixingBowlPour.Settings(x, 85.8f, 0.5f, PraiseMoment.AtRest, slidesIn, stepFiveWait: 1f);

    public DonutFlourDrag()
    {
        HintAsObject = true;
        StartupHintDelay = null;
    }

    public Image FlourIndicator { get; set; } = null!;
    public Image BakingPowderIndicator { get; set; } = null!;
    public DonutBakingPowderDrag dragBakingPowder { get; set; } = null!;
    /// <summary>What step 5 slides in: the baking powder's object.</summary>
    public GameObject BakingPowderObj { get; set; } = null!;
    public GameObject FlourInBowl { get; set; } = null!;
    public ParticleEffect FloorParticle { get; set; } = null!;
    public AudioSource FloorSound { get; set; } = null!;

    protected override PourSettings Settings => Pours[Host.Scenes.ActiveSceneName];
    protected override Image HintImage => FlourIndicator;
    protected override Image? NextHintImage => BakingPowderIndicator;
    protected override Component? NextTool => dragBakingPowder;
    protected override Transform? SlideInTarget => BakingPowderObj.transform;
    protected override GameObject BowlContent => FlourInBowl;
    protected override AudioSource ActionSound => FloorSound;

    protected override void StartPourEffect() => FloorParticle.Play();
    protected override void StopPourEffect() => FloorParticle.Stop();
}

using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The sugar of the donut and ice-cream mixing bowls: usable from the start of the scene (in the donut scene
/// it only comes into reach when the baking powder slides it in). It pours from the left of the bowl in the
/// donut scene and from the right elsewhere, with its own shaking animation, slides the egg in (donut scene)
/// and hands over to it.
/// </summary>
public sealed class DonutSugarDrag : PourTool
{
    public static readonly SceneTable<PourSettings> Pours = new(Pour(22.7f, -159.9f, slidesIn: false))
    {
        [SceneCatalog.DonutMakingScene] = Pour(-22.7f, 128.6f, slidesIn: true),
    };

    private static PourSettings Pour(float x, float angle, bool slidesIn) =>
        MixingBowlPour.Settings(x, angle, 0.5f, PraiseMoment.AtRest, slidesIn, stepFiveWait: 1f);

    private Animation _ownAnimation = null!;

    public DonutSugarDrag()
    {
        HintAsObject = true;
        StartupHintDelay = null;
    }

    public Image HandIndicator { get; set; } = null!;
    /// <summary>The hint the ice-cream scene shows at hand-over (the other scenes show <see cref="HandIndicator"/>).</summary>
    [OptionalReference] public Image? HandIndicator2 { get; set; }
    public DonutEggDrag donutEggDrag { get; set; } = null!;
    /// <summary>What step 5 slides in: the egg's object.</summary>
    public GameObject DonutEggObj { get; set; } = null!;
    public GameObject FlourInBowl { get; set; } = null!;
    public ParticleEffect FloorParticle { get; set; } = null!;
    public AudioSource FloorSound { get; set; } = null!;

    protected override PourSettings Settings => Pours[Host.Scenes.ActiveSceneName];
    protected override Image HintImage => HandIndicator;
    protected override Image? NextHintImage =>
        Host.Scenes.ActiveSceneName == SceneCatalog.IceCreamMaking ? HandIndicator2 : HandIndicator;
    protected override Component? NextTool => donutEggDrag;
    protected override Transform? SlideInTarget => DonutEggObj.transform;
    protected override GameObject BowlContent => FlourInBowl;
    protected override AudioSource ActionSound => FloorSound;

    protected override void Awake() =>
        _ownAnimation = GetComponent<Animation>()
            ?? throw new InvalidOperationException($"The sugar '{name}' needs an Animation on its own object.");

    protected override void StartPourEffect()
    {
        FloorParticle.Play();
        _ownAnimation.enabled = true;
    }

    protected override void StopPourEffect()
    {
        FloorParticle.Stop();
        _ownAnimation.enabled = false;
    }
}

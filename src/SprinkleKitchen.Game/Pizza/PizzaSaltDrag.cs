using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The salt of the dough kitchen, enabled by the baking powder's hand-over. It shakes its salt into the
/// bowl from the left, which brings the dough in the bowl to full size, praises while it parks at the right
/// edge, and 0.75 s later slides the beater in and enables it. It has no start-up hint of its own: its hint
/// shows only again after a missed drop.</summary>
public sealed class PizzaSaltDrag : PourTool
{
    public const float RestSeconds = 0.75f;
    public const float BeaterSlideSeconds = 0.5f;

    public static readonly PourSettings Pour = MixingBowlPour.Settings(-22.7f, 128.6f, 0.5f, PraiseMoment.AtRest,
        slidesIn: true, stepFiveWait: 0f) with { SlideInSeconds = BeaterSlideSeconds, RestWait = RestSeconds };

    private Animation _shaking = null!;

    public PizzaSaltDrag()
    {
        HintAsObject = true;
        StartupHintDelay = null;
    }

    public Image HandIndicator { get; set; } = null!;
    /// <summary>The beater's object; its <see cref="DonutBeater"/> is enabled at the hand-over.</summary>
    public GameObject donutBeater { get; set; } = null!;
    public GameObject FlourInBowl { get; set; } = null!;
    public ParticleEffect FloorParticle { get; set; } = null!;
    public AudioSource FloorSound { get; set; } = null!;

    protected override PourSettings Settings => Pour;
    protected override Image HintImage => HandIndicator;
    protected override Image? NextHintImage => null;
    protected override Component? NextTool => donutBeater.GetComponent<DonutBeater>();
    protected override Transform? SlideInTarget => donutBeater.transform;
    protected override GameObject BowlContent => FlourInBowl;
    protected override AudioSource ActionSound => FloorSound;

    protected override void Awake() =>
        _shaking = GetComponent<Animation>()
            ?? throw new InvalidOperationException($"The salt '{name}' needs an Animation on its own object.");

    protected override void StartPourEffect()
    {
        _shaking.enabled = true;
        FloorParticle.Play();
    }

    protected override void StopPourEffect()
    {
        FloorParticle.Stop();
        _shaking.enabled = false;
    }
}

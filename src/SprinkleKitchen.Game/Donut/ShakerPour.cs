using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>A bag or shaker a mixing bowl's tool shakes over the bowl (the donut's sugar, the dough's salt): while
/// it pours, its own animation (the shaking) runs and its grains fall.</summary>
public abstract class ShakerPour : PourTool
{
    private Animation _shaking = null!;

    protected ShakerPour()
    {
        HintAsObject = true;
        StartupHintDelay = null;
    }

    public Image HandIndicator { get; set; } = null!;
    public GameObject FlourInBowl { get; set; } = null!;
    public ParticleEffect FloorParticle { get; set; } = null!;
    public AudioSource FloorSound { get; set; } = null!;

    protected override Image HintImage => HandIndicator;
    protected override GameObject BowlContent => FlourInBowl;
    protected override AudioSource ActionSound => FloorSound;

    protected override void Awake() =>
        _shaking = GetComponent<Animation>()
            ?? throw new InvalidOperationException($"The tool '{name}' needs an Animation on its own object (its shaking).");

    protected override void StartPourEffect()
    {
        FloorParticle.Play();
        _shaking.enabled = true;
    }

    protected override void StopPourEffect()
    {
        FloorParticle.Stop();
        _shaking.enabled = false;
    }
}

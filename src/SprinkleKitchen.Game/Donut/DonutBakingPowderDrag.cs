using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The baking powder of the mixing bowl. It brings its content to full size in the donut and ice-cream
/// scenes and to less than half in the dough scene, slides the object <see cref="SugarDrag"/> in (donut and
/// dough scenes) and shows the next hint. It enables nobody in the donut and ice-cream scenes, where the sugar
/// is usable from the start; in the dough scene <see cref="SugarDrag"/> carries the salt tool, which it
/// enables.
/// </summary>
public sealed class DonutBakingPowderDrag : PourTool
{
    public const float DoughScale = 0.45604f;

    public static readonly SceneTable<PourSettings> Pours = new(Pour(3f, DoughScale, slidesIn: false))
    {
        [SceneCatalog.DonutMakingScene] = Pour(3f, 1f, slidesIn: true),
        [SceneCatalog.PizzaBreadMaking] = Pour(3f, DoughScale, slidesIn: true),
        [SceneCatalog.IceCreamMaking] = Pour(125f, 1f, slidesIn: false),
    };

    private static PourSettings Pour(float x, float scale, bool slidesIn) =>
        MixingBowlPour.Settings(x, 85.8f, 0.5f, PraiseMoment.AtRest, slidesIn, stepFiveWait: 1.2f, scale: scale);

    public DonutBakingPowderDrag()
    {
        HintAsObject = true;
        StartupHintDelay = null;
    }

    public Image BakingPowderIndicator { get; set; } = null!;
    /// <summary>The hint the ice-cream scene shows at hand-over (the other scenes show <see cref="BakingPowderIndicator"/>).</summary>
    [OptionalReference] public Image? SugarIndicator { get; set; }
    /// <summary>The next object: the sugar tool's, or in the dough scene the salt tool's.</summary>
    public GameObject SugarDrag { get; set; } = null!;
    public GameObject FlourInBowl { get; set; } = null!;
    public ParticleEffect BakingPowderParticle { get; set; } = null!;
    public AudioSource FloorSound { get; set; } = null!;

    protected override PourSettings Settings => Pours[Host.Scenes.ActiveSceneName];
    protected override Image HintImage => BakingPowderIndicator;
    /// <summary>The sugar is usable from the start, so a quick child may already have it in hand or pouring when
    /// the baking powder hands over: then its hint has nothing left to point at and stays off.</summary>
    protected override Image? NextHintImage =>
        SugarDrag.GetComponent<DonutSugarDrag>() is { IsWaiting: false } ? null
        : Host.Scenes.ActiveSceneName == SceneCatalog.IceCreamMaking ? SugarIndicator : BakingPowderIndicator;
    /// <summary>Any tool on <see cref="SugarDrag"/> other than the sugar (the dough scene's salt).</summary>
    protected override Component? NextTool =>
        SugarDrag.GetComponents<IngredientTool>().FirstOrDefault(t => t is not DonutSugarDrag);
    protected override Transform? SlideInTarget => SugarDrag.transform;
    protected override GameObject BowlContent => FlourInBowl;
    protected override AudioSource ActionSound => FloorSound;

    protected override void StartPourEffect() => BakingPowderParticle.Play();
    protected override void StopPourEffect() => BakingPowderParticle.Stop();
}

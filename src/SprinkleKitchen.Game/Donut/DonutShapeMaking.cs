using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The shaping scenes' controller: four taps on the rolling pin flatten the dough one picture at a time
/// (<see cref="LayerImgs"/>, one shown, the one at <see cref="NoOfClick"/>); after the fourth the pin rolls away
/// and <see cref="ShapeMaker"/> slides in, in the donut scene the cutter.
/// <para>
/// The rolling does not look at the scene it runs in. The pizza scene keeps it as it is and adds its shape choice
/// to this controller: the shape buttons (which may ride in on <see cref="ShapeMaker"/>) call a shape selection
/// that records the shape, presses the chosen frame onto the dough and finishes the scene through the same
/// loading panel, whose target is the pizza scene's next one.
/// </para>
/// </summary>
public sealed class DonutShapeMaking : KitchenScene
{
    public const int Rolls = 4;
    public const double HintDelay = 1;
    public const float RollSeconds = 0.5f;
    /// <summary>Local y of the pin at the far end of a roll, back at rest, and out of the picture.</summary>
    public const float RolledY = 226f, RestY = 60.9f, AwayY = -500f;
    /// <summary>Local x where the shape maker stops after sliding in.</summary>
    public const float ShapeMakerX = 337f;
    public const float ShapeMakerSeconds = 0.5f;

    /// <summary>Rolls done so far, 0 to 4.</summary>
    public int NoOfClick { get; private set; }
    /// <summary>The dough from unrolled (0) to the fully rolled sheet (4).</summary>
    public Image[] LayerImgs { get; set; } = [];
    /// <summary>The rolling pin; its press calls <see cref="RollerClickFunc"/>.</summary>
    public Button Roller { get; set; } = null!;
    public GameObject ClickIndicator { get; set; } = null!;
    public AudioSource DoughSound { get; set; } = null!;
    public GameObject ShapeMaker { get; set; } = null!;
    /// <summary>Shown once <see cref="ShapeMaker"/> has arrived.</summary>
    public Image ShapeIndicator { get; set; } = null!;
    public ParticleEffect CompleteParticle { get; set; } = null!;
    /// <summary>Praise voices; one is chosen at random.</summary>
    public AudioSource[] AppreciationSound { get; set; } = [];
    /// <summary>The bouncing word that goes with the praise voice.</summary>
    public PraiseWord PraiseWord { get; set; } = null!;

    /// <summary>The pizza scene's loading panel goes on to the toppings once the shape is cut. The donut scene ends
    /// with its cut donuts' own loading panel instead and has none here.</summary>
    public override string? LoadingTarget =>
        Host.Scenes.ActiveSceneName == SceneCatalog.PizzaShapeMaking ? SceneCatalog.PizzaToppings : null;

    protected override void Awake() => StartBanners(BannerStart.ShowBannerHideLarge);

    protected override void Start() => Invoke(() => ClickIndicator.SetActive(true), HintDelay);

    public void RollerClickFunc()
    {
        if (NoOfClick >= Rolls) return;
        DoughSound.Play();
        Roller.interactable = false;
        ClickIndicator.SetActive(false);
        Roller.transform.MoveLocalY(RolledY, RollSeconds).Ease(Ease.Linear).OnComplete(Rolled);
    }

    private void Rolled()
    {
        LayerImgs[NoOfClick].enabled = false;
        NoOfClick++;
        LayerImgs[NoOfClick].enabled = true;
        Roller.transform.MoveLocalY(RestY, RollSeconds).Ease(Ease.Linear).OnComplete(BackAtRest);
    }

    private void BackAtRest()
    {
        if (NoOfClick < Rolls)
        {
            Roller.interactable = true;
            ClickIndicator.SetActive(true);
            return;
        }
        Roller.transform.MoveLocalY(AwayY, RollSeconds);
        ShapeMaker.transform.MoveLocalX(ShapeMakerX, ShapeMakerSeconds).OnComplete(() => ShapeIndicator.enabled = true);
        KitchenPraise.Give(Host, AppreciationSound, null, PraiseWord);
        CompleteParticle.Play();
    }

    /// <summary>The back button: an interstitial, then the category screen.</summary>
    public void BackFunc() => LeaveWithInterstitial(SceneCatalog.SelectionScene2);
}

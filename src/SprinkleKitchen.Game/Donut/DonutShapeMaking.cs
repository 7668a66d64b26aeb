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

    // The pizza scene's shape choice; the donut scene has none of these.
    public const float FramePressY = 110.31f;
    public const float FramePressSeconds = 0.3f;
    public const float FrameLiftY = 888f;
    public const float FrameLiftSeconds = 1.5f;
    public const double CutLoadingDelay = 2;

    /// <summary>The shape choice: hidden as soon as a shape is chosen.</summary>
    [OptionalReference] public GameObject? ShapePanel { get; set; }
    /// <summary>One cutter frame per pizza shape, hidden until its shape is chosen.</summary>
    public GameObject[] Frames { get; set; } = [];
    /// <summary>The dough cut to each pizza shape, off until that shape is cut.</summary>
    public Image[] CutedLayers { get; set; } = [];
    /// <summary>The uncut rolled sheet, off once the shape is cut.</summary>
    [OptionalReference] public Image? LayerToDisable { get; set; }
    [OptionalReference] public AudioSource? cutSound { get; set; }
    [OptionalReference] public ParticleEffect? ConfettiParticle { get; set; }
    [OptionalReference] public GameObject? BaloonsParticle { get; set; }
    [OptionalReference] public AudioSource? CompleteSound { get; set; }
    /// <summary>The pizza shape chosen, 0 to 3.</summary>
    public int na;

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

    /// <summary>A shape button of the pizza scene: <paramref name="n"/> (0 round, 1 square, 2 heart, 3 star) is
    /// recorded for the pizza scenes that follow before anything moves; then its cutter is pressed onto the
    /// dough, the dough is cut to that shape, the child is praised and the scene ends with the loading panel.</summary>
    public void ShapeSelection(int n)
    {
        na = n;
        GameManager.Instance(Host).PizzaShapeSelected = n;
        StartSequence(Cut(n));
    }

    private IEnumerable<object?> Cut(int n)
    {
        ShapePanel?.SetActive(false);
        var frame = Frames[n];
        frame.SetActive(true);
        yield return Wait.Seconds(0.35);

        frame.transform.MoveLocalY(FramePressY, FramePressSeconds).Ease(Ease.InQuad);
        yield return Wait.Seconds(0.6);

        cutSound?.Play();
        CutedLayers[n].enabled = true;
        if (LayerToDisable != null) LayerToDisable.enabled = false;
        frame.transform.MoveLocalY(FrameLiftY, FrameLiftSeconds);
        yield return Wait.Seconds(0.8);

        KitchenPraise.Give(Host, AppreciationSound, ConfettiParticle, PraiseWord);
        yield return Wait.Seconds(0.7);

        FinishCelebration.Play(this, [], BaloonsParticle!, CompleteSound!);
        Invoke(LoadingFunc, CutLoadingDelay);
    }

    /// <summary>The back button: an interstitial, then the category screen.</summary>
    public void BackFunc() => LeaveWithInterstitial(SceneCatalog.SelectionScene2);
}

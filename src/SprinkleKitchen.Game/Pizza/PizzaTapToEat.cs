using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Eating: every press of the primary pointer, wherever it lands (a button too), takes one bite: the eat
/// sound plays and the next bite mask shows. The fourteenth bite ends the meal with the celebration ("HomeBtn"
/// in place of the back button) and, 2 s later, the loading panel back to the cake-type screen without an
/// interstitial. Starting the scene unlocks the ice-cream category. In "PizzaTapToEat" it shows the chosen
/// pizza with its baked toppings; the ice-cream eating scene uses it with its own food and masks.
/// </summary>
public sealed class PizzaTapToEat : KitchenScene
{
    public const int Bites = 14;
    public const string HomeButtonName = "HomeBtn";
    public const double LoadingDelay = 2;

    public GameObject[] Shapes { get; set; } = [];
    public GameObject[] PeproniParentBaked { get; set; } = [];
    public GameObject[] CapsicumParentBaked { get; set; } = [];
    public GameObject[] OliveParentBaked { get; set; } = [];
    /// <summary>The bite masks: bite b shows Masks[b]; the first is never shown.</summary>
    public GameObject[] Masks { get; set; } = [];
    public AudioSource EatSound { get; set; } = null!;
    public AudioSource CompleteSound { get; set; } = null!;
    public GameObject BaloonsParticle { get; set; } = null!;
    /// <summary>Crumbs flying at every bite.</summary>
    [OptionalReference] public ParticleEffect? CrumbsParticle { get; set; }
    /// <summary>A hand showing where to tap, gone with the first bite.</summary>
    [OptionalReference] public GameObject? TapHint { get; set; }
    /// <summary>Hidden when the loading panel starts.</summary>
    [OptionalReference] public GameObject? ObjToDisable { get; set; }
    /// <summary>The camera for a picture of the finished meal: shown with the last bite, gone with the loading panel.</summary>
    [OptionalReference] public GameObject? Camera { get; set; }

    /// <summary>Bites taken.</summary>
    public int counter { get; private set; }

    protected override void Start()
    {
        Host.Services.Settings.SetInt(StoredKeys.SelRewCone, 1);
        if (Host.Scenes.ActiveSceneName == SceneCatalog.PizzaTapToEat && PizzaStage.ShowChosen(Host, Shapes) is { } k)
        {
            var game = GameManager.Instance(Host);
            if (game.isPeproni) PeproniParentBaked[k].SetActive(true);
            if (game.isCapiscum) CapsicumParentBaked[k].SetActive(true);
            if (game.isOlive) OliveParentBaked[k].SetActive(true);
        }
        StartBanners(BannerStart.ShowBannerHideLarge);
    }

    protected override void Update()
    {
        if (!Host.Input.GetMouseButtonDown(0) || counter > Bites - 1) return;
        counter++;
        TapHint?.SetActive(false);
        EatSound.Play();
        CrumbsParticle?.Play();
        if (counter < Masks.Length) Masks[counter].SetActive(true);
        if (counter != Bites) return;
        FinishCelebration.Play(this, [], BaloonsParticle, CompleteSound, closeButtonName: HomeButtonName);
        Camera?.SetActive(true);
        Invoke(LoadingFunc, LoadingDelay);
    }

    public override string? LoadingTarget => SceneCatalog.SelectionScene;

    protected override void Awake()
    {
        // The meal's loading panel asks for no interstitial.
        if (LoadingPanel != null) LoadingPanel.RequestsInterstitial = false;
    }

    /// <summary>The closing loading panel: it fills with the large banner up, then the cake-type screen loads,
    /// without an interstitial.</summary>
    public override void LoadingFunc()
    {
        ObjToDisable?.SetActive(false);
        Camera?.SetActive(false);
        base.LoadingFunc();
    }
}

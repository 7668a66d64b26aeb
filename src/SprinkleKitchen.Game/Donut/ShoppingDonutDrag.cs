using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A product on the shelves of the donut shop and the ice-cream shop. The child drags it into the trolley
/// (the object named "Trolly"); dropped anywhere else it goes back to where the drag began. In the trolley it
/// lands with a little bounce and counts towards the six products the shop wants: 0.8 s after a landing,
/// a count of exactly three scrolls the donut shop's background on to its second shelf, and a count above
/// five celebrates and, 2 s later, opens the loading panel to the line's mixing scene.
/// <para>The count is shared by every product of the class and set to 0 when a product is created, so
/// each visit of a shop starts from 0. Both tests read it 0.8 s after the landing, not at the landing.</para>
/// </summary>
public sealed class ShoppingDonutDrag : IngredientTool
{
    public const string TrolleyName = "Trolly";
    public const int ScrollAtCount = 3;
    public const int FinishAboveCount = 5;
    public const float ScrolledBackgroundX = -904f;
    public const float ScrollSeconds = 2f;
    /// <summary>The landing bounce, in world units relative to the target point's y.</summary>
    public const float DipY = -0.8f, HopY = 1.5f, SettleY = -1.8f;
    public const float DipSeconds = 0.2f, HopSeconds = 0.3f, HopDelay = 0.2f, SettleSeconds = 0.3f, SettleDelay = 0.6f;
    public const float LandingWaitSeconds = 0.8f;
    public const double LoadingDelay = 2;

    public ShoppingDonutDrag()
    {
        Target = ToolTarget.Named(TrolleyName);
        StartupHintDelay = null; // the shop controller shows the hint
        IdleTweenRestsInHand = true;
    }

    /// <summary>The products in the trolley, shared by every product.</summary>
    public int Count
    {
        get => SharedCount<ShoppingDonutDrag>.Of(Host).Value;
        private set => SharedCount<ShoppingDonutDrag>.Of(Host).Value = value;
    }

    /// <summary>The hint that moves from this product to the trolley; most products have none.</summary>
    [OptionalReference] public Image? EggIndicator { get; set; }
    /// <summary>Where the product lands in the trolley.</summary>
    public GameObject TargetPosObj { get; set; } = null!;
    /// <summary>Spreads the products around the landing point so each one shows in the trolley; without it
    /// every product lands on the landing point itself.</summary>
    [OptionalReference] public ProductHeap? Heap { get; set; }
    /// <summary>The trolley's contents, the product's parent once it is in.</summary>
    public GameObject TargetParentObj { get; set; } = null!;
    /// <summary>The background the donut shop scrolls after the third product.</summary>
    public GameObject Bg { get; set; } = null!;
    public ParticleEffect HitParticle { get; set; } = null!;
    public GameObject BaloonsParticle { get; set; } = null!;
    public AudioSource CompleteSound { get; set; } = null!;
    public LoadingPanel LoadingPanel { get; set; } = null!;
    public Image FillImage => LoadingPanel.FillImage;

    protected override Image? HintImage => EggIndicator;
    protected override Image? NextHintImage => null;
    protected override Component? NextTool => null;

    protected override void Awake() => Count = 0;

    protected override IEnumerable<object?> ContactSteps()
    {
        HitParticle.Play();
        KitchenPraise.Give(Host, AppreciationSound, null, PraiseWord);
        Count++;
        var trigger = GetComponent<Collider2D>();
        if (trigger != null) trigger.enabled = false;
        transform.SetParent(TargetParentObj.transform);
        var spot = TargetPosObj.transform;
        var landing = Heap == null ? spot.position : spot.TransformPoint(Heap.Offset(Count - 1));
        transform.MoveWorld(landing, 0f);
        transform.MoveWorldY(landing.Y + DipY, DipSeconds);
        transform.MoveWorldY(landing.Y + HopY, HopSeconds).Delay(HopDelay);
        transform.MoveWorldY(landing.Y + SettleY, SettleSeconds).Delay(SettleDelay);
        yield return Wait.Seconds(LandingWaitSeconds);

        if (Count == ScrollAtCount && Host.Scenes.ActiveSceneName == SceneCatalog.DonutShopping)
            Bg.transform.MoveLocalX(ScrolledBackgroundX, ScrollSeconds).Ease(Ease.Linear);

        // Two products landing within 0.8 s both see the full count: only the first one celebrates.
        if (Count > FinishAboveCount && !BaloonsParticle.activeSelf)
        {
            FinishCelebration.Play(this, [], BaloonsParticle, CompleteSound, ConfettiParticle.Play);
            Invoke(LoadingFunc, LoadingDelay);
        }
    }

    /// <summary>The loading panel, then the line's mixing scene; in any other scene it fills and stays.</summary>
    public void LoadingFunc() => LoadingPanel.Run(NextScene(Host.Scenes.ActiveSceneName));

    public static string? NextScene(string shop) => shop switch
    {
        SceneCatalog.DonutShopping => SceneCatalog.DonutMakingScene,
        SceneCatalog.IceCreamShopping => SceneCatalog.IceCreamMaking,
        _ => null,
    };
}

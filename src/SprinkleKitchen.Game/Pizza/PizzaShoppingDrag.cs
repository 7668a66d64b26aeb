using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// One grocery of the pizza shop. The player drags it from the shelf; dropped anywhere but on the belt it is
/// back on the shelf at once with the return sound, its hint comes back and its idle wobble goes on. Touching a
/// belt tile (tag "belt") counts it once (its own trigger switches off), it bounces on the belt, and 0.5 s later
/// it becomes a rider of that tile and goes away with it. The sixth grocery on the belt ends the scene and the
/// loading panel leads to the checkout.
/// </summary>
public sealed class PizzaShoppingDrag : IngredientTool
{
    public const string BeltTag = "belt";
    public const int ItemsToShop = 6;
    public const double LoadingDelay = 2.0;
    public const string NextScene = SceneCatalog.PizzaShopping2;

    // Bounce on the belt, in world units from the belt's world y at the contact.
    public const float DipBelow = 0.8f;
    public const float BounceAbove = 2f;
    public const float RideAfterSeconds = 0.5f;

    private GameObject? _belt;

    public PizzaShoppingDrag()
    {
        Target = ToolTarget.Tagged(BeltTag);
        StartupHintDelay = null;
        IdleTweenRestsInHand = true;
    }

    /// <summary>Groceries on the belt in this scene, shared by every item; each item sets it to 0 when created.</summary>
    public static int Count(EngineHost host) => SharedCount<PizzaShoppingDrag>.Of(host).Value;

    /// <summary>The item's use count: above 0 once it has reached the belt.</summary>
    public int n => UseCount;

    /// <summary>The hint the opening points at, set on that one item only.</summary>
    [OptionalReference] public Image? EggIndicator { get; set; }
    public AudioSource CompleteSound { get; set; } = null!;
    public ParticleEffect HitParticle { get; set; } = null!;
    public GameObject BaloonsParticle { get; set; } = null!;
    public LoadingPanel LoadingPanel { get; set; } = null!;
    public Image FillImage => LoadingPanel.FillImage;

    protected override Image? HintImage => EggIndicator;
    protected override Image? NextHintImage => null;
    protected override Component? NextTool => null;

    protected override void Awake() => SharedCount<PizzaShoppingDrag>.Of(Host).Value = 0;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // NOTE: dropped across the seam of two tiles, a grocery starts touching both in the same frame, before
        // its trigger is switched off; only the first may count it.
        if (UseCount > 0) return;
        if (Target.Matches(other.gameObject)) _belt = other.gameObject;
        base.OnTriggerEnter2D(other);
    }

    protected override IEnumerable<object?> ContactSteps()
    {
        var belt = _belt!;
        HitParticle.Play();
        KitchenPraise.Give(Host, AppreciationSound, null, PraiseWord);
        var count = ++SharedCount<PizzaShoppingDrag>.Of(Host).Value;
        Host.Log.Debug(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var trigger = GetComponent<Collider2D>();
        if (trigger != null) trigger.enabled = false;

        var b = belt.transform.position.Y;
        transform.MoveWorldY(b - DipBelow, 0.1f);
        transform.MoveWorldY(b + BounceAbove, 0.15f).Delay(0.1f);
        transform.MoveWorldY(b, 0.15f).Delay(0.3f);
        yield return Wait.Seconds(RideAfterSeconds);

        transform.SetParent(belt.transform, worldPositionStays: true);
        if (count < ItemsToShop) yield break;

        FinishCelebration.Play(this, [], BaloonsParticle, CompleteSound, ConfettiParticle.Play);
        // NOTE: the wait is owned by the loading panel, not by this item: the item now rides the belt, and the
        // tile destroys its riders when it jumps back, which could fall inside these 2 s and lose the load.
        LoadingPanel.Invoke(LoadingFunc, LoadingDelay);
    }

    /// <summary>The loading panel, then the checkout.</summary>
    public void LoadingFunc() => LoadingPanel.Run(NextScene);
}

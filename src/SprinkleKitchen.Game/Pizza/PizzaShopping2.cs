using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The pizza checkout. The six groceries come onto the scale one at a time; each press of the checkout button
/// flashes the scanner, shows the grocery's price (a number beside a coin) with praise, and the grocery jumps
/// into the shopping bag, after which the next one jumps onto the scale and the button works again. The button
/// is locked from the press until the next grocery is on its way, so one press sells one grocery. After the
/// sixth the checkout celebrates and the loading panel leads to the dough kitchen.
/// </summary>
public sealed class PizzaShopping2 : KitchenScene
{
    public const int ItemCount = 6;
    public const double FirstItemDelay = 1.0;
    public const float ScaleJumpPower = 100f;
    public const float BagJumpPower = 130f;
    public const float JumpSeconds = 0.5f;
    public const double ScanSeconds = 0.2;
    public const double PriceSeconds = 0.1;
    public const double LoadingDelay = 2.0;
    public const string NextScene = SceneCatalog.PizzaBreadMaking;

    /// <summary>The six groceries in the order they are sold.</summary>
    public GameObject[] Items { get; set; } = [];
    /// <summary>The scale; the grocery being sold waits at its local position.</summary>
    public GameObject WeightPos { get; set; } = null!;
    /// <summary>The shopping bag; sold groceries become its children.</summary>
    public GameObject ShoppingBagPos { get; set; } = null!;
    /// <summary>Spreads the groceries in the bag so each one shows; without it they all jump to one spot.</summary>
    [OptionalReference] public ProductHeap? BagHeap { get; set; }
    public Image ScannerLight { get; set; } = null!;
    public Button BuyBtn { get; set; } = null!;
    /// <summary>The hint over the checkout button, shown once when the first grocery is on the scale.</summary>
    public GameObject Indicator { get; set; } = null!;
    public Label priceText { get; set; } = null!;
    /// <summary>One price per grocery, same index as <see cref="Items"/>.</summary>
    public string[] prices { get; set; } = [];
    /// <summary>The grocery on the scale.</summary>
    public int n;

    public AudioSource ScanSound { get; set; } = null!;
    public AudioSource CompleteSound { get; set; } = null!;
    public AudioSource[] AppreciationSound { get; set; } = [];
    public ParticleEffect ConfettiParticle { get; set; } = null!;
    /// <summary>The bouncing word that goes with the praise voice, when the scene has one.</summary>
    [OptionalReference] public PraiseWord? PraiseWord { get; set; }
    public GameObject BaloonsParticle { get; set; } = null!;

    public override string? LoadingTarget => NextScene;

    // The button does nothing until the first grocery has landed on the scale.
    protected override void Awake() => BuyBtn.enabled = false;

    protected override void Start()
    {
        StartBanners(BannerStart.ShowBannerHideLarge);
        Invoke(FirstItemToScale, FirstItemDelay);
    }

    private void FirstItemToScale() => ToScale(Items[0]).OnComplete(() =>
    {
        BuyBtn.enabled = true;
        Indicator.SetActive(true);
    });

    private Tween ToScale(GameObject item) =>
        item.transform.JumpLocal(WeightPos.transform.localPosition, ScaleJumpPower, 1, JumpSeconds);

    /// <summary>The checkout button.</summary>
    public void BuyButton()
    {
        Indicator.SetActive(false);
        StartSequence(Sell());
    }

    private IEnumerable<object?> Sell()
    {
        BuyBtn.enabled = false;
        ScannerLight.enabled = true;
        ScanSound.Play();
        yield return Wait.Seconds(ScanSeconds);

        ScannerLight.enabled = false;
        priceText.text = prices[n];
        KitchenPraise.Give(Host, AppreciationSound, ConfettiParticle, PraiseWord);
        yield return Wait.Seconds(PriceSeconds);

        var item = Items[n].transform;
        item.SetParent(ShoppingBagPos.transform, worldPositionStays: true);
        var spot = ShoppingBagPos.transform.localPosition + (BagHeap?.Offset(n) ?? Vector3.Zero);
        item.JumpLocal(spot, BagJumpPower, 1, JumpSeconds).OnComplete(Sold);
    }

    private void Sold()
    {
        n++;
        if (n >= ItemCount)
        {
            FinishCelebration.Play(this, [], BaloonsParticle, CompleteSound);
            Invoke(LoadingFunc, LoadingDelay);
            return;
        }
        ToScale(Items[n]);
        BuyBtn.enabled = true;
    }

    /// <summary>The back button: an interstitial, then the category screen.</summary>
    public void BackFunc() => LeaveWithInterstitial(SceneCatalog.SelectionScene2);
}

using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The controller of a shop whose products are dragged into the trolley (the donut and ice-cream shops):
/// 1 s after the shop opens its hint shows and glides, over and over, from where it stands to the trolley.
/// Its back button asks for an interstitial and returns to the category screen.
/// </summary>
public abstract class ProductShop : KitchenScene
{
    public const double HintDelay = 1;
    public const float HintGlideSeconds = 1f;

    /// <summary>The hint, placed by the scene on the product to take first.</summary>
    public Image EggIndicator { get; set; } = null!;
    /// <summary>Where the hint's glide ends.</summary>
    public GameObject EggIndicatorEndPos { get; set; } = null!;

    protected override void Start() => StartSequence(StartUp());

    protected virtual IEnumerable<object?> StartUp()
    {
        yield return Wait.Seconds(HintDelay);
        EggIndicator.gameObject.SetActive(true);
        EggIndicator.transform.MoveWorld(EggIndicatorEndPos.transform.position, HintGlideSeconds)
            .Ease(Ease.Linear).Loops(-1, LoopType.Restart);
    }

    public void BackFunc() => LeaveWithInterstitial(SceneCatalog.SelectionScene2);
}

using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The first pizza shop's controller: no banners while shopping, and a hint that runs over and over
/// from the first grocery to the belt, 1 s after the scene starts. The groceries end the scene themselves.</summary>
public sealed class PizzaShopping : KitchenScene
{
    public const double HintDelay = 1.0;
    public const float HintRunSeconds = 1f;

    /// <summary>The hint; an image on its own object, hidden at start.</summary>
    public Image EggIndicator { get; set; } = null!;
    /// <summary>Where the hint's run ends (its world position).</summary>
    public GameObject EggIndicatorEndPos { get; set; } = null!;

    protected override void Start()
    {
        StartBanners(BannerStart.HideBoth);
        Invoke(ShowHint, HintDelay);
    }

    private void ShowHint()
    {
        EggIndicator.gameObject.SetActive(true);
        EggIndicator.transform.MoveWorld(EggIndicatorEndPos.transform.position, HintRunSeconds)
            .Ease(Ease.Linear).Loops(-1, LoopType.Restart);
    }

    public void BackFunc() => LeaveWithInterstitial(SceneCatalog.SelectionScene2);
}

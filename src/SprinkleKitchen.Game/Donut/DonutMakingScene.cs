using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The donut batter scene's controller: the ordinary banner shows and the large one goes as the scene
/// starts; its back button asks for an interstitial and returns to the category screen.</summary>
public sealed class DonutMakingScene : Component
{
    protected override void Start()
    {
        AdsMediation.ViewBanner(Host);
        AdsHandler.instance(Host)?.hideBigBannerAd();
    }

    public void ShowAd() => AdsHandler.instance(Host)?.showInterstitial_Admob();

    public void BackFunc()
    {
        ShowAd();
        SceneFlow.Load(Host, SceneCatalog.SelectionScene2);
    }
}

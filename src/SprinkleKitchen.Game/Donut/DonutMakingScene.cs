using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The donut batter scene's controller: the ordinary banner shows and the large one goes as the scene
/// starts; its back button asks for an interstitial and returns to the category screen.</summary>
public sealed class DonutMakingScene : KitchenScene
{
    protected override void Start() => StartBanners(BannerStart.ShowBannerHideLarge);

    public void BackFunc() => LeaveWithInterstitial(SceneCatalog.SelectionScene2);
}

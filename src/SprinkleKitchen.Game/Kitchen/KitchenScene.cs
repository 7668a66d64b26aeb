using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// What the kitchen scenes' controllers share: the banners as the scene starts, the interstitial buttons
/// (<see cref="ShowIntAdFunc"/>, <see cref="ShowAd"/>), the back button's interstitial before it leaves, and the
/// loading panel the scene ends with (<see cref="LoadingFunc"/>). Every ad call goes through the ad facade,
/// which may be absent (a scene opened on its own): then nothing is asked for.
/// </summary>
public abstract class KitchenScene : Component
{
    /// <summary>The loading panel the scene ends with; scenes that end another way leave it empty.</summary>
    [OptionalReference] public LoadingPanel? LoadingPanel { get; set; }
    /// <summary>The loading panel's bar.</summary>
    public Image? FillImage => LoadingPanel?.FillImage;

    /// <summary>The scene <see cref="LoadingFunc"/> goes on to; null for a scene that does not end with the
    /// loading panel (its panel, if any, then stays full and loads nothing).</summary>
    public virtual string? LoadingTarget => null;

    protected AdsHandler? Ads => AdsHandler.instance(Host);

    /// <summary>The scene's start ritual with the banners.</summary>
    protected void StartBanners(BannerStart start)
    {
        switch (start)
        {
            case BannerStart.HideLargeShowBanner:
                HideBigBanner();
                ViewBanner();
                break;
            case BannerStart.ShowBannerHideLarge:
                ViewBanner();
                HideBigBanner();
                break;
            default:
                Ads?.hideBannerAd();
                HideBigBanner();
                break;
        }
    }

    protected void ViewBanner() => AdsMediation.ViewBanner(Host);

    protected void HideBigBanner() => Ads?.hideBigBannerAd();

    /// <summary>Asks for an interstitial (bound to buttons).</summary>
    public void ShowIntAdFunc() => Ads?.showInterstitial_Admob();

    /// <summary>Asks for an interstitial (bound to buttons).</summary>
    public void ShowAd() => ShowIntAdFunc();

    /// <summary>A back button's way out: an interstitial, then <paramref name="sceneName"/>.</summary>
    protected void LeaveWithInterstitial(string sceneName)
    {
        ShowIntAdFunc();
        SceneFlow.Load(Host, sceneName);
    }

    /// <summary>The loading panel: it shows with the large banner and fills in 3 s; then the large banner goes,
    /// an interstitial is asked for and <see cref="LoadingTarget"/> loads.</summary>
    public virtual void LoadingFunc()
    {
        if (LoadingPanel == null) Host.Log.Warning($"'{name}' has no loading panel to end the scene with.");
        else LoadingPanel.Run(LoadingTarget);
    }
}

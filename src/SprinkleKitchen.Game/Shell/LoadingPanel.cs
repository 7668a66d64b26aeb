using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The panel most kitchen scenes end with; it sits on the panel's own object, hidden until used. A scene
/// controller's <c>LoadingFunc()</c> calls <see cref="Run(string?)"/>: the panel shows, the large banner is
/// asked for, the bar fills in 3 s (linear); then the large banner is hidden, an interstitial is asked for
/// (unless <see cref="RequestsInterstitial"/> is off) and the scene loads.
/// </summary>
public sealed class LoadingPanel : Component
{
    public const float FillSeconds = 3f;

    public Image FillImage { get; set; } = null!;
    public bool RequestsInterstitial { get; set; } = true;

    /// <summary>Fills the bar, then loads <paramref name="sceneName"/>; with null the panel stays full and
    /// nothing loads.</summary>
    public void Run(string? sceneName) => RunThen(() =>
    {
        if (sceneName != null) SceneFlow.Load(Host, sceneName);
    });

    /// <summary>Fills the bar, then calls <paramref name="whenFull"/> in place of a load by name (a controller
    /// that reloads its scene or picks the next one at the end).</summary>
    public void RunThen(Action whenFull)
    {
        gameObject.SetActive(true);
        AdsHandler.instance(Host)?.showBigBannerAd();
        FillImage.FillTo(1f, FillSeconds).Ease(Ease.Linear).OnComplete(() =>
        {
            var ads = AdsHandler.instance(Host);
            ads?.hideBigBannerAd();
            if (RequestsInterstitial) ads?.showInterstitial_Admob();
            whenFull();
        });
    }
}

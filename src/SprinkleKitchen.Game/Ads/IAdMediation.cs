namespace SprinkleKitchen.Game;

/// <summary>What the ad facade and the scenes need from the ad mediation over the ads SDK. Calls come on
/// the frame loop's thread.</summary>
public interface IAdMediation
{
    /// <summary>Whether some interstitial is ready; when none is, a new request of all of them starts.</summary>
    bool isInterstitialLoaded();
    void showInterstitialAd();
    void interstitialRequestGenerate();
    void showBigBanner();
    void hideBigBanner();
    /// <summary>Shows the ordinary banner, creating and loading it on first use.</summary>
    void ViewBanner();
    void HideBanner();
    bool checkIfRewardAvailable();
    void showRewardVideoAd();
    void CreateAndLoadRewardedAd();
}

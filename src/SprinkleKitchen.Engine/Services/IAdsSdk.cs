namespace SprinkleKitchen.Engine;

/// <summary>
/// The mobile ads SDK as the ad mediation uses it. Ad events and completion callbacks may arrive on a worker
/// thread; work that touches scene objects goes through <see cref="RunOnMainThread"/>.
/// </summary>
public interface IAdsSdk
{
    /// <summary>Starts the SDK; <paramref name="onComplete"/> runs once it is ready to create and load ads.</summary>
    void Initialize(Action onComplete);

    IInterstitialAd CreateInterstitial(string adUnitId);
    IRewardedAd CreateRewarded(string adUnitId);
    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    /// <summary>A new empty request; one request may be used for several loads.</summary>
    AdRequest BuildRequest();

    /// <summary>Loads an app-open ad. <paramref name="onLoaded"/> receives the ad and null, or null and the load error.</summary>
    void LoadAppOpen(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded);

    /// <summary>Runs <paramref name="step"/> on the frame loop's thread at the start of its next frame.</summary>
    void RunOnMainThread(Action step);
}

namespace SprinkleKitchen.Engine;

/// <summary>An ad object that is loaded in place with a request (interstitial, rewarded, banner).</summary>
public interface ILoadableAd : IAd
{
    /// <summary>Starts a load; a failed load is silent and leaves <see cref="IsLoaded"/> false.</summary>
    void Load(AdRequest request);

    /// <summary>A load has finished and the ad has not been shown or destroyed since.</summary>
    bool IsLoaded { get; }
}

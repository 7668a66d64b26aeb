namespace SprinkleKitchen.Engine;

public interface IInterstitialAd : ILoadableAd
{
    /// <summary>Shows the loaded ad full screen; does nothing when none is loaded.</summary>
    void Show();

    /// <summary>The player closed the shown ad (may be raised on a worker thread).</summary>
    event Action? Closed;
}

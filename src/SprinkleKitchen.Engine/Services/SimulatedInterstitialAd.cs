namespace SprinkleKitchen.Engine;

/// <summary>A full-screen house ad between scenes; its close button appears after a short countdown.</summary>
public sealed class SimulatedInterstitialAd(SimulatedAdNetwork network, string adUnitId)
    : SimulatedLoadableAd(network, adUnitId), IInterstitialAd
{
    public event Action? Closed;

    public void Show()
    {
        if (!TakeForShow() || Network.FailsToPresent(AdUnitId)) return;
        Network.ShowFullScreen(AdOverlayKind.Interstitial, AdUnitId, Content, _ => Network.RaiseOnWorker(() => Closed?.Invoke()));
    }
}

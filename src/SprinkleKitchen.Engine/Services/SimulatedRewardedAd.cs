namespace SprinkleKitchen.Engine;

/// <summary>A full-screen house video: watched to its end it earns the reward, raised before the close;
/// closed early it earns nothing.</summary>
public sealed class SimulatedRewardedAd(SimulatedAdNetwork network, string adUnitId)
    : SimulatedLoadableAd(network, adUnitId), IRewardedAd
{
    public static readonly Reward Treat = new("Treat", 1);

    public event Action<Reward>? UserEarnedReward;
    public event Action? Closed;

    public void Show()
    {
        if (!TakeForShow() || Network.FailsToPresent(AdUnitId)) return;
        Network.ShowFullScreen(AdOverlayKind.RewardedVideo, AdUnitId, Content, result => Network.RaiseOnWorker(() =>
        {
            if (result.Watched) UserEarnedReward?.Invoke(Treat);
            Closed?.Invoke();
        }));
    }
}

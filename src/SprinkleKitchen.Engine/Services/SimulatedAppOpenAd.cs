/*
 * Show either raises FailedToPresent, or puts the ad on the overlay and raises Presented,
 * ImpressionRecorded and Paid in that order; the overlay's close callback raises Dismissed. Each
 * raise blocks its caller until the handlers finish.
 */
namespace SprinkleKitchen.Engine;

/// <summary>A loaded app-open house ad, shown once. Its events are raised on a worker thread.</summary>
public sealed class SimulatedAppOpenAd(SimulatedAdNetwork network, string adUnitId, HouseAd content) : IAppOpenAd
{
    private int _shown;

    public string AdUnitId { get; } = adUnitId;
    public HouseAd Content { get; } = content;

    public event Action? Presented;
    public event Action? Dismissed;
    public event Action<AdError>? FailedToPresent;
    public event Action? ImpressionRecorded;
    public event Action<AdValue>? Paid;

    public void Show()
    {
        // The atomic exchange lets one call through even when threads race; a failed presentation
        // uses the ad up too.
        if (Interlocked.Exchange(ref _shown, 1) == 1) return;
        if (network.FailsToPresent(AdUnitId))
        {
            network.RaiseOnWorker(() => FailedToPresent?.Invoke(new AdError("The ad could not be shown right now.")));
            return;
        }
        // The close result is ignored, since no reward depends on it.
        network.ShowFullScreen(AdOverlayKind.AppOpen, AdUnitId, Content, _ => network.RaiseOnWorker(() => Dismissed?.Invoke()));
        network.RaiseOnWorker(() =>
        {
            Presented?.Invoke();
            ImpressionRecorded?.Invoke();
            // House ads earn nothing.
            Paid?.Invoke(new AdValue("USD", 0));
        });
    }

    public void Destroy() { }
}

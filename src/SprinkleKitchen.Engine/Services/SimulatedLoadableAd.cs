namespace SprinkleKitchen.Engine;

/// <summary>What the simulated network's interstitials, rewarded ads and banners share: a load that ends,
/// after the network's latency, filled or not, and the loaded flag. Loads finish on a worker thread.</summary>
public abstract class SimulatedLoadableAd(SimulatedAdNetwork network, string adUnitId) : ILoadableAd
{
    private volatile bool _loaded;
    private volatile bool _destroyed;

    protected SimulatedAdNetwork Network { get; } = network;
    public string AdUnitId { get; } = adUnitId;
    public bool IsLoaded => _loaded;
    public bool IsDestroyed => _destroyed;
    /// <summary>The house ad the last filled load brought.</summary>
    public HouseAd? Content { get; private set; }

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _destroyed = false;
        Network.ScheduleLoad(AdUnitId, outcome =>
        {
            if (outcome != AdLoadOutcome.Fill || _destroyed) return;
            Content = Network.NextHouseAd();
            _loaded = true;
        });
    }

    public virtual void Destroy()
    {
        _loaded = false;
        _destroyed = true;
    }

    /// <summary>A full-screen ad is used up by showing it; returns whether there was one to show.</summary>
    protected bool TakeForShow()
    {
        if (!_loaded) return false;
        _loaded = false;
        return true;
    }
}

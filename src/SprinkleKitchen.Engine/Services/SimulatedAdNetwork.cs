namespace SprinkleKitchen.Engine;

/// <summary>
/// The ads SDK on a desktop, where no ad network exists: every load finishes after the network's latency and
/// fills with its fill rate (both per identifier if set, the fill drawn from a seeded random source), on a
/// worker thread, as a real SDK's callbacks do. Full-screen ads go up on the host's <see cref="IAdOverlay"/>;
/// banners are drawn by the host from <see cref="CollectVisibleBanners"/>. Only house ads of the game's own
/// dishes are shown; nothing links outside. Tests force outcomes per identifier with <see cref="ForceLoads"/>
/// and <see cref="ForcePresentFailure"/>.
/// <para>Timing follows the services' clock: with a <see cref="SteppedClock"/> loads are delivered as the
/// host's frames move it (on a worker thread, before the frame goes on), otherwise a timer delivers them.</para>
/// </summary>
public sealed class SimulatedAdNetwork : IAdsSdk, IDisposable
{
    /// <summary>The vendor's published test identifiers start with this; their ads are marked as test ads.</summary>
    public const string TestPublisher = "ca-app-pub-3940256099942544/";

    private readonly object _gate = new();
    private readonly AdNetworkSettings _settings;
    private readonly IClock _clock;
    private readonly MainThreadQueue _mainThread;
    private readonly IAdOverlay _overlay;
    private readonly Action<string>? _log;
    private readonly Random _random;
    // Entries are objects rather than tuples: lists of them share the framework's code compiled ahead of time, where a
    // list of a tuple type is compiled when first used, in the middle of a frame.
    private readonly List<Delivery> _scheduled = new();
    private readonly List<Delivery> _delivering = new();
    // The earliest due time among the scheduled deliveries (ticks; MaxValue when none), kept under the lock, so the
    // check made at every frame of a headless run needs no lock while nothing is due.
    private long _earliestDue = long.MaxValue;
    private readonly Dictionary<string, double> _fill = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> _latency = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AdLoadOutcome> _forced = new(StringComparer.Ordinal);
    private readonly HashSet<string> _presentFails = new(StringComparer.Ordinal);
    private readonly List<SimulatedBannerView> _banners = new();
    private readonly List<string> _loads = new();
    private readonly List<string> _shows = new();
    private readonly Timer? _timer;
    private readonly CallbackThread _callbacks = new("ads SDK");
    private AdLoadOutcome? _forcedAll;
    private bool _presentFailsAll;
    private long _order;
    private int _houseAd;

    public SimulatedAdNetwork(AdNetworkSettings settings, IClock clock, MainThreadQueue mainThread, IAdOverlay overlay,
        Action<string>? log = null)
    {
        _settings = settings;
        _clock = clock;
        _mainThread = mainThread;
        _overlay = overlay;
        _log = log;
        _random = new Random(settings.Seed);
        if (clock is SteppedClock stepped) stepped.Advanced += DeliverDueOnWorker;
        else _timer = new Timer(_ => DeliverDue(), null, 20, 20);
    }

    public AdNetworkSettings Settings => _settings;

    /// <summary>Every load asked for (app-open loads too), by identifier, in order.</summary>
    public IReadOnlyList<string> Loads
    {
        get
        {
            lock (_gate) return _loads.ToArray();
        }
    }

    /// <summary>Every full-screen ad put up, by identifier, in order.</summary>
    public IReadOnlyList<string> Shows
    {
        get
        {
            lock (_gate) return _shows.ToArray();
        }
    }

    public void SetFill(string adUnitId, double rate)
    {
        lock (_gate) _fill[adUnitId] = Math.Clamp(rate, 0, 1);
    }

    public void SetLatency(string adUnitId, double seconds)
    {
        lock (_gate) _latency[adUnitId] = Math.Max(0, seconds);
    }

    /// <summary>Every later load of <paramref name="adUnitId"/> (of every identifier when null) ends with
    /// <paramref name="outcome"/>; null goes back to the fill rate.</summary>
    public void ForceLoads(string? adUnitId, AdLoadOutcome? outcome)
    {
        lock (_gate)
        {
            if (adUnitId == null) _forcedAll = outcome;
            else if (outcome is { } o) _forced[adUnitId] = o;
            else _forced.Remove(adUnitId);
        }
    }

    /// <summary>Every later showing of <paramref name="adUnitId"/> (of every identifier when null) fails to present.</summary>
    public void ForcePresentFailure(string? adUnitId, bool fails = true)
    {
        lock (_gate)
        {
            if (adUnitId == null) _presentFailsAll = fails;
            else if (fails) _presentFails.Add(adUnitId);
            else _presentFails.Remove(adUnitId);
        }
    }

    public void Initialize(Action onComplete) => Schedule(0, onComplete);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new SimulatedInterstitialAd(this, adUnitId);

    public IRewardedAd CreateRewarded(string adUnitId) => new SimulatedRewardedAd(this, adUnitId);

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var banner = new SimulatedBannerView(this, adUnitId, size, position);
        lock (_gate) _banners.Add(banner);
        return banner;
    }

    public AdRequest BuildRequest() => new();

    public void LoadAppOpen(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        ScheduleLoad(adUnitId, outcome =>
        {
            switch (outcome)
            {
                case AdLoadOutcome.Fill: onLoaded(new SimulatedAppOpenAd(this, adUnitId, NextHouseAd()), null); break;
                case AdLoadOutcome.NoFill: onLoaded(null, new AdError("No fill.")); break;
                default: onLoaded(null, new AdError("Request Error: the ad server could not be reached.")); break;
            }
        });
    }

    public void RunOnMainThread(Action step) => _mainThread.Enqueue(step);

    /// <summary>The banners that show now, in the order they were created.</summary>
    public void CollectVisibleBanners(List<SimulatedBannerView> into)
    {
        into.Clear();
        lock (_gate)
        {
            foreach (var b in _banners)
                if (b.IsVisible) into.Add(b);
        }
    }

    /// <summary>Decides the load's outcome now (so the seeded draws follow the order of the requests) and
    /// delivers it after the identifier's latency.</summary>
    internal void ScheduleLoad(string adUnitId, Action<AdLoadOutcome> done)
    {
        AdLoadOutcome outcome;
        double latency;
        lock (_gate)
        {
            _loads.Add(adUnitId);
            var fill = _fill.GetValueOrDefault(adUnitId, _settings.Fill);
            var filled = _random.NextDouble() < fill;
            outcome = _forced.TryGetValue(adUnitId, out var forced) ? forced
                : _forcedAll ?? (filled ? AdLoadOutcome.Fill : AdLoadOutcome.NoFill);
            latency = _latency.GetValueOrDefault(adUnitId, _settings.LatencySeconds);
        }
        Schedule(latency, () => done(outcome));
    }

    internal bool FailsToPresent(string adUnitId)
    {
        lock (_gate) return _presentFailsAll || _presentFails.Contains(adUnitId);
    }

    internal HouseAd NextHouseAd()
    {
        var ads = _settings.HouseAds;
        return ads[(Interlocked.Increment(ref _houseAd) - 1) % ads.Count];
    }

    internal void ShowFullScreen(AdOverlayKind kind, string adUnitId, HouseAd? content, Action<AdOverlayResult> onClosed)
    {
        lock (_gate) _shows.Add(adUnitId);
        var ad = content ?? NextHouseAd();
        var test = adUnitId.StartsWith(TestPublisher, StringComparison.Ordinal);
        var headline = test ? "Test Ad: " + ad.Headline : ad.Headline;
        var overlay = kind switch
        {
            AdOverlayKind.RewardedVideo => new AdOverlayContent(kind, headline, ad.PictureKey,
                _settings.RewardedVideoSeconds, _settings.RewardedVideoSeconds),
            AdOverlayKind.AppOpen => new AdOverlayContent(kind, headline, ad.PictureKey, _settings.AppOpenCloseSeconds),
            _ => new AdOverlayContent(kind, headline, ad.PictureKey, _settings.InterstitialCloseSeconds),
        };
        _overlay.Show(overlay, onClosed);
    }

    /// <summary>Raises an ad event on a worker thread, as the SDK does, and waits until its handlers are done.</summary>
    // A thread of its own, never the waiting one (a waited-for pool task may run inline on the waiting thread).
    internal void RaiseOnWorker(Action raise) => _callbacks.Run(raise);

    private void Schedule(double seconds, Action deliver)
    {
        lock (_gate)
        {
            var delivery = new Delivery(_clock.UtcNow.AddSeconds(seconds), _order++, deliver);
            _scheduled.Add(delivery);
            if (delivery.Due.Ticks < _earliestDue) Volatile.Write(ref _earliestDue, delivery.Due.Ticks);
        }
    }

    private void DeliverDueOnWorker()
    {
        if (!AnyDue()) return;
        RaiseOnWorker(DeliverDue);
    }

    private bool AnyDue()
    {
        if (_clock.UtcNow.Ticks < Volatile.Read(ref _earliestDue)) return false;
        lock (_gate)
        {
            var now = _clock.UtcNow;
            for (var i = 0; i < _scheduled.Count; i++)
                if (_scheduled[i].Due <= now) return true;
            return false;
        }
    }

    /// <summary>Runs every delivery whose time has come, oldest first; deliveries they schedule wait for the next pass.</summary>
    private void DeliverDue()
    {
        if (!AnyDue()) return;
        lock (_delivering)
        {
            lock (_gate)
            {
                var now = _clock.UtcNow;
                _delivering.Clear();
                _delivering.AddRange(_scheduled.Where(s => s.Due <= now));
                if (_delivering.Count == 0) return;
                _scheduled.RemoveAll(s => s.Due <= now);
                var earliest = long.MaxValue;
                for (var i = 0; i < _scheduled.Count; i++) earliest = Math.Min(earliest, _scheduled[i].Due.Ticks);
                Volatile.Write(ref _earliestDue, earliest);
            }
            _delivering.Sort((a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
            foreach (var delivery in _delivering)
            {
                try
                {
                    delivery.Deliver();
                }
                catch (Exception e)
                {
                    _log?.Invoke($"ads: a load callback failed: {e.Message}");
                }
            }
        }
    }

    public void Dispose()
    {
        _timer?.Dispose();
        _callbacks.Dispose();
    }

    private sealed record Delivery(DateTime Due, long Order, Action Deliver);
}

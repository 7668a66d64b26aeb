using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>
/// The full-screen ad over the game: keeps the ad that shows, its time and its close button, and pauses the
/// app under it through <c>setPaused</c> (the window's pause gate, or the device's pause in a headless run).
/// The host calls <see cref="BeginFrame"/> and <see cref="Update"/> every frame and does not step the game
/// while <see cref="Current"/> is set; the window draws it and hands it presses, a headless driver closes it
/// as a child would. Every ad that goes up is written to <c>shown</c>.
/// </summary>
public sealed class AdOverlayPresenter(Action<bool> setPaused, List<string>? shown = null) : IAdOverlay
{
    /// <summary>The close button's centre and radius, in canvas units (top-right corner of the canvas).</summary>
    public static readonly Vector2 CloseButtonCenter = new(840, 420);
    public const float CloseButtonRadius = 70;

    // Objects rather than tuples, so the queue shares the framework's code compiled ahead of time.
    private readonly Queue<PendingAd> _pending = new();
    private readonly object _gate = new();
    private Action<AdOverlayResult>? _onClosed;
    // Ads waiting, written under the lock; read without it by each frame's check, which then takes the lock.
    private int _pendingCount;

    public AdOverlayContent? Current { get; private set; }
    /// <summary>Seconds the current ad has shown (real seconds in the window, frame steps headless).</summary>
    public double Elapsed { get; private set; }
    public bool CanClose => Current != null && Elapsed >= Current.CloseAfterSeconds;
    public bool Watched => Current != null && Elapsed >= Current.WatchSeconds;

    public bool IsShowing
    {
        get
        {
            lock (_gate) return Current != null || _pending.Count > 0;
        }
    }

    public void Show(AdOverlayContent content, Action<AdOverlayResult> onClosed)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(onClosed);
        lock (_gate)
        {
            _pending.Enqueue(new PendingAd(content, onClosed));
            _pendingCount = _pending.Count;
        }
    }

    /// <summary>Main thread, start of a frame: puts up the next ad asked for, if none shows.</summary>
    public void BeginFrame()
    {
        if (Current != null || Volatile.Read(ref _pendingCount) == 0) return;
        lock (_gate)
        {
            if (_pending.Count == 0) return;
            var next = _pending.Dequeue();
            (Current, _onClosed) = (next.Content, next.OnClosed);
            _pendingCount = _pending.Count;
        }
        Elapsed = 0;
        shown?.Add($"{Current.Kind} \"{Current.Headline}\"");
        setPaused(true);
    }

    public void Update(double seconds)
    {
        if (Current != null) Elapsed += seconds;
    }

    /// <summary>A press at a canvas point while the ad shows; returns whether it closed the ad.</summary>
    public bool Press(Vector2 canvasPoint)
    {
        if (!CanClose || Vector2.Distance(canvasPoint, CloseButtonCenter) > CloseButtonRadius) return false;
        Close();
        return true;
    }

    /// <summary>Closes the current ad: its close button, or the back key (a rewarded video closed before its
    /// end earns nothing).</summary>
    public void Close()
    {
        if (Current == null) return;
        var result = new AdOverlayResult(Elapsed, Watched);
        var onClosed = _onClosed!;
        Current = null;
        _onClosed = null;
        bool another;
        lock (_gate) another = _pending.Count > 0;
        // With another ad waiting the game stays paused between the two.
        if (!another) setPaused(false);
        onClosed(result);
        if (another) BeginFrame();
    }

    /// <summary>One frame of a child in front of the ad: the ad's clock runs, and once the close button shows
    /// (for a rewarded video, once it has played to its end) the child taps it.</summary>
    /// <returns>The ad the child closed in this frame, or null.</returns>
    public AdOverlayContent? StepAsChild(double seconds)
    {
        Update(seconds);
        var ad = Current;
        return CanClose && Watched && Press(CloseButtonCenter) ? ad : null;
    }

    private sealed record PendingAd(AdOverlayContent Content, Action<AdOverlayResult> OnClosed);
}

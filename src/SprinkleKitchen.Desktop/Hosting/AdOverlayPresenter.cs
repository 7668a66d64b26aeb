using System.Numerics;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// The desktop's full-screen ad: keeps the ad that shows, its time, and its close button, and pauses the
/// game under it through the <see cref="PauseGate"/>. The window calls <see cref="BeginFrame"/> and
/// <see cref="Update"/> every frame and hands it presses while it shows; the renderer draws it.
/// </summary>
public sealed class AdOverlayPresenter(PauseGate pause) : IAdOverlay
{
    /// <summary>The close button's centre and radius, in canvas units (top-right corner of the canvas).</summary>
    public static readonly Vector2 CloseButtonCenter = new(840, 420);
    public const float CloseButtonRadius = 70;

    private readonly Queue<(AdOverlayContent Content, Action<AdOverlayResult> OnClosed)> _pending = new();
    private readonly object _gate = new();
    private Action<AdOverlayResult>? _onClosed;

    public AdOverlayContent? Current { get; private set; }
    /// <summary>Real seconds the current ad has shown.</summary>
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
        lock (_gate) _pending.Enqueue((content, onClosed));
    }

    /// <summary>Main thread, start of a frame: puts up the next ad asked for, if none shows.</summary>
    public void BeginFrame()
    {
        if (Current != null) return;
        lock (_gate)
        {
            if (_pending.Count == 0) return;
            (Current, _onClosed) = _pending.Dequeue();
        }
        Elapsed = 0;
        pause.Set(PauseReason.AdOverlay, true);
    }

    public void Update(double realSeconds)
    {
        if (Current != null) Elapsed += realSeconds;
    }

    /// <summary>A press at a canvas point while the ad shows; returns whether it closed the ad.</summary>
    public bool Press(Vector2 canvasPoint)
    {
        if (!CanClose || Vector2.Distance(canvasPoint, CloseButtonCenter) > CloseButtonRadius) return false;
        Close();
        return true;
    }

    /// <summary>Closes the current ad (the close button, or Escape once it may close).</summary>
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
        if (!another) pause.Set(PauseReason.AdOverlay, false);
        onClosed(result);
        if (another) BeginFrame();
    }
}

using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// The device of a desktop run. Keeping the screen awake holds the screen saver off while the window is
/// up (the wish may come before the window exists and is applied when it opens) and allows it again when
/// the window goes. Web addresses open in the browser in a window run; a run without a window says it
/// cannot. Pauses are raised by the window (focus, minimising, full-screen ads).
/// </summary>
public sealed class DesktopDevice(int systemMemoryMB, bool opensBrowser) : IDevice
{
    public const string NoBrowser = "this run has no window, so no browser is opened";

    private bool _keepAwake;
    private Func<bool, bool?>? _screenSaver;

    public int SystemMemoryMB { get; } = systemMemoryMB;
    public event Action<bool>? ApplicationPause;
    /// <summary>Whether the screen saver was last seen allowed (null before a window or without SDL).</summary>
    public bool? ScreenSaverAllowed { get; private set; }

    public bool KeepScreenAwake
    {
        get => _keepAwake;
        set
        {
            _keepAwake = value;
            if (_screenSaver != null) ScreenSaverAllowed = _screenSaver(!value);
        }
    }

    /// <summary>The window is up: from now on keeping awake reaches the screen saver through <paramref name="allow"/>
    /// (true allows it; returns whether it is allowed now).</summary>
    public void AttachWindow(Func<bool, bool?> allow)
    {
        _screenSaver = allow;
        ScreenSaverAllowed = allow(!_keepAwake);
    }

    /// <summary>The window goes: the screen saver is allowed again.</summary>
    public void DetachWindow()
    {
        if (_screenSaver == null) return;
        ScreenSaverAllowed = _screenSaver(true);
        _screenSaver = null;
    }

    public void OpenUrl(string address, Action<string?> finished)
    {
        if (!WebAddress.IsOpenable(address, out var uri)) finished(WebAddress.Refusal);
        else if (!opensBrowser) finished(NoBrowser);
        else BrowserLauncher.Open(uri!, finished);
    }

    public void RaisePause(bool paused) => ApplicationPause?.Invoke(paused);
}

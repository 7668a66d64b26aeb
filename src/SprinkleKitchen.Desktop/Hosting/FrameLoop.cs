using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// One window frame before drawing: a full-screen ad asked for goes up, the ad's clock runs, and the game is
/// stepped by the real frame time clamped to <see cref="MaxStepSeconds"/> unless the app is paused.
/// </summary>
public sealed class FrameLoop(EngineHost host, PauseGate pause, AdOverlayPresenter ads)
{
    public const double MaxStepSeconds = 0.1;

    public EngineHost Host { get; } = host;
    public PauseGate Pause { get; } = pause;
    public AdOverlayPresenter Ads { get; } = ads;

    /// <summary>Returns whether the game was stepped.</summary>
    public bool Tick(double realSeconds)
    {
        var dt = Math.Clamp(realSeconds, 0, MaxStepSeconds);
        Ads.BeginFrame();
        Ads.Update(dt);
        if (Pause.IsPaused) return false;
        Host.Step(dt);
        return true;
    }
}

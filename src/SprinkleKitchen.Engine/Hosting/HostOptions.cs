namespace SprinkleKitchen.Engine;

/// <summary>Settings of one host: screen, canvas scale, random seed, fixed step and error policy.</summary>
public sealed class HostOptions
{
    public int ScreenWidth { get; init; } = ScreenInfo.CanvasWidth;
    public int ScreenHeight { get; init; } = ScreenInfo.CanvasHeight;
    /// <summary>Window pixels per canvas unit; when unset, the largest scale at which the canvas fits the screen.</summary>
    public float? CanvasScale { get; init; }
    public int Seed { get; init; } = 20261223;
    /// <summary>The step of headless hosts, in seconds.</summary>
    public double FixedDeltaTime { get; init; } = 1.0 / 60.0;
    /// <summary>Seconds an asynchronous scene load takes to reach 0.9.</summary>
    public double AsyncLoadSeconds { get; init; } = 0.5;
    public ComponentErrorPolicy ComponentErrors { get; init; } = ComponentErrorPolicy.Throw;
}

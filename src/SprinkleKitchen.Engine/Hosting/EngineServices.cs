namespace SprinkleKitchen.Engine;

/// <summary>The platform services a host hands to the game. Defaults suit headless runs.</summary>
public sealed class EngineServices
{
    public ISettingsStore Settings { get; init; } = new InMemorySettingsStore();
    public IClock Clock { get; init; } = new SteppedClock();
    public IDevice Device { get; init; } = new SimulatedDevice();
    /// <summary>The mobile ads SDK; null where none is present.</summary>
    public IAdsSdk? Ads { get; init; }
    /// <summary>Where full-screen ads cover the game; null where no ad network shows any.</summary>
    public AdOverlayPresenter? AdOverlay { get; init; }
    /// <summary>Steps any thread may hand to the frame loop; the host runs them at the start of its next frame.</summary>
    public MainThreadQueue MainThread { get; init; } = new();
    /// <summary>The app-analytics SDK; null where none is present.</summary>
    public IAnalyticsSdk? Analytics { get; init; }
    /// <summary>Pixels of the game's pictures for painted surfaces; null where no rasteriser is present.</summary>
    public IPictureSource? Pictures { get; init; }
    public IAudioOutput Audio { get; init; } = NullAudioOutput.Instance;
    /// <summary>Saves pictures of the screen; null where the host does not give one (the game makes a recording
    /// one when it needs it).</summary>
    public IScreenCapture? ScreenCapture { get; init; }
    /// <summary>Where ad calls and analytics events are recorded; recording services write into these lists.</summary>
    public HostRecords Records { get; init; } = new();
}

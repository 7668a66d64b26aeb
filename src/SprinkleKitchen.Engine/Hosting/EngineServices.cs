namespace SprinkleKitchen.Engine;

/// <summary>The platform services a host hands to the game. Defaults suit headless runs.</summary>
public sealed class EngineServices
{
    public ISettingsStore Settings { get; init; } = new InMemorySettingsStore();
    public IClock Clock { get; init; } = new SteppedClock();
    public IDevice Device { get; init; } = new SimulatedDevice();
    /// <summary>The mobile ads SDK; null where none is present.</summary>
    public IAdsSdk? Ads { get; init; }
    /// <summary>The app-analytics SDK; null where none is present.</summary>
    public IAnalyticsSdk? Analytics { get; init; }
    /// <summary>Pixels of the game's pictures for painted surfaces; null where no rasteriser is present.</summary>
    public IPictureSource? Pictures { get; init; }
    public IAudioOutput Audio { get; init; } = NullAudioOutput.Instance;
    /// <summary>Where ad calls and analytics events are recorded; recording services write into these lists.</summary>
    public HostRecords Records { get; init; } = new();
}

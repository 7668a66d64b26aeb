namespace SprinkleKitchen.Engine;

/// <summary>What a run did towards the outside: ad calls and analytics events, kept in order for
/// readable logs and for tests.</summary>
public sealed class HostRecords
{
    public List<string> AdCalls { get; } = new();
    /// <summary>The full-screen ads that went up over the game (kind and headline), in order.</summary>
    public List<string> AdsShown { get; } = new();
    public List<AnalyticsRecord> AnalyticsEvents { get; } = new();
}

namespace SprinkleKitchen.Engine;

/// <summary>The app-analytics SDK.</summary>
public interface IAnalyticsSdk
{
    /// <summary>The process-wide client: the same object on every call.</summary>
    IAnalyticsClient Client { get; }
}

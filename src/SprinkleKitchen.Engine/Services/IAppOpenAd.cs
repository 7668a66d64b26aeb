namespace SprinkleKitchen.Engine;

/// <summary>A loaded app-open ad, shown once. Its events may be raised on a worker thread.</summary>
public interface IAppOpenAd : IAd
{
    void Show();

    event Action? Presented;
    event Action? Dismissed;
    event Action<AdError>? FailedToPresent;
    event Action? ImpressionRecorded;
    event Action<AdValue>? Paid;
}

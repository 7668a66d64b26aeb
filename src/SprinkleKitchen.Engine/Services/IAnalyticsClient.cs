namespace SprinkleKitchen.Engine;

/// <summary>Reports events into a buffer that <see cref="SendEventsBuffer"/> sends.</summary>
public interface IAnalyticsClient
{
    void ReportEvent(string eventName);

    /// <summary>Reports an event with parameters; the map is read during the call and may be reused afterwards.</summary>
    void ReportEvent(string eventName, IDictionary<string, object> parameters);

    /// <summary>Sends every buffered event now, in the order reported.</summary>
    void SendEventsBuffer();

    /// <summary>The app is in use again: usage tracking resumes.</summary>
    void ResumeSession();
}

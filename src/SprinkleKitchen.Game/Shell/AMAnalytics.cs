using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The only way the game talks to the analytics SDK. Every report is followed by a send of the SDK's
/// buffer. Persistent; the first one made is the run's <see cref="inst"/>, later copies remove themselves.
/// Without an SDK the reports go nowhere.
/// </summary>
public sealed class AMAnalytics : Component
{
    private readonly Dictionary<string, object> _parameters = new(1, StringComparer.Ordinal);
    private readonly Action<bool> _onPause;
    private bool _listening;

    public AMAnalytics() => _onPause = paused =>
    {
        if (!paused) ResumeSession();
    };

    /// <summary>The run's analytics object, or null while none exists (callers then skip the report).</summary>
    public static AMAnalytics? inst(EngineHost host) => host.ProcessWide.TryGet<AMAnalytics>();

    /// <summary>The SDK's process-wide client, fetched on every use.</summary>
    public IAnalyticsClient? metrica => Host.Services.Analytics?.Client;

    protected override void Awake()
    {
        if (!RunSingleton.Claim(this)) return;
        Host.Services.Device.ApplicationPause += _onPause;
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (_listening) Host.Services.Device.ApplicationPause -= _onPause;
        RunSingleton.Release(this);
    }

    public void ReportEvent(string message)
    {
        metrica?.ReportEvent(message);
        metrica?.SendEventsBuffer();
    }

    /// <summary>Reports <paramref name="eventName"/> with the one parameter <paramref name="message"/>, whose
    /// value is this object. The form every caller uses.</summary>
    public void ReportEvent(string eventName, string message) => Report(eventName, message, gameObject);

    public void ReportEvent(string eventName, string message1, string message2) => Report(eventName, message1, message2);

    /// <summary>The app is in use again: the SDK resumes its usage tracking.</summary>
    public void ResumeSession() => metrica?.ResumeSession();

    private void Report(string eventName, string key, object value)
    {
        var client = metrica;
        if (client == null) return;
        _parameters.Clear();
        _parameters[key] = value;
        client.ReportEvent(eventName, _parameters);
        metrica?.SendEventsBuffer();
    }
}

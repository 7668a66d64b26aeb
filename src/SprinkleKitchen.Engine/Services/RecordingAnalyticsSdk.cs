using System.Globalization;

namespace SprinkleKitchen.Engine;

/// <summary>
/// An analytics SDK for headless runs. Reported events wait in a buffer; <see cref="IAnalyticsClient.SendEventsBuffer"/>
/// appends them to the given list. Parameter values are recorded as text: a scene object (or a component)
/// by its object's name, numbers in the invariant culture, booleans as "true"/"false", null as "null".
/// </summary>
public sealed class RecordingAnalyticsSdk : IAnalyticsSdk, IAnalyticsClient
{
    private static readonly IReadOnlyDictionary<string, string> NoParameters = new Dictionary<string, string>();

    private readonly object _gate = new();
    private readonly List<AnalyticsRecord> _buffer = new();
    private readonly List<AnalyticsRecord> _sent;

    public RecordingAnalyticsSdk() : this(new List<AnalyticsRecord>()) { }

    public RecordingAnalyticsSdk(List<AnalyticsRecord> sent) => _sent = sent ?? throw new ArgumentNullException(nameof(sent));

    public IAnalyticsClient Client => this;
    /// <summary>The list sent events are appended to.</summary>
    public IReadOnlyList<AnalyticsRecord> Sent => _sent;
    public int BufferedCount { get { lock (_gate) return _buffer.Count; } }
    /// <summary>How many times the buffer was sent, empty or not.</summary>
    public int FlushCount { get; private set; }
    public int SessionResumeCount { get; private set; }

    public void ReportEvent(string eventName)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        lock (_gate) _buffer.Add(new AnalyticsRecord(eventName, NoParameters));
    }

    public void ReportEvent(string eventName, IDictionary<string, object> parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        ArgumentNullException.ThrowIfNull(parameters);
        var values = new Dictionary<string, string>(parameters.Count, StringComparer.Ordinal);
        foreach (var (key, value) in parameters) values[key] = AsText(value);
        lock (_gate) _buffer.Add(new AnalyticsRecord(eventName, values));
    }

    public void SendEventsBuffer()
    {
        lock (_gate)
        {
            _sent.AddRange(_buffer);
            _buffer.Clear();
            FlushCount++;
        }
    }

    public void ResumeSession()
    {
        lock (_gate) SessionResumeCount++;
    }

    internal static string AsText(object? value) => value switch
    {
        null => "null",
        string s => s,
        GameObject go => go.name,
        Component c => c.gameObject.name,
        Transform t => t.gameObject.name,
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}

using System.Globalization;
using System.Text;
using System.Text.Json;

namespace SprinkleKitchen.Engine;

/// <summary>
/// The analytics SDK of the desktop game: reported events wait in a buffer, and
/// <see cref="IAnalyticsClient.SendEventsBuffer"/> appends them to <c>analytics.jsonl</c> in the data folder,
/// one JSON object per line (<c>{"event":"Category","params":{"Cake":"AMAnalytics"},"time":"..."}</c>), handed
/// to the system before the call returns (the system puts it on disk in its own time: a send comes from the frame
/// loop, which must not wait for the disk), and adds them to the given record list. Parameter values are written as text, as
/// <see cref="RecordingAnalyticsSdk"/> records them. Safe to call from any thread. When the file cannot be
/// written the events stay buffered for the next send and the first failure goes to the log callback.
/// </summary>
public sealed class LocalAnalyticsSdk : IAnalyticsSdk, IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";

    private static readonly IReadOnlyDictionary<string, string> NoParameters = new Dictionary<string, string>();

    private readonly object _gate = new();
    private readonly IClock _clock;
    private readonly List<AnalyticsRecord> _records;
    private readonly Action<string>? _log;
    private readonly List<Buffered> _buffer = new();
    private bool _failureLogged;

    public LocalAnalyticsSdk(string dataFolder, IClock clock, List<AnalyticsRecord> records, Action<string>? log = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        Folder = dataFolder;
        FilePath = Path.Combine(dataFolder, FileName);
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _records = records ?? throw new ArgumentNullException(nameof(records));
        _log = log;
    }

    public string Folder { get; }
    public string FilePath { get; }
    public IAnalyticsClient Client => this;
    public int BufferedCount { get { lock (_gate) return _buffer.Count; } }
    public int SessionResumeCount { get; private set; }

    public void ReportEvent(string eventName)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        lock (_gate) _buffer.Add(new Buffered(new AnalyticsRecord(eventName, NoParameters), _clock.UtcNow));
    }

    public void ReportEvent(string eventName, IDictionary<string, object> parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        ArgumentNullException.ThrowIfNull(parameters);
        var values = new Dictionary<string, string>(parameters.Count, StringComparer.Ordinal);
        foreach (var (key, value) in parameters) values[key] = RecordingAnalyticsSdk.AsText(value);
        lock (_gate) _buffer.Add(new Buffered(new AnalyticsRecord(eventName, values), _clock.UtcNow));
    }

    public void SendEventsBuffer()
    {
        lock (_gate)
        {
            if (_buffer.Count == 0) return;
            var text = new StringBuilder();
            foreach (var (record, time) in _buffer) text.Append(ToJsonLine(record, time)).Append('\n');
            try
            {
                Directory.CreateDirectory(Folder);
                using (var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read))
                {
                    var bytes = Encoding.UTF8.GetBytes(text.ToString());
                    stream.Write(bytes);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Once is enough: a full or read-only disk would otherwise repeat it at every send.
                if (!_failureLogged) _log?.Invoke($"Analytics events could not be written to {FilePath} ({DataFolderProblem.Describe(e, FilePath)}); they stay buffered.");
                _failureLogged = true;
                return;
            }
            foreach (var (record, _) in _buffer) _records.Add(record);
            _buffer.Clear();
        }
    }

    // An event waiting for the next send, with the time it was reported. A class: the buffer then runs on the
    // framework's list code compiled ahead of time.
    private sealed record Buffered(AnalyticsRecord Record, DateTime Time);

    public void ResumeSession()
    {
        lock (_gate) SessionResumeCount++;
    }

    /// <summary>One event as its line in the file (without the line break).</summary>
    public static string ToJsonLine(AnalyticsRecord record, DateTime utcTime)
    {
        var time = utcTime.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        return PlainJsonLine(record, time) ?? WrittenJsonLine(record, time);
    }

    // The game's events are names and numbers in plain ASCII, which the JSON writer copies as they are: written
    // straight out, without setting up the writer's escaping tables (a first send took over 10 ms for those).
    private static string? PlainJsonLine(AnalyticsRecord record, string time)
    {
        if (!IsPlain(record.EventName)) return null;
        var line = new StringBuilder("{\"event\":\"").Append(record.EventName).Append("\",\"params\":{");
        var first = true;
        foreach (var (key, value) in record.Parameters)
        {
            if (!IsPlain(key) || !IsPlain(value)) return null;
            if (!first) line.Append(',');
            first = false;
            line.Append('"').Append(key).Append("\":\"").Append(value).Append('"');
        }
        return line.Append("},\"time\":\"").Append(time).Append("\"}").ToString();
    }

    /// <summary>Whether the JSON writer's default escaping leaves <paramref name="text"/> as it is: printable ASCII
    /// other than the quote, the backslash and the characters it escapes for HTML (&amp; ' + &lt; &gt; `).</summary>
    public static bool IsPlain(string text)
    {
        foreach (var c in text)
            if (c is < ' ' or > '~' or '"' or '\\' or '&' or '\'' or '+' or '<' or '>' or '`') return false;
        return true;
    }

    private static string WrittenJsonLine(AnalyticsRecord record, string time)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", record.EventName);
            json.WriteStartObject("params");
            foreach (var (key, value) in record.Parameters) json.WriteString(key, value);
            json.WriteEndObject();
            json.WriteString("time", time);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}

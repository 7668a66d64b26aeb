using System.Globalization;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// Where a desktop run's log lines go: every line to the run's <see cref="LogFile"/> (with its game time), and
/// to the console the lines a person running the game looks for: the scene changes and the scripted player
/// (<see cref="LogLevel.Info"/>), warnings and errors. The game's debug lines reach the console only with
/// <c>--verbose</c>.
/// </summary>
public sealed class RunLog : IDisposable
{
    private readonly TextWriter _console;
    // Lines come from the frame loop and, before the game starts or from the ad network, from workers.
    private readonly object _lock = new();
    private readonly bool _verbose;
    private LogFile? _file;

    // Debug lines (some scenes write one per frame) wait in the file's buffer: a line at Info or above takes them
    // to the file with it, and so does this timer within a moment (and the game's crash handler at once).
    private const int FlushMillis = 500;
    private readonly Timer _flusher;
    private bool _unflushed;

    public RunLog(TextWriter console, bool verbose)
    {
        _console = console;
        _verbose = verbose;
        _flusher = new Timer(_ => Flush(), null, FlushMillis, FlushMillis);
    }

    public string? FilePath => _file?.Path;

    public static bool ShowsOnConsole(LogLine line, bool verbose) => verbose || line.Level >= LogLevel.Info;

    /// <summary>Starts writing the run's file in <paramref name="dataFolder"/>.</summary>
    public void OpenFile(string dataFolder, DateTime startedUtc) => _file = LogFile.Open(dataFolder, startedUtc, Problem);

    /// <summary>A line of the game's log.</summary>
    public void Write(LogLine line)
    {
        lock (_lock)
        {
            var now = line.Level >= LogLevel.Info;
            _file?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{line.Time,9:0.000} {line}"), flush: now);
            _unflushed = !now;
            if (ShowsOnConsole(line, _verbose)) _console.WriteLine(line.ToString());
        }
    }

    /// <summary>Takes the lines written so far to the file.</summary>
    public void Flush()
    {
        lock (_lock)
        {
            if (!_unflushed) return;
            _file?.Flush();
            _unflushed = false;
        }
    }

    /// <summary>A problem said before the game's log exists (or about the log itself): on the console and in the file.</summary>
    public void Problem(string text)
    {
        lock (_lock)
        {
            _file?.WriteLine("          " + text);
            _console.WriteLine(text);
        }
    }

    public void Dispose()
    {
        _flusher.Dispose();
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}

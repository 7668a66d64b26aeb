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

    public RunLog(TextWriter console, bool verbose)
    {
        _console = console;
        _verbose = verbose;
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
            _file?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{line.Time,9:0.000} {line}"));
            if (ShowsOnConsole(line, _verbose)) _console.WriteLine(line.ToString());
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
        _file?.Dispose();
        _file = null;
    }
}

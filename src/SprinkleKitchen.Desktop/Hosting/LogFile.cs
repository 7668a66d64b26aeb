using System.Globalization;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// One run's log file in the data folder's <c>logs/</c>, named by the start time. Opening it removes the
/// oldest files so that only the last <see cref="RunsKept"/> runs are kept, and a run stops writing once its
/// file reaches <see cref="MaxBytes"/>. A folder that cannot take the file gives null from <see cref="Open"/>
/// with the reason; a write that fails later closes the file and says so once.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FolderName = "logs";
    public const int RunsKept = 5;
    public const long MaxBytes = 4L * 1024 * 1024;
    private const string Prefix = "run-";
    private const string FullNote = "(the log is full: later lines of this run are not written)";

    private StreamWriter? _writer;
    private readonly Action<string> _problem;
    private long _bytes;

    private LogFile(string path, StreamWriter writer, Action<string> problem)
    {
        Path = path;
        _writer = writer;
        _problem = problem;
    }

    public string Path { get; }

    /// <summary>The new file for this run; null (with one line through <paramref name="problem"/>) when the folder
    /// cannot keep it.</summary>
    public static LogFile? Open(string dataFolder, DateTime startedUtc, Action<string> problem)
    {
        var folder = System.IO.Path.Combine(dataFolder, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
            var name = Prefix + startedUtc.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            var path = System.IO.Path.Combine(folder, name + ".log");
            for (var n = 2; File.Exists(path); n++) path = System.IO.Path.Combine(folder, $"{name}-{n}.log");
            var writer = new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read));
            Trim(folder, keep: RunsKept, current: path);
            return new LogFile(path, writer, problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem($"The log cannot be written in '{folder}' ({e.Message}); it goes to the console only.");
            return null;
        }
    }

    /// <summary>Adds a line; it reaches the file at once when <paramref name="flush"/> is set, else at the next
    /// <see cref="Flush"/> (a line per frame would otherwise be a write to the system per frame).</summary>
    public void WriteLine(string text, bool flush = true)
    {
        if (_writer == null) return;
        try
        {
            if (_bytes + text.Length + 1 > MaxBytes)
            {
                _writer.WriteLine(FullNote);
                Close();
                return;
            }
            _writer.WriteLine(text);
            _bytes += text.Length + 1;
            if (flush) _writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
        }
    }

    /// <summary>Hands the lines written so far to the file.</summary>
    public void Flush()
    {
        if (_writer == null) return;
        try
        {
            _writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
        }
    }

    private void Failed(Exception e)
    {
        Close();
        _problem($"The log file '{Path}' could not be written ({e.Message}); later lines go to the console only.");
    }

    /// <summary>Removes all but the newest <paramref name="keep"/> run logs (names sort by their start time).</summary>
    private static void Trim(string folder, int keep, string current)
    {
        var runs = Directory.GetFiles(folder, Prefix + "*.log").Order(StringComparer.Ordinal).ToList();
        foreach (var old in runs.Take(Math.Max(0, runs.Count - keep)))
        {
            if (old == current) continue;
            try
            {
                File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another run still writes it, or the disk refuses: it goes next time.
            }
        }
    }

    private void Close()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (IOException)
        {
            // The disk is gone; nothing left to save.
        }
        _writer = null;
    }

    public void Dispose() => Close();
}

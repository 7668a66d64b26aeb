using System.Diagnostics;
using System.Globalization;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// Milestones of a start, in ms since the process began, on standard error when SPRINKLE_TRACE_START is set: where
/// the time before the first frame goes, thread by thread.
/// </summary>
public static class StartupTrace
{
    private static readonly bool On = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SPRINKLE_TRACE_START"));
    private static readonly long Origin = On ? OriginTimestamp() : 0;

    public static void Mark(string milestone)
    {
        if (!On) return;
        var ms = (Stopwatch.GetTimestamp() - Origin) * 1000.0 / Stopwatch.Frequency;
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"start: {ms,7:0.0} ms  thread {Environment.CurrentManagedThreadId,2}  {milestone}"));
    }

    private static long OriginTimestamp()
    {
        using var process = Process.GetCurrentProcess();
        var age = DateTime.Now - process.StartTime;
        return Stopwatch.GetTimestamp() - (long)(age.TotalSeconds * Stopwatch.Frequency);
    }
}

using System.Globalization;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// Where a window run's memory is, on standard error when SPRINKLE_TRACE_MEMORY is set: a line at each new scene and
/// each time the resident set reaches a new high, with its parts as Linux counts them (anonymous: the managed heap,
/// native allocations and the software GL's textures; file: mapped libraries; shared: the window's buffer and
/// compiled code) beside the managed heap's own figures. Sampled from a background thread every 50 ms.
/// </summary>
public static class MemoryTrace
{
    private const string StatusFile = "/proc/self/status";
    private static readonly bool On = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SPRINKLE_TRACE_MEMORY"));
    private static volatile Func<string>? _holdings;

    /// <summary>What the window holds besides, for each line (the sprite textures and the pixels on their way to
    /// them); read from the sampling thread.</summary>
    public static void Describe(Func<string> holdings) => _holdings = holdings;

    /// <param name="scene">The scene on screen, read from the sampling thread.</param>
    public static void Start(Func<string?> scene)
    {
        if (!On || !File.Exists(StatusFile)) return;
        var thread = new Thread(() => Sample(scene)) { IsBackground = true, Name = "memory trace", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    private static void Sample(Func<string?> scene)
    {
        string? lastScene = null;
        long high = 0;
        while (true)
        {
            var status = Status();
            var now = scene();
            var rss = status.GetValueOrDefault("VmRSS");
            // A new high is worth a line from 2 MB up; smaller steps are noise.
            if (now != lastScene || rss > high + 2048)
            {
                var why = now != lastScene ? "scene" : "high";
                lastScene = now;
                high = Math.Max(high, rss);
                var gc = GC.GetGCMemoryInfo();
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"memory: {why,-5} {now,-22} rss {Mb(rss),4} MB (anon {Mb(status.GetValueOrDefault("RssAnon")),4}, file {Mb(status.GetValueOrDefault("RssFile")),4}, " +
                    $"shared {Mb(status.GetValueOrDefault("RssShmem")),3}), peak {Mb(status.GetValueOrDefault("VmHWM")),4} MB; managed heap {gc.HeapSizeBytes >> 20} MB " +
                    $"in {gc.TotalCommittedBytes >> 20} MB committed; {status.GetValueOrDefault("Threads")} threads{(_holdings is { } h ? "; " + h() : "")}"));
            }
            Thread.Sleep(50);
        }
    }

    private static long Mb(long kilobytes) => kilobytes / 1024;

    // "VmRSS:   123456 kB" → ("VmRSS", 123456); "Threads: 40" → ("Threads", 40).
    private static Dictionary<string, long> Status()
    {
        var values = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(StatusFile))
        {
            var colon = line.IndexOf(':');
            if (colon < 0) continue;
            var number = line[(colon + 1)..].Trim().Split(' ')[0];
            if (long.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) values[line[..colon]] = value;
        }
        return values;
    }
}

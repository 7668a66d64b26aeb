using System.Diagnostics;
using System.Globalization;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// Frame CPU times (update + draw submission) and bytes allocated per frame, kept in a preallocated buffer
/// once the first <see cref="WarmupFrames"/> frames (start-up, first rasters) are past; and the time from
/// process start to the first drawn frame. Recording allocates nothing.
/// </summary>
public sealed class FrameStats(int warmupFrames = 120, int capacity = 1 << 17)
{
    private readonly double[] _millis = new double[capacity];
    private int _count;
    private long _seen;

    public int WarmupFrames { get; } = warmupFrames;
    /// <summary>Frames recorded after the warm-up.</summary>
    public int Count => _count;
    public long AllocatedBytes { get; private set; }
    /// <summary>Milliseconds from process start to the end of the first drawn frame; null before it.</summary>
    public double? FirstFrameMillis { get; private set; }
    /// <summary>Milliseconds from process start until a frame was drawn with every picture in place.</summary>
    public double? FirstCompleteFrameMillis { get; private set; }

    public void RecordFrame(double millis, long allocatedBytes = 0)
    {
        if (++_seen <= WarmupFrames || _count == _millis.Length) return;
        _millis[_count++] = millis;
        AllocatedBytes += allocatedBytes;
    }

    public void MarkFirstFrame(double millisSinceStart) => FirstFrameMillis ??= millisSinceStart;
    public void MarkFirstCompleteFrame(double millisSinceStart) => FirstCompleteFrameMillis ??= millisSinceStart;

    /// <summary>The frame time at or below which <paramref name="fraction"/> of the recorded frames fall (nearest rank).</summary>
    public double Percentile(double fraction)
    {
        if (_count == 0) return 0;
        var sorted = _millis.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"frame stats: first frame {Format(FirstFrameMillis)}, first complete frame {Format(FirstCompleteFrameMillis)}; " +
        $"{_count} frames after {WarmupFrames} warm-up frames: CPU median {Percentile(0.5):0.000} ms, p99 {Percentile(0.99):0.000} ms, " +
        $"max {Percentile(1):0.000} ms; {AllocatedBytes} bytes allocated on the main thread");

    public static double MillisSinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    private static string Format(double? millis) =>
        millis is { } m ? string.Create(CultureInfo.InvariantCulture, $"{m:0} ms after start") : "never";
}

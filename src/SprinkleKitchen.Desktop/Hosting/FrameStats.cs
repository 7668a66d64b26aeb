using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// Frame CPU times (update + draw submission) and bytes allocated per frame, kept in a preallocated buffer
/// once the first <see cref="WarmupFrames"/> frames (start-up, first rasters) are past, for the whole run and
/// for each scene; the time from process start to the first drawn frame; and the game time played against
/// the wall-clock time it took. A scene's figures leave out the frame that built it (a scene change's hitch,
/// measured on its own by the scene-load bench). Each scene also keeps its <see cref="SlowFramesKept"/> slowest
/// frames with their <see cref="FrameBreakdown"/>, the frame that built it included. Recording allocates nothing once
/// a scene has been seen.
/// </summary>
public sealed class FrameStats(int warmupFrames = 120, int capacity = 1 << 17)
{
    private const short NoScene = -1;
    public const int SlowFramesKept = 4;

    private readonly double[] _millis = new double[capacity];
    private readonly short[] _sceneOf = new short[capacity];
    private readonly int[] _sprites = new int[capacity];
    private readonly int[] _draws = new int[capacity];
    // Int values, stored as shorts per frame: the framework's code for a string-to-int dictionary is compiled ahead of time.
    private readonly Dictionary<string, int> _scenes = new(StringComparer.Ordinal);
    private readonly List<string> _sceneOrder = new();
    private readonly Dictionary<string, double> _openings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SlowFrame[]> _slowest = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FrameWork> _work = new(StringComparer.Ordinal);
    private readonly List<string> _slowOrder = new();
    private string? _visiting;
    private int _frameOfVisit;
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
    /// <summary>Game seconds played and the wall-clock seconds they took, when the run measured them.</summary>
    public (double GameSeconds, double WallSeconds)? Pace { get; private set; }
    /// <summary>The scenes recorded, in the order they were first seen.</summary>
    public IReadOnlyList<string> Scenes => _sceneOrder;

    /// <param name="scene">The scene the frame showed; null to record it for the whole run only.</param>
    /// <param name="sceneChanged">Whether the frame built <paramref name="scene"/> (left out of the scene's figures).</param>
    /// <param name="sprites">Sprites the frame drew, when the window counted them.</param>
    /// <param name="draws">Draw calls the frame made (a sprite batch breaks at each change of texture).</param>
    public void RecordFrame(double millis, long allocatedBytes = 0, string? scene = null, bool sceneChanged = false, int sprites = 0, int draws = 0)
    {
        if (++_seen <= WarmupFrames || _count == _millis.Length) return;
        if (sceneChanged && scene is not null && (!_openings.TryGetValue(scene, out var slowest) || millis > slowest))
            _openings[scene] = millis;
        var index = (int)NoScene;
        if (scene is not null && !sceneChanged && !_scenes.TryGetValue(scene, out index))
        {
            index = _sceneOrder.Count;
            _scenes.Add(scene, index);
            _sceneOrder.Add(scene);
        }
        _sceneOf[_count] = (short)index;
        _sprites[_count] = sprites;
        _draws[_count] = draws;
        _millis[_count++] = millis;
        AllocatedBytes += allocatedBytes;
    }

    /// <summary>One slow frame of a scene: its time, which frame of the scene's visit it was (0: the build frame)
    /// and where the time went.</summary>
    public readonly record struct SlowFrame(double Millis, int FrameOfVisit, FrameBreakdown Breakdown);

    /// <summary>Whether <see cref="Summary()"/> lists each scene's slowest frames.</summary>
    public bool ShowSlowFrames { get; init; }

    /// <summary>As <see cref="RecordFrame(double, long, string?, bool, int, int)"/>, keeping the frame's breakdown among its scene's
    /// slowest when it is one of them.</summary>
    public void RecordFrame(double millis, in FrameBreakdown breakdown, string scene, bool sceneChanged, int sprites, int draws = 0)
    {
        var warm = _seen >= WarmupFrames;
        RecordFrame(millis, breakdown.AllocatedBytes, scene, sceneChanged, sprites, draws);
        if (sceneChanged || !ReferenceEquals(scene, _visiting)) _frameOfVisit = 0;
        else _frameOfVisit++;
        _visiting = scene;
        if (!warm) return;
        if (!_slowest.TryGetValue(scene, out var slowest))
        {
            _slowest.Add(scene, slowest = new SlowFrame[SlowFramesKept]);
            _work.Add(scene, new FrameWork());
            _slowOrder.Add(scene);
        }
        if (!sceneChanged) _work[scene].Add(breakdown);
        // Kept slowest first; a frame slower than the last kept one takes its place and moves up.
        var at = slowest.Length - 1;
        if (millis <= slowest[at].Millis) return;
        while (at > 0 && millis > slowest[at - 1].Millis)
        {
            slowest[at] = slowest[at - 1];
            at--;
        }
        slowest[at] = new SlowFrame(millis, _frameOfVisit, breakdown);
    }

    /// <summary>The frames of a scene's visits (its build and opening frames left out) that uploaded pictures or
    /// collected garbage, with the most of each in one frame: what a scene's slow frames may owe to them.</summary>
    public sealed class FrameWork
    {
        public int UploadFrames { get; private set; }
        public long MostUploadBytes { get; private set; }
        public double MostUploadMillis { get; private set; }
        public int CollectionFrames { get; private set; }
        public double MostPauseMillis { get; private set; }

        public void Add(in FrameBreakdown b)
        {
            if (b.UploadBytes > 0)
            {
                UploadFrames++;
                MostUploadBytes = Math.Max(MostUploadBytes, b.UploadBytes);
                MostUploadMillis = Math.Max(MostUploadMillis, b.UploadMillis);
            }
            if (b.Gen0 + b.Gen1 + b.Gen2 > 0)
            {
                CollectionFrames++;
                MostPauseMillis = Math.Max(MostPauseMillis, b.GcPauseMillis);
            }
        }
    }

    /// <summary>The uploads and collections in <paramref name="scene"/>'s frames, when its breakdowns were recorded.</summary>
    public FrameWork? WorkOf(string scene) => _work.GetValueOrDefault(scene);

    /// <summary>The slowest frames kept for <paramref name="scene"/>, slowest first.</summary>
    public IReadOnlyList<SlowFrame> SlowestOf(string scene) =>
        _slowest.TryGetValue(scene, out var slowest) ? slowest.Where(f => f.Millis > 0).ToArray() : [];

    public void MarkFirstFrame(double millisSinceStart) => FirstFrameMillis ??= millisSinceStart;
    public void MarkFirstCompleteFrame(double millisSinceStart) => FirstCompleteFrameMillis ??= millisSinceStart;
    public void MarkPace(double gameSeconds, double wallSeconds) => Pace = (gameSeconds, wallSeconds);

    /// <summary>The frame time at or below which <paramref name="fraction"/> of the recorded frames fall (nearest rank).</summary>
    public double Percentile(double fraction) => Percentile(_millis.AsSpan(0, _count).ToArray(), fraction);

    /// <summary>As <see cref="Percentile(double)"/>, over the frames of one scene (0 when it has none).</summary>
    public double Percentile(string scene, double fraction) => Percentile(Of(scene, i => _millis[i]), fraction);

    /// <summary>The median number of sprites a frame of <paramref name="scene"/> drew.</summary>
    public double MedianSprites(string scene) => Percentile(Of(scene, i => _sprites[i]), 0.5);

    /// <summary>The median number of draw calls a frame of <paramref name="scene"/> made.</summary>
    public double MedianDraws(string scene) => Percentile(Of(scene, i => _draws[i]), 0.5);

    /// <summary>The slowest frame that built or opened <paramref name="scene"/> (its load's cost in the window), if any was recorded.</summary>
    public double? SlowestOpening(string scene) => _openings.TryGetValue(scene, out var millis) ? millis : null;

    public int CountFor(string scene) => Of(scene, i => 0).Length;

    private double[] Of(string scene, Func<int, double> value)
    {
        if (!_scenes.TryGetValue(scene, out var index)) return [];
        var values = new List<double>();
        for (var i = 0; i < _count; i++)
            if (_sceneOf[i] == index) values.Add(value(i));
        return values.ToArray();
    }

    private static double Percentile(double[] sorted, double fraction)
    {
        if (sorted.Length == 0) return 0;
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>The whole run on one line, then a line per scene.</summary>
    public string Summary() => Summary(PeakWorkingSetBytes());

    public string Summary(long peakWorkingSetBytes)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture,
            $"frame stats: first frame {Format(FirstFrameMillis)}, first complete frame {Format(FirstCompleteFrameMillis)}; " +
            $"{_count} frames after {WarmupFrames} warm-up frames: CPU median {Percentile(0.5):0.000} ms, p99 {Percentile(0.99):0.000} ms, " +
            $"max {Percentile(1):0.000} ms; {AllocatedBytes} bytes allocated on the main thread; peak working set {peakWorkingSetBytes / (1024.0 * 1024):0} MB " +
            $"(managed heap now {GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024):0} MB committed)");
        if (Pace is var (game, wall))
            text.Append(CultureInfo.InvariantCulture, $"; {game:0.0} game seconds in {wall:0.000} s, {game / Math.Max(wall, 1e-9):0} game seconds per wall second");
        foreach (var scene in _sceneOrder)
        {
            text.Append('\n').Append(CultureInfo.InvariantCulture,
                $"frame stats: {scene}: {CountFor(scene)} frames, CPU median {Percentile(scene, 0.5):0.000} ms, p99 {Percentile(scene, 0.99):0.000} ms, max {Percentile(scene, 1):0.000} ms");
            if (MedianSprites(scene) > 0) text.Append(CultureInfo.InvariantCulture, $", {MedianSprites(scene):0} sprites a frame");
            if (MedianDraws(scene) > 0) text.Append(CultureInfo.InvariantCulture, $" in {MedianDraws(scene):0} draws");
            if (SlowestOpening(scene) is { } opening) text.Append(CultureInfo.InvariantCulture, $"; its opening frames up to {opening:0.000} ms");
        }
        if (ShowSlowFrames)
            foreach (var scene in _slowOrder)
            {
                var work = _work[scene];
                text.Append('\n').Append(CultureInfo.InvariantCulture,
                    $"frame work: {scene}: uploads in {work.UploadFrames} frames (at most {work.MostUploadBytes / 1024} KB, {work.MostUploadMillis:0.00} ms), " +
                    $"collections in {work.CollectionFrames} frames (at most {work.MostPauseMillis:0.00} ms paused)");
                foreach (var slow in SlowestOf(scene))
                    text.Append('\n').Append(Describe(scene, slow));
            }
        return text.ToString();
    }

    /// <summary>The most memory the process has held in RAM at once so far (VmHWM on Linux).</summary>
    public static long PeakWorkingSetBytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }

    public static double MillisSinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    private static string Describe(string scene, SlowFrame slow)
    {
        var b = slow.Breakdown;
        return string.Create(CultureInfo.InvariantCulture,
            $"slow frame: {scene} frame {slow.FrameOfVisit}{(b.Built ? " (built the scene)" : "")}: {slow.Millis:0.00} ms = update {b.UpdateMillis:0.00} " +
            $"+ draw {b.DrawMillis:0.00} (uploads {b.UploadMillis:0.00} ms, {b.UploadBytes / 1024} KB); {b.LabelsBaked} labels drawn into textures, " +
            $"{b.PicturesMissing} pictures not ready, {b.AllocatedBytes / 1024} KB allocated, collections {b.Gen0}/{b.Gen1}/{b.Gen2} (paused {b.GcPauseMillis:0.00} ms)");
    }

    private static string Format(double? millis) =>
        millis is { } m ? string.Create(CultureInfo.InvariantCulture, $"{m:0} ms after start") : "never";
}

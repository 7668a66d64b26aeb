using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>The game with no window, stepped at the host's fixed step as fast as it goes: for a given game time,
/// or played by the scripted player. The driver closes full-screen ads as a child would. Either way the run ends
/// by logging how many game seconds it played per wall-clock second.</summary>
public static class HeadlessRun
{
    public static void Run(HeadlessDriver driver, double gameSeconds, FrameStats stats)
    {
        var end = driver.Host.Time.time + gameSeconds - 1e-9;
        Play(driver, stats, d =>
        {
            while (d.Host.Time.time < end) d.Step();
        });
    }

    /// <summary>Lets the scripted player play its line, for at most <paramref name="maxGameSeconds"/>.</summary>
    public static void Autoplay(HeadlessDriver driver, AutoPlayer player, double maxGameSeconds, FrameStats stats) =>
        Play(driver, stats, d => player.Run(d, maxGameSeconds));

    // A played line allocates a few tens of MB at most (most of it the painted surfaces' pictures): garbage is not
    // collected until this much has been allocated, so the line pays for no collections' pauses (a tenth of its wall
    // time before). A longer run collects as usual from then on.
    private const long UncollectedBytes = 64L * 1024 * 1024;

    // Every frame the driver steps is timed and put down to the scene it showed.
    private static void Play(HeadlessDriver driver, FrameStats stats, Action<HeadlessDriver> play)
    {
        var host = driver.Host;
        var scene = host.Scenes.ActiveSceneName;
        var frameStart = Stopwatch.GetTimestamp();
        var before = driver.AfterStep;
        driver.AfterStep = () =>
        {
            before?.Invoke();
            var now = Stopwatch.GetTimestamp();
            var shown = host.Scenes.ActiveSceneName;
            stats.RecordFrame(Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds, 0, shown, !ReferenceEquals(scene, shown));
            scene = shown;
            frameStart = now;
        };
        var started = Stopwatch.GetTimestamp();
        var startTime = host.Time.time;
        var (collections, paused) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
        var (jitted, jitTime) = (JitInfo.GetCompiledMethodCount(true), JitInfo.GetCompilationTime(true));
        var holdingOff = GC.TryStartNoGCRegion(UncollectedBytes);
        play(driver);
        // A run that allocated more has been collecting as usual since.
        if (holdingOff && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        var wallSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        var gameSeconds = host.Time.time - startTime;
        stats.MarkPace(gameSeconds, wallSeconds);
        // The collections' pauses and the JIT's work are part of the wall time: said beside it, so a slow run tells them apart.
        host.Log.Debug(string.Create(CultureInfo.InvariantCulture,
            $"headless: {gameSeconds:0.###} s of game time in {wallSeconds * 1000:0} ms ({gameSeconds / Math.Max(wallSeconds, 1e-9):0} game seconds per wall second); collections: {GC.CollectionCount(0) - collections}, {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0.0} ms paused; methods compiled: {JitInfo.GetCompiledMethodCount(true) - jitted}, {(JitInfo.GetCompilationTime(true) - jitTime).TotalMilliseconds:0.0} ms"));
    }
}

using System.Diagnostics;
using System.Globalization;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>The game with no window, stepped at the host's fixed step as fast as it goes: for a given game time,
/// or played by the scripted player. Either way the run ends by logging how many game seconds it played per
/// wall-clock second.</summary>
public static class HeadlessRun
{
    public static void Run(EngineHost host, double gameSeconds, FrameStats stats)
    {
        var dt = host.Options.FixedDeltaTime;
        var started = Stopwatch.GetTimestamp();
        var startTime = host.Time.time;
        var end = startTime + gameSeconds - 1e-9;
        while (host.Time.time < end)
        {
            var frameStart = Stopwatch.GetTimestamp();
            var scene = host.Scenes.ActiveSceneName;
            host.Step(dt);
            stats.RecordFrame(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds, 0, host.Scenes.ActiveSceneName,
                !ReferenceEquals(scene, host.Scenes.ActiveSceneName));
        }
        Report(host, host.Time.time - startTime, Stopwatch.GetElapsedTime(started).TotalSeconds, stats);
    }

    /// <summary>Lets the scripted player play the line with <paramref name="cakeType"/>, for at most <paramref name="maxGameSeconds"/>.</summary>
    public static void Autoplay(EngineHost host, int cakeType, double maxGameSeconds, FrameStats stats)
    {
        var driver = new HeadlessDriver(host);
        var frameStart = Stopwatch.GetTimestamp();
        var scene = host.Scenes.ActiveSceneName;
        driver.AfterStep = () =>
        {
            var now = Stopwatch.GetTimestamp();
            var shown = host.Scenes.ActiveSceneName;
            stats.RecordFrame(Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds, 0, shown, !ReferenceEquals(scene, shown));
            scene = shown;
            frameStart = now;
        };
        var started = Stopwatch.GetTimestamp();
        var startTime = host.Time.time;
        new AutoPlayer(cakeType).Run(driver, maxGameSeconds);
        Report(host, host.Time.time - startTime, Stopwatch.GetElapsedTime(started).TotalSeconds, stats);
    }

    private static void Report(EngineHost host, double gameSeconds, double wallSeconds, FrameStats stats)
    {
        stats.MarkPace(gameSeconds, wallSeconds);
        host.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"headless: {gameSeconds:0.###} s of game time in {wallSeconds * 1000:0} ms ({gameSeconds / Math.Max(wallSeconds, 1e-9):0} game seconds per wall second)"));
    }
}

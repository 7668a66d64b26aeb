using System.Diagnostics;
using System.Globalization;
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
        play(driver);
        var wallSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        var gameSeconds = host.Time.time - startTime;
        stats.MarkPace(gameSeconds, wallSeconds);
        host.Log.Debug(string.Create(CultureInfo.InvariantCulture,
            $"headless: {gameSeconds:0.###} s of game time in {wallSeconds * 1000:0} ms ({gameSeconds / Math.Max(wallSeconds, 1e-9):0} game seconds per wall second)"));
    }
}

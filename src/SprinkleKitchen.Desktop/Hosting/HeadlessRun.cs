using System.Diagnostics;
using System.Globalization;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>The game with no window: stepped at the host's fixed step, as fast as it goes, until the given
/// game time has passed. The driver closes full-screen ads as a child would.</summary>
public static class HeadlessRun
{
    public static void Run(HeadlessDriver driver, double gameSeconds, FrameStats stats)
    {
        var host = driver.Host;
        var started = Stopwatch.GetTimestamp();
        var end = host.Time.time + gameSeconds - 1e-9;
        while (host.Time.time < end)
        {
            var frameStart = Stopwatch.GetTimestamp();
            driver.Step();
            stats.RecordFrame(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
        }
        var real = Stopwatch.GetElapsedTime(started).TotalSeconds;
        host.Log.Debug(string.Create(CultureInfo.InvariantCulture,
            $"headless: {gameSeconds:0.###} s of game time in {real * 1000:0} ms ({gameSeconds / Math.Max(real, 1e-9):0}x real time)"));
    }
}

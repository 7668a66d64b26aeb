using System.Diagnostics;
using System.Globalization;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>The game with no window: stepped at the host's fixed step, as fast as it goes, until the given
/// game time has passed.</summary>
public static class HeadlessRun
{
    public static void Run(EngineHost host, double gameSeconds, FrameStats stats)
    {
        var dt = host.Options.FixedDeltaTime;
        var started = Stopwatch.GetTimestamp();
        var end = host.Time.time + gameSeconds - 1e-9;
        while (host.Time.time < end)
        {
            var frameStart = Stopwatch.GetTimestamp();
            host.Step(dt);
            stats.RecordFrame(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
        }
        var real = Stopwatch.GetElapsedTime(started).TotalSeconds;
        host.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"headless: {gameSeconds:0.###} s of game time in {real * 1000:0} ms ({gameSeconds / Math.Max(real, 1e-9):0}x real time)"));
    }
}

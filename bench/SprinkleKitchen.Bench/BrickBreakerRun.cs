using System.Diagnostics;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;

namespace SprinkleKitchen.Bench;

/// <summary>The brick-breaker with a full field in steady state (13 bricks that no longer break): the time and
/// allocation of the physics step alone and of the whole frame; then the game played to its win by the scripted
/// player, on average per frame.</summary>
public static class BrickBreakerRun
{
    public static void Run(int frames)
    {
        var host = BrickBreakerBenchmark.CreateHost();
        var physics = new List<double>();
        var whole = new List<double>();
        long physicsBytes = 0, frameBytes = 0;
        for (var i = 0; i < frames; i++)
        {
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            host.Physics.Step(1.0 / 60.0);
            physics.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            var a1 = GC.GetAllocatedBytesForCurrentThread();
            var t1 = Stopwatch.GetTimestamp();
            host.Step(1.0 / 60.0);
            whole.Add(Stopwatch.GetElapsedTime(t1).TotalMilliseconds);
            physicsBytes += a1 - a0;
            frameBytes += GC.GetAllocatedBytesForCurrentThread() - a1;
        }
        Report("physics step", physics, physicsBytes);
        Report("whole frame", whole, frameBytes);

        for (var seed = 1; seed <= 3; seed++)
        {
            var played = GameSetup.CreateHost(new EngineServices(), new HostOptions { Seed = seed }, SceneCatalog.FishBreaker);
            var t = Stopwatch.GetTimestamp();
            new FishBreakerWalkthrough(new HeadlessDriver(played)).WinTheGame();
            var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            Console.WriteLine($"played to the win (seed {seed}): {played.Time.frameCount} frames, {ms / played.Time.frameCount * 1000:F1} µs a frame with the player's aiming");
        }
    }

    private static void Report(string what, List<double> times, long bytes)
    {
        times.Sort();
        Console.WriteLine($"{what}, 13 bricks standing: median {times[times.Count / 2] * 1000:F1} µs, p99 {times[(int)(times.Count * 0.99)] * 1000:F1} µs, " +
                          $"{bytes / times.Count} bytes a frame on average");
    }
}

using System.Diagnostics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Bench;

/// <summary>A quick measured run: steps the bench scene frame by frame and reports the median and 99th
/// percentile frame time and the bytes allocated per frame in steady state.</summary>
public static class MeasuredRun
{
    public static void Run(int frames)
    {
        var host = BenchScene.CreateHost();
        for (var i = 0; i < 600; i++) host.Step(1.0 / 60.0); // warm-up: JIT, list growth, particle pools

        var times = new double[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        var gcBefore = GC.CollectionCount(0);
        for (var i = 0; i < frames; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            host.Step(1.0 / 60.0);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var particles = host.AllObjects().Select(o => o.GetComponent<ParticleEffect>()).Sum(fx => fx?.AliveCount ?? 0);
        var counters = host.ProcessWide.Get<BenchCounters>();
        Array.Sort(times);
        Console.WriteLine($"frames: {frames}, objects: {BenchScene.Objects}, tweens: {host.Tweens.ActiveCount}, colliders: {BenchScene.Colliders}, effects: {BenchScene.Effects}");
        Console.WriteLine($"live particles at the end: {particles}, contact starts: {counters.ContactStarts}, ends: {counters.ContactEnds}");
        Console.WriteLine($"median: {times[frames / 2]:F4} ms, p99: {times[(int)(frames * 0.99)]:F4} ms, max: {times[^1]:F4} ms");
        Console.WriteLine($"allocated: {allocated} bytes in {frames} frames ({(double)allocated / frames:F1} per frame), gen0 collections: {GC.CollectionCount(0) - gcBefore}");
    }
}

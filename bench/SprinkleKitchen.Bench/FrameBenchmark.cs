using BenchmarkDotNet.Attributes;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Bench;

/// <summary>One 1/60 s frame of the bench scene in steady state (after two seconds of warm-up play).</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchScene.CreateHost();
        for (var i = 0; i < 120; i++) _host.Step(1.0 / 60.0);
    }

    [Benchmark]
    public void Frame() => _host.Step(1.0 / 60.0);
}

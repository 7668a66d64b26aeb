using BenchmarkDotNet.Attributes;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;

namespace SprinkleKitchen.Bench;

/// <summary>The brick-breaker with its largest layout standing (13 bricks that no longer break, so the field stays
/// full): one physics step alone (bodies synced, the world stepped, contacts reported), and one whole frame.</summary>
[MemoryDiagnoser]
public class BrickBreakerBenchmark
{
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = CreateHost();

    /// <summary>The scene after its first frame, with layout 1 shown and every brick past breaking.</summary>
    public static EngineHost CreateHost()
    {
        var host = GameSetup.CreateHost(new EngineServices(), new HostOptions(), SceneCatalog.FishBreaker);
        host.Step(1.0 / 60.0);
        for (var g = 0; g < FishBreakerLayout.Layouts.Count; g++)
        {
            var group = host.AllObjects().First(o => o.name == "FishGroup" + g);
            group.SetActive(g == 1);
            for (var i = 0; i < group.transform.childCount; i++) group.transform.GetChild(i).gameObject.GetComponent<Brick>()!.n = 3;
        }
        for (var i = 0; i < 600; i++) host.Step(1.0 / 60.0);
        return host;
    }

    [Benchmark]
    public void PhysicsStep() => _host.Physics.Step(1.0 / 60.0);

    [Benchmark]
    public void Frame() => _host.Step(1.0 / 60.0);
}

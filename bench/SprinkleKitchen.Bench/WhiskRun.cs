using System.Diagnostics;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;

namespace SprinkleKitchen.Bench;

/// <summary>The batter scene played by its scripted player; reports the update time of the frames in which
/// the whisk is at work (the game's heaviest kitchen moment: tweens, sounds, particles and the bowl).</summary>
public static class WhiskRun
{
    public static void Run(int passes)
    {
        var whisking = new List<double>();
        var all = new List<double>();
        for (var pass = 0; pass < passes; pass++)
        {
            var host = GameSetup.CreateHost(new EngineServices(), new HostOptions(), SceneCatalog.MakingScene);
            GameManager.Instance(host).IsCakeSelected = true; // the cake line: the whisk ends with the loading panel
            var scene = host.Scenes.ActiveScene;
            var warmUp = pass == 0; // the first pass warms the JIT up
            DragDropBeater? beater = null;
            long t0 = 0;
            var driver = new HeadlessDriver(host)
            {
                BeforeStep = () =>
                {
                    beater = host.AllObjects().Select(o => o.GetComponent<DragDropBeater>()).FirstOrDefault(b => b != null);
                    t0 = Stopwatch.GetTimestamp();
                },
                AfterStep = () =>
                {
                    var ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                    if (warmUp || !ReferenceEquals(host.Scenes.ActiveScene, scene)) return;
                    all.Add(ms);
                    if (beater is { isActiveAndEnabled: true }) whisking.Add(ms);
                },
            };
            MakingSceneWalkthrough.Run(driver);
        }
        Report("whisking", whisking);
        Report("whole batter scene", all);
    }

    private static void Report(string what, List<double> times)
    {
        if (times.Count == 0) { Console.WriteLine($"{what}: no frames"); return; }
        times.Sort();
        Console.WriteLine($"{what}: {times.Count} frames, update median {times[times.Count / 2]:F4} ms, p99 {times[(int)(times.Count * 0.99)]:F4} ms");
    }
}

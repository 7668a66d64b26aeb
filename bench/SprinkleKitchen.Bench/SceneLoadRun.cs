using System.Diagnostics;
using SprinkleKitchen.Desktop.Art;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;

namespace SprinkleKitchen.Bench;

/// <summary>How long the frame that builds each scene of the build takes (the hitch a scene change costs), with
/// the desktop's picture source for painted surfaces: the first visit of a run (each scene given a second of real
/// time before the next, as a player would, so pictures drawn ahead are ready) and a later one.</summary>
public static class SceneLoadRun
{
    public static void Run(int cakeType)
    {
        var host = GameSetup.CreateHost(new EngineServices { Pictures = new SvgPictureSource() }, new HostOptions(), SceneCatalog.MenuScene);
        GameManager.Instance(host).CakeSelected = cakeType;
        var driver = new HeadlessDriver(host);
        foreach (var visit in new[] { "first", "again" })
        {
            foreach (var layout in host.Scenes.BuildList)
            {
                // A player spends a while in each scene; the pictures drawn ahead have that time.
                if (visit == "first") Thread.Sleep(1000);
                var t0 = Stopwatch.GetTimestamp();
                driver.Load(layout.Name);
                var ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                GameManager.Instance(host).CakeSelected = cakeType; // the category screen resets it
                Console.WriteLine($"{visit,-6} {layout.Name,-22} {ms,8:0.00} ms");
            }
        }
    }
}

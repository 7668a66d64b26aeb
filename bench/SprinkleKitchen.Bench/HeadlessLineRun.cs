using System.Diagnostics;
using System.Globalization;
using SprinkleKitchen.Desktop.Art;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;

namespace SprinkleKitchen.Bench;

/// <summary>
/// A line (cake by default) played headlessly by the scripted player, several times in one process (a new host
/// each time), with a stopwatch breakdown: game seconds per wall second for each play, the methods the JIT
/// compiled and the bytes allocated meanwhile, and for each scene the wall time of the frame that built it
/// against the time of all its other frames. The first play pays for compiling the game's code; the later ones
/// show the steady pace.
/// </summary>
public static class HeadlessLineRun
{
    public static void Run(int plays, int cakeType, string dish = "cake")
    {
        // One picture source for every play: from the second play on, the painted pictures come from memory, as a
        // game's come from its art cache on disk once they were drawn.
        var pictures = new SvgPictureSource();
        for (var play = 1; play <= plays; play++)
        {
            var started = Stopwatch.GetTimestamp();
            var host = GameSetup.CreateHost(new EngineServices { Pictures = pictures },
                new HostOptions { ComponentErrors = ComponentErrorPolicy.LogAndContinue });
            var created = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            var builds = new Dictionary<string, double>(StringComparer.Ordinal);
            var frames = new Dictionary<string, (int Count, double Millis)>(StringComparer.Ordinal);
            var order = new List<string>();
            var driver = new HeadlessDriver(host);
            var scene = host.Scenes.ActiveSceneName;
            var frameStart = Stopwatch.GetTimestamp();
            driver.AfterStep = () =>
            {
                var now = Stopwatch.GetTimestamp();
                var ms = Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds;
                var shown = host.Scenes.ActiveSceneName;
                if (!order.Contains(shown)) order.Add(shown);
                if (!ReferenceEquals(shown, scene)) builds[shown] = builds.GetValueOrDefault(shown) + ms;
                else
                {
                    var (count, total) = frames.GetValueOrDefault(shown);
                    frames[shown] = (count + 1, total + ms);
                }
                scene = shown;
                frameStart = now;
            };
            var gameStart = host.Time.time;
            var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            var compiling = System.Runtime.JitInfo.GetCompilationTime();
            var allocated = GC.GetTotalAllocatedBytes();
            var playStart = Stopwatch.GetTimestamp();
            new AutoPlayer(cakeType) { CategoryButton = AutoPlayer.CategoryButtonFor(dish) }.Run(driver, 900);
            var wall = Stopwatch.GetElapsedTime(playStart).TotalSeconds;
            compiled = System.Runtime.JitInfo.GetCompiledMethodCount() - compiled;
            compiling = System.Runtime.JitInfo.GetCompilationTime() - compiling;
            allocated = GC.GetTotalAllocatedBytes() - allocated;
            var game = host.Time.time - gameStart;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"play {play}: host made in {created:0.0} ms; {game:0.0} game seconds in {wall * 1000:0} ms = {game / wall:0} game seconds per wall second; {compiled} methods compiled in {compiling.TotalMilliseconds:0} ms, {allocated / 1e6:0.0} MB allocated"));
            foreach (var name in order)
            {
                var (count, total) = frames.GetValueOrDefault(name);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  {name,-22} build {builds.GetValueOrDefault(name),7:0.00} ms   {count,5} frames {total,8:0.00} ms ({(count == 0 ? 0 : total * 1000 / count),6:0.0} µs each)"));
            }
        }
    }
}

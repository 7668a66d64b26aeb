using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using SprinkleKitchen.Desktop.CommandLine;
using SprinkleKitchen.Desktop.Hosting;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;

namespace SprinkleKitchen.Bench;

/// <summary>
/// The long random-input soak (<see cref="SceneSoak"/>) of every scene of the build, each on a headless game
/// with the desktop game's own services (a settings file in a fresh folder, the simulated ad network, the
/// analytics file). Prints a line per scene and the totals: game-hours, errors and exceptions, scenes that
/// could not be left. Any error, exception or scene that could not be left fails the run (exit code 1).
/// </summary>
public static class SoakRun
{
    private const int ErrorsShown = 3;

    public static int Run(double secondsPerScene, int seed, int parallel)
    {
        var scenes = GameSetup.CreateBuild().Select(l => l.Name).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: {scenes.Count} scenes, {secondsPerScene:0} s of game time each, seed {seed}, {parallel} at a time"));
        var started = Stopwatch.GetTimestamp();
        var results = new ConcurrentDictionary<string, SceneSoak.Result>();
        Parallel.ForEach(scenes, new ParallelOptions { MaxDegreeOfParallelism = parallel }, scene =>
        {
            var result = Soak(scene, secondsPerScene, seed);
            results[scene] = result;
            lock (results) Print(result);
        });

        var all = scenes.Select(s => results[s]).ToList();
        var errors = all.Sum(r => r.Errors.Count);
        var stuck = all.Where(r => !r.Left).Select(r => r.Scene).ToList();
        var gameHours = all.Sum(r => r.GameSeconds) / 3600;
        var real = Stopwatch.GetElapsedTime(started).TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: {gameHours:0.00} game-hours in {real:0} s of wall time ({gameHours * 3600 / Math.Max(real, 1e-9):0}x real time); " +
            $"{all.Sum(r => r.Moves)} random moves; {errors} errors or exceptions; " +
            $"scenes that could not be left: {(stuck.Count == 0 ? "none" : string.Join(", ", stuck))}"));
        return errors == 0 && stuck.Count == 0 ? 0 : 1;
    }

    private static SceneSoak.Result Soak(string scene, double seconds, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("sk-soak-").FullName;
        try
        {
            var options = new LaunchOptions { Headless = true, DataDir = folder, Seed = seed };
            using var services = DesktopServices.Create(options, _ => { });
            var host = GameSetup.CreateHost(services.Engine,
                new HostOptions { Seed = seed, ComponentErrors = ComponentErrorPolicy.LogAndContinue },
                beforeFirstScene: h => h.ProcessWide.Set(new AdLaunchSettings(false)));
            return SceneSoak.Run(host, scene, seconds, seed);
        }
        finally
        {
            RemoveScratchFolder(folder);
        }
    }

    /// <summary>Removes a scene's scratch data folder. Pictures drawn ahead on a worker may still be landing in
    /// its art cache when the scene ends, so a removal that races one is tried again; a folder that still
    /// cannot go stays behind in the temp folder rather than failing the soak.</summary>
    private static void RemoveScratchFolder(string folder)
    {
        for (var attempt = 0; attempt < 10; attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
                return;
            }
            catch (IOException)
            {
                Thread.Sleep(50);
            }
        }
    }

    private static void Print(SceneSoak.Result r)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: {r.Scene}: {r.GameSeconds / 3600:0.00} game-hours ({r.Frames} frames) in {r.RealSeconds:0.0} s, {r.Moves} moves, left by play {r.LeftByPlay} times, " +
            $"{r.Errors.Count} errors, {(!r.Left ? "COULD NOT BE LEFT: " + r.StuckReport : r.LeftFor != null ? "its way out asks for a scene not built yet: " + r.LeftFor : "its way out works")}"));
        foreach (var e in r.Errors.Take(ErrorsShown)) Console.WriteLine("  error: " + e);
    }
}

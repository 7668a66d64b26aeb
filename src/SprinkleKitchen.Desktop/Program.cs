using SprinkleKitchen.Desktop.Art;
using SprinkleKitchen.Desktop.Audio;
using SprinkleKitchen.Desktop.CommandLine;
using SprinkleKitchen.Desktop.Diagnostics;
using SprinkleKitchen.Desktop.Hosting;
using SprinkleKitchen.Desktop.Text;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;

namespace SprinkleKitchen.Desktop;

public static class Program
{
    public const int ExitBadArguments = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitBrokenArt = 4;
    public const int ExitNoFont = 5;

    /// <summary>Every picture of the game is read once at start, so a broken file stops the game with its name
    /// instead of leaving a hole in a scene later.</summary>
    private static bool CheckArt(TextWriter error)
    {
        foreach (var key in ArtLibrary.Instance.Keys)
        {
            try
            {
                SvgRasterizer.Check(ArtLibrary.Instance.GetSvg(key), $"Art/{key}.svg");
            }
            catch (InvalidDataException e)
            {
                error.WriteLine(e.Message);
                return false;
            }
        }
        return true;
    }

    public static int Main(string[] args)
    {
        var parsed = LaunchCommand.Parse(args, Console.Out, Console.Error);
        if (parsed.Options is not { } options) return parsed.ExitCode;
        if (options.CheckGalleryDir != null) return GalleryCheck.CheckFolder(options.CheckGalleryDir, Console.Out);

        var build = options.RenderCheck ? new SceneLayout[] { new RenderCheckLayout() } : GameSetup.CreateBuild();
        if (options.Scene != null && build.All(l => l.Name != options.Scene))
        {
            Console.Error.WriteLine($"There is no scene '{options.Scene}'. Scenes in the build: {string.Join(", ", build.Select(l => l.Name))}.");
            return ExitBadArguments;
        }

        if (options.Autoplay && options.Mode == RunMode.Gallery)
        {
            Console.Error.WriteLine("--autoplay plays in the window or with --headless, not in a gallery run. See --help.");
            return ExitBadArguments;
        }

        if (options.Mode != RunMode.Headless && DisplayProblem.CheckEnvironment() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return ExitNoDisplay;
        }

        if (!options.RenderCheck && CheckArt(Console.Error) is false) return ExitBrokenArt;

        // Looked for before anything starts, so a machine without any font gets a clear line and an exit code.
        FontChoice? font = null;
        if (options.Mode != RunMode.Headless)
        {
            try
            {
                font = FontLocator.Find();
            }
            catch (FileNotFoundException e)
            {
                Console.Error.WriteLine($"Sprinkle Kitchen cannot start: {e.Message}");
                return ExitNoFont;
            }
        }

        // A new seed every run, so the sums, shop lists and voices differ; --seed repeats a run exactly.
        options = options with { Seed = RunSeed.For(options) };
        if (!options.Verbose) AudioLibraryNoise.Silence();
        using var log = new RunLog(Console.Out, options.Verbose);
        log.OpenFile(DataFolder.Resolve(GameInfo.DataFolderName, options.DataDir), DateTime.UtcNow);
        using var services = DesktopServices.Create(options, log.Problem);
        var view = Letterbox.Fit(options.Window.Width, options.Window.Height);
        var hostOptions = new HostOptions
        {
            ScreenWidth = options.Mode == RunMode.Headless ? ScreenInfo.CanvasWidth : view.Width,
            ScreenHeight = options.Mode == RunMode.Headless ? ScreenInfo.CanvasHeight : view.Height,
            CanvasScale = options.Mode == RunMode.Headless ? 1f : view.Scale,
            Seed = options.Seed.Value,
            ComponentErrors = ComponentErrorPolicy.LogAndContinue,
        };
        var host = CreateHost(options, build, services.Engine, hostOptions, log);
        host.Log.Debug($"seed {options.Seed} (--seed {options.Seed} repeats this run)");
        if (options.Mute) host.Audio.Mute = true;

        var stats = new FrameStats(warmupFrames: options.Mode == RunMode.Headless ? 0 : 120);
        var exitCode = options.Mode == RunMode.Headless ? RunHeadless(options, host, stats) : RunWindow(options, host, services, font!, stats);
        if (options.FrameStats) Console.WriteLine(stats.Summary());
        return exitCode;
    }

    private static EngineHost CreateHost(LaunchOptions options, IReadOnlyList<SceneLayout> build, EngineServices services, HostOptions hostOptions, RunLog log)
    {
        EngineHost host;
        if (options.RenderCheck)
        {
            host = new EngineHost(build, services, hostOptions);
            host.LoadNow(RenderCheckLayout.SceneName);
        }
        else
        {
            host = GameSetup.CreateHost(services, hostOptions, options.Scene ?? GameSetup.FirstScene,
                beforeFirstScene: h => h.ProcessWide.Set(new AdLaunchSettings(options.TestAds)));
        }
        // Lines logged while the host started (the first scene's activation) come first, then the rest as they happen.
        foreach (var line in host.Log.Lines) log.Write(line);
        host.Log.LineWritten += log.Write;
        if (options.Scene != null && options.Scene != host.Scenes.ActiveSceneName) host.LoadNow(options.Scene);
        return host;
    }

    private static int RunHeadless(LaunchOptions options, EngineHost host, FrameStats stats)
    {
        if (options.Autoplay)
        {
            var cakeType = options.AutoplayCakeType;
            host.Log.Info($"autoplay: {options.Dish}, cake type {cakeType}");
            new AutoPlayer(cakeType) { CategoryButton = AutoPlayer.CategoryButtonFor(options.Dish) }.Run(new HeadlessDriver(host), options.ExitAfterSeconds ?? 600);
            return 0;
        }
        HeadlessRun.Run(new HeadlessDriver(host), options.HeadlessSeconds, stats);
        return 0;
    }

    private static int RunWindow(LaunchOptions options, EngineHost host, DesktopServices services, FontChoice font, FrameStats stats)
    {
        var rasters = new SpriteRasterCache(ArtLibrary.Instance.GetSvg, services.ArtCacheFolder, line => host.Log.Warning(line));
        // Each window size leaves its own pictures on disk; keep the folder to a sensible size.
        _ = Task.Run(() => rasters.TrimDisk(200L * 1024 * 1024));
        DesktopGame? game = null;
        try
        {
            game = new DesktopGame(options, host, services.Device, services.Pause, rasters, font, stats);
            game.Run();
            host.Log.Debug(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"window closed after {host.Time.time:0.00} s of game time in {host.Time.frameCount} frames"));
            return game.ExitCode;
        }
        catch (Exception e) when (game is not { HasDrawn: true } && DisplayProblem.Matches(e))
        {
            Console.Error.WriteLine(DisplayProblem.Describe(e));
            return ExitNoDisplay;
        }
        finally
        {
            game?.Dispose();
        }
    }
}

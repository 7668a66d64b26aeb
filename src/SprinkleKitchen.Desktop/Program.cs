using SprinkleKitchen.Desktop.Audio;
using SprinkleKitchen.Desktop.CommandLine;
using SprinkleKitchen.Desktop.Diagnostics;
using SprinkleKitchen.Desktop.Hosting;
using SprinkleKitchen.Desktop.Rendering;
using SprinkleKitchen.Desktop.Text;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;

namespace SprinkleKitchen.Desktop;

public static class Program
{
    public const int ExitBadArguments = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitNoFont = 5;

    // Every picture of the game at scale 1 (1920×1080) is about 740 MB of pixels: a smaller budget evicted, at each
    // start, the pictures of the line played longest ago, which were then drawn again in play (loading the rasteriser).
    private const long ArtCacheBytesAtScaleOne = 1024L * 1024 * 1024;
    private const int ArtCacheScalesKept = 3;

    public static int Main(string[] args)
    {
        StartupTrace.Mark("main");
        var mayOpenWindow = LaunchCommand.MayOpenWindow(args);
        // The native libraries' settings go into the environment, and the window's allocator is tuned, before any other
        // thread starts (see NativeEnvironment; the GL driver loads on one).
        if (!LaunchCommand.MayAskForVerbose(args)) AudioLibraryNoise.Silence();
        if (mayOpenWindow) NativeMemory.TuneAllocator();
        // SDL opens an X input method, which parses the locale's table of compose sequences (thousands of lines) as the
        // window starts: the game takes no typed text, so it gets an empty table.
        if (mayOpenWindow) NativeEnvironment.SetUnlessSet("XCOMPOSEFILE", "/dev/null");
        // A start that may open the window checks the display and loads the GL driver on a thread of its own meanwhile.
        using var display = mayOpenWindow ? DisplayWarmup.Start() : null;
        // Loading SQLite and readying its calls takes tens of milliseconds; it runs beside the command line, so the
        // settings open sooner when the game starts (on the main thread of a headless run, on the window's worker).
        _ = Task.Run(SqliteSettingsStore.Prepare);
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

        StartupTrace.Mark("command line and build order");
        if (options.Mode != RunMode.Headless && (display != null ? display.Problem : DisplayProblem.CheckEnvironment()) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return ExitNoDisplay;
        }

        // Every picture is checked by the tests and CI, off the start's path; a broken one met in play is logged by name.

        StartupTrace.Mark("display checked");
        // A new seed every run, so the sums, shop lists and voices differ; --seed repeats a run exactly.
        options = options with { Seed = RunSeed.For(options) };
        // Silenced above unless the words could ask for --verbose; a response file's run is settled here (no warm-up
        // thread runs for it).
        if (!options.Verbose) AudioLibraryNoise.Silence();
        var dataFolder = DataFolder.Resolve(GameInfo.DataFolderName, options.DataDir);
        var startedUtc = DateTime.UtcNow;
        using var log = new RunLog(Console.Out, options.Verbose);
        // The log file buffers debug lines for a moment; a crash takes them to the file before the process ends.
        AppDomain.CurrentDomain.UnhandledException += (_, _) => log.Flush();
        var stats = new FrameStats(warmupFrames: options.Mode == RunMode.Headless ? 0 : 120) { ShowSlowFrames = options.SlowFrames };
        int exitCode;
        if (options.Mode == RunMode.Headless)
        {
            log.OpenFile(dataFolder, startedUtc);
            using var services = DesktopServices.Create(options, log.Problem);
            exitCode = RunHeadless(options, StartHost(options, build, services, log), stats);
        }
        else
        {
            // The log file is opened and the font found on a worker while the game starts on another.
            var logOpened = Task.Run(() => log.OpenFile(dataFolder, startedUtc));
            exitCode = RunWindow(options, build, logOpened, Task.Run(() => RememberedFont.Get(dataFolder)), stats, log);
        }
        if (options.FrameStats) Console.WriteLine(stats.Summary());
        return exitCode;
    }

    private static EngineHost StartHost(LaunchOptions options, IReadOnlyList<SceneLayout> build, DesktopServices services, RunLog log)
    {
        var view = Letterbox.Fit(options.Window.Width, options.Window.Height);
        var hostOptions = new HostOptions
        {
            ScreenWidth = options.Mode == RunMode.Headless ? ScreenInfo.CanvasWidth : view.Width,
            ScreenHeight = options.Mode == RunMode.Headless ? ScreenInfo.CanvasHeight : view.Height,
            CanvasScale = options.Mode == RunMode.Headless ? 1f : view.Scale,
            Seed = options.Seed ?? RunSeed.For(options),
            ComponentErrors = ComponentErrorPolicy.LogAndContinue,
        };
        var host = CreateHost(options, build, services.Engine, hostOptions, log);
        host.Log.Debug($"seed {options.Seed} (--seed {options.Seed} repeats this run)");
        if (options.Mute) host.Audio.Mute = true;
        return host;
    }

    // On a worker while the window comes up: services, the host with its first scene, the text drawer, and the
    // pictures of the first frame. Nothing here writes to the log before the log file is open.
    private static StartedGame StartWindowGame(LaunchOptions options, IReadOnlyList<SceneLayout> build, Task logOpened, Task<FontChoice> font,
        RunLog log)
    {
        // The font file is read and its glyph cache set up beside the services.
        var text = font.ContinueWith(found => new TextDrawer(found.GetAwaiter().GetResult()), TaskScheduler.Default);
        StartupTrace.Mark("worker: starting");
        var services = DesktopServices.Create(options, line =>
        {
            logOpened.Wait();
            log.Problem(line);
        });
        StartupTrace.Mark("worker: services");
        try
        {
            logOpened.Wait();
            var host = StartHost(options, build, services, log);
            StartupTrace.Mark("worker: host with its first scene");
            services.ArtLog = line => host.Log.Warning(line);
            var started = new StartedGame(services, host, services.Rasters, text.GetAwaiter().GetResult());
            StartupTrace.Mark("worker: text drawer");
            started.StartFirstFrameReads(host.Screen.CanvasScale);
            // Each window size leaves its own set of pictures on disk: each set keeps to a budget that grows with the
            // pixels of its scale, and only the sets of the last few window sizes stay. After the first frame's reads.
            started.FirstFrameReads.ContinueWith(_ => started.Rasters.TrimDisk(scale => (long)(ArtCacheBytesAtScaleOne * Math.Max(1, scale * scale)),
                ArtCacheScalesKept), TaskScheduler.Default);
            return started;
        }
        catch
        {
            services.Dispose();
            throw;
        }
    }

    private static EngineHost CreateHost(LaunchOptions options, IReadOnlyList<SceneLayout> build, EngineServices services, HostOptions hostOptions,
        RunLog log)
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
            HeadlessRun.Autoplay(new HeadlessDriver(host), new AutoPlayer(cakeType) { CategoryButton = AutoPlayer.CategoryButtonFor(options.Dish) },
                options.ExitAfterSeconds ?? 600, stats);
            return 0;
        }
        HeadlessRun.Run(new HeadlessDriver(host), options.HeadlessSeconds, stats);
        return 0;
    }

    /// <param name="font">The font an earlier run chose, or one asked of the system (<see cref="RememberedFont.Get(string)"/>);
    /// it fails with <see cref="FileNotFoundException"/> when there is none.</param>
    private static int RunWindow(LaunchOptions options, IReadOnlyList<SceneLayout> build, Task logOpened, Task<FontChoice> font, FrameStats stats,
        RunLog log)
    {
        // Tuned at the start already when the words showed a window; a response file's window gets it here.
        NativeMemory.TuneAllocator();
        // The window and GL come up on this thread while the game starts on a worker.
        var startup = Task.Run(() => StartWindowGame(options, build, logOpened, font, log));
        MemoryTrace.Start(() => startup.IsCompletedSuccessfully ? startup.Result.Host.Scenes.ActiveSceneName : null);
        DesktopGame? game = null;
        try
        {
            game = new DesktopGame(options, startup, stats);
            StartupTrace.Mark("window constructed");
            // The window shows only once it runs: a machine without any font gets a clear line and an exit code instead.
            if (FontMissing(font) is { } missing)
            {
                Console.Error.WriteLine($"Sprinkle Kitchen cannot start: {missing}");
                return ExitNoFont;
            }
            StartupTrace.Mark("font found");
            game.Run();
            var host = startup.Result.Host;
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
            // The settings file closes whether or not the window ever opened.
            try { startup.Result.Dispose(); }
            catch (AggregateException) { }
            logOpened.Wait();
        }
    }

    /// <summary>Why no font could be had, once the search has ended; null when one was found.</summary>
    private static string? FontMissing(Task<FontChoice> font)
    {
        try
        {
            font.Wait();
            return null;
        }
        catch (AggregateException e) when (e.InnerException is FileNotFoundException missing)
        {
            return missing.Message;
        }
    }
}

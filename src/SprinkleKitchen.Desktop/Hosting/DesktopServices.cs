using SprinkleKitchen.Desktop.Art;
using SprinkleKitchen.Desktop.Audio;
using SprinkleKitchen.Desktop.CommandLine;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>The platform services of a desktop run: settings in the data folder, the device, the clock, the
/// audio output, and the simulated ad network with the full-screen ad over the game. Owns the settings file
/// for the run.</summary>
public sealed class DesktopServices : IDisposable
{
    private readonly SettingsStorage _settings;

    private readonly MonoGameAudioOutput? _audio;
    private readonly SimulatedAdNetwork _ads;

    private DesktopServices(string dataFolder, SettingsStorage settings, DesktopDevice device, EngineServices engine,
        MonoGameAudioOutput? audio, PauseGate pause, SimulatedAdNetwork ads, SpriteRasterCache rasters)
    {
        Rasters = rasters;
        _audio = audio;
        _ads = ads;
        Pause = pause;
        DataFolderPath = dataFolder;
        _settings = settings;
        Device = device;
        Engine = engine;
    }

    public string DataFolderPath { get; }
    public DesktopDevice Device { get; }
    public EngineServices Engine { get; }
    /// <summary>Why the app is paused (focus, minimised, a full-screen ad), joined into the device's pause.</summary>
    public PauseGate Pause { get; }
    public SimulatedAdNetwork AdNetwork => _ads;
    /// <summary>The game's pictures as pixels, kept on disk in the data folder between runs (sprites and painted surfaces alike).</summary>
    public SpriteRasterCache Rasters { get; }
    /// <summary>Where the art cache reports damaged files; the start-up log until the game's own log is set here.</summary>
    public Action<string>? ArtLog { get; set; }

    /// <summary>Opens the settings store in the data folder (creating the folder) and picks the services.
    /// A folder that cannot keep files leaves the run with settings in memory, analytics not written and no
    /// art cache on disk, each said once. <paramref name="log"/> takes the lines written before the game's own
    /// log exists.</summary>
    public static DesktopServices Create(LaunchOptions options, Action<string> log)
    {
        var folder = DataFolder.Resolve(GameInfo.DataFolderName, options.DataDir);
        // Headless runs are silent; a window plays the synthesised sounds (rendered by StartAudioRendering). Setting up
        // the sound bank takes a few tens of ms, as does opening the settings store: a start does both at once.
        var audioStarting = options.Mode == RunMode.Headless ? null : Task.Run(() => new MonoGameAudioOutput(log));
        // A headless run goes faster than real time; its clock (and so the ad network's latency) moves with its frames.
        IClock clock = options.Mode == RunMode.Headless ? new SteppedClock(DateTime.UtcNow) : new SystemClock();
        var settings = SettingsStorage.Open(folder, clock, log);
        // Only a window run opens the browser: a headless or capture run has nobody to read the page.
        var device = new DesktopDevice(options.MemoryMb ?? MachineMemoryMb(), opensBrowser: options.Mode == RunMode.Window);
        var records = new HostRecords();
        DesktopServices? self = null;
        var rasters = new SpriteRasterCache(ArtLibrary.Instance.GetSvg, ArtCacheFolderIn(folder, settings), line => (self?.ArtLog ?? log)(line));
        var audio = audioStarting?.GetAwaiter().GetResult();
        var pause = new PauseGate(device.RaisePause);
        var overlay = new AdOverlayPresenter(on => pause.Set(PauseReason.AdOverlay, on), records.AdsShown);
        var mainThread = new MainThreadQueue();
        var ads = new SimulatedAdNetwork(AdNetworkFor(options), clock, mainThread, overlay, log);
        var engine = new EngineServices
        {
            Ads = ads,
            AdOverlay = overlay,
            MainThread = mainThread,
            Settings = settings.Store,
            Clock = clock,
            Device = device,
            Audio = audio ?? (IAudioOutput)NullAudioOutput.Instance,
            Analytics = settings.IsSaved
                ? new LocalAnalyticsSdk(folder, clock, records.AnalyticsEvents, log)
                : new RecordingAnalyticsSdk(records.AnalyticsEvents),
            Records = records,
            Pictures = new SvgPictureSource(rasters),
            // A window saves real pictures of the screen; a headless run only records what it was asked.
            ScreenCapture = options.Mode == RunMode.Headless
                ? new RecordingScreenCapture(mainThread, PicturesFolder.Resolve()) { KeepsNothing = true }
                : new DesktopScreenCapture(mainThread, PicturesFolder.Resolve()),
        };
        return self = new DesktopServices(folder, settings, device, engine, audio, pause, ads, rasters);
    }

    /// <summary>The simulated network's fill and latency from the command line, house ads of the game's dishes.
    /// The gallery pictures the scenes themselves, so no ad fills there.</summary>
    public static AdNetworkSettings AdNetworkFor(LaunchOptions options) => new()
    {
        Fill = options.Mode == RunMode.Gallery ? 0 : options.AdFill,
        LatencySeconds = options.AdLatencySeconds,
        // The run's seed: --seed repeats which loads fill, too.
        Seed = options.Seed ?? 0,
        HouseAds = HouseAds.All,
    };

    /// <summary>The memory the runtime may use (the machine's, or the container's limit), in MB.</summary>
    public static int MachineMemoryMb()
    {
        var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return bytes > 0 ? (int)Math.Min(int.MaxValue, bytes / (1024 * 1024)) : 4096;
    }

    /// <summary>Where rasterised pictures are kept between runs; null when the data folder cannot keep files.</summary>
    public string? ArtCacheFolder => ArtCacheFolderIn(DataFolderPath, _settings);

    private static string? ArtCacheFolderIn(string dataFolder, SettingsStorage settings) =>
        settings.IsSaved ? Path.Combine(dataFolder, "art-cache") : null;

    /// <summary>Renders every sound on a worker thread, once the first frame is up: rendering them all takes a core
    /// for about 0.2 s, which would otherwise slow the start. A sound played before that renders on the spot.</summary>
    public void StartAudioRendering() => _ = _audio?.StartRendering();

    public void Dispose()
    {
        _ads.Dispose();
        _audio?.Dispose();
        _settings.Dispose();
    }
}

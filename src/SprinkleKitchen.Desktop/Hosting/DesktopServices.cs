using SprinkleKitchen.Desktop.Art;
using SprinkleKitchen.Desktop.Audio;
using SprinkleKitchen.Desktop.CommandLine;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>The platform services of a desktop run: settings in the data folder, the device, the clock and
/// the audio output. Owns the settings file for the run.</summary>
public sealed class DesktopServices : IDisposable
{
    private readonly SqliteSettingsStore _settings;

    private readonly MonoGameAudioOutput? _audio;

    private DesktopServices(string dataFolder, SqliteSettingsStore settings, SimulatedDevice device, EngineServices engine,
        MonoGameAudioOutput? audio, SpriteRasterCache rasters)
    {
        Rasters = rasters;
        _audio = audio;
        DataFolderPath = dataFolder;
        _settings = settings;
        Device = device;
        Engine = engine;
    }

    public string DataFolderPath { get; }
    public SimulatedDevice Device { get; }
    public EngineServices Engine { get; }
    /// <summary>The game's pictures as pixels, kept on disk in the data folder between runs (sprites and painted surfaces alike).</summary>
    public SpriteRasterCache Rasters { get; }
    /// <summary>Where the art cache reports damaged files; the start-up log until the game's own log is set here.</summary>
    public Action<string>? ArtLog { get; set; }

    /// <summary>Opens the settings store in the data folder (creating the folder) and picks the services.
    /// <paramref name="log"/> takes the lines written before the game's own log exists.</summary>
    public static DesktopServices Create(LaunchOptions options, Action<string> log)
    {
        var folder = DataFolder.Resolve(GameInfo.DataFolderName, options.DataDir);
        Directory.CreateDirectory(folder);
        var clock = new SystemClock();
        var settings = new SqliteSettingsStore(folder, clock, log);
        var device = new SimulatedDevice(options.MemoryMb ?? MachineMemoryMb());
        var records = new HostRecords();
        DesktopServices? self = null;
        var rasters = new SpriteRasterCache(ArtLibrary.Instance.GetSvg, Path.Combine(folder, ArtCacheFolderName), line => (self?.ArtLog ?? log)(line));
        // Headless runs are silent; a window plays the synthesised sounds (rendered on a worker thread at start).
        var audio = options.Mode == RunMode.Headless ? null : new MonoGameAudioOutput(log);
        _ = audio?.StartRendering();
        var engine = new EngineServices
        {
            Settings = settings,
            Clock = clock,
            Device = device,
            Audio = audio ?? (IAudioOutput)NullAudioOutput.Instance,
            Analytics = new LocalAnalyticsSdk(folder, clock, records.AnalyticsEvents, log),
            Records = records,
            Pictures = new SvgPictureSource(rasters),
        };
        return self = new DesktopServices(folder, settings, device, engine, audio, rasters);
    }

    /// <summary>The memory the runtime may use (the machine's, or the container's limit), in MB.</summary>
    public static int MachineMemoryMb()
    {
        var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return bytes > 0 ? (int)Math.Min(int.MaxValue, bytes / (1024 * 1024)) : 4096;
    }

    /// <summary>Where rasterised pictures are kept between runs.</summary>
    public string ArtCacheFolder => Path.Combine(DataFolderPath, ArtCacheFolderName);

    private const string ArtCacheFolderName = "art-cache";

    public void Dispose()
    {
        _audio?.Dispose();
        _settings.Dispose();
    }
}

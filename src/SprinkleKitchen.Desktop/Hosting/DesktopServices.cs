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
    private readonly SettingsStorage _settings;

    private readonly MonoGameAudioOutput? _audio;

    private DesktopServices(string dataFolder, SettingsStorage settings, DesktopDevice device, EngineServices engine,
        MonoGameAudioOutput? audio)
    {
        _audio = audio;
        DataFolderPath = dataFolder;
        _settings = settings;
        Device = device;
        Engine = engine;
    }

    public string DataFolderPath { get; }
    public DesktopDevice Device { get; }
    public EngineServices Engine { get; }

    /// <summary>Opens the settings store in the data folder (creating the folder) and picks the services.
    /// A folder that cannot keep files leaves the run with settings in memory, analytics not written and no
    /// art cache on disk, each said once. <paramref name="log"/> takes the lines written before the game's own
    /// log exists.</summary>
    public static DesktopServices Create(LaunchOptions options, Action<string> log)
    {
        var folder = DataFolder.Resolve(GameInfo.DataFolderName, options.DataDir);
        var clock = new SystemClock();
        var settings = SettingsStorage.Open(folder, clock, log);
        // Only a window run opens the browser: a headless or capture run has nobody to read the page.
        var device = new DesktopDevice(options.MemoryMb ?? MachineMemoryMb(), opensBrowser: options.Mode == RunMode.Window);
        var records = new HostRecords();
        // Headless runs are silent; a window plays the synthesised sounds (rendered on a worker thread at start).
        var audio = options.Mode == RunMode.Headless ? null : new MonoGameAudioOutput(log);
        _ = audio?.StartRendering();
        var engine = new EngineServices
        {
            Settings = settings.Store,
            Clock = clock,
            Device = device,
            Audio = audio ?? (IAudioOutput)NullAudioOutput.Instance,
            Analytics = settings.IsSaved
                ? new LocalAnalyticsSdk(folder, clock, records.AnalyticsEvents, log)
                : new RecordingAnalyticsSdk(records.AnalyticsEvents),
            Records = records,
            Pictures = new SvgPictureSource(),
        };
        return new DesktopServices(folder, settings, device, engine, audio);
    }

    /// <summary>The memory the runtime may use (the machine's, or the container's limit), in MB.</summary>
    public static int MachineMemoryMb()
    {
        var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return bytes > 0 ? (int)Math.Min(int.MaxValue, bytes / (1024 * 1024)) : 4096;
    }

    /// <summary>Where rasterised pictures are kept between runs; null when the data folder cannot keep files.</summary>
    public string? ArtCacheFolder => _settings.IsSaved ? Path.Combine(DataFolderPath, "art-cache") : null;

    public void Dispose()
    {
        _audio?.Dispose();
        _settings.Dispose();
    }
}

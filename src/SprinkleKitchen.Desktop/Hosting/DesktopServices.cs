using SprinkleKitchen.Desktop.CommandLine;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>The platform services of a desktop run: settings in the data folder, the device, the clock and
/// the audio output. Owns the settings file for the run.</summary>
public sealed class DesktopServices : IDisposable
{
    private readonly SqliteSettingsStore _settings;

    private DesktopServices(string dataFolder, SqliteSettingsStore settings, SimulatedDevice device, EngineServices engine)
    {
        DataFolderPath = dataFolder;
        _settings = settings;
        Device = device;
        Engine = engine;
    }

    public string DataFolderPath { get; }
    public SimulatedDevice Device { get; }
    public EngineServices Engine { get; }

    /// <summary>Opens the settings store in the data folder (creating the folder) and picks the services.
    /// <paramref name="log"/> takes the lines written before the game's own log exists.</summary>
    public static DesktopServices Create(LaunchOptions options, Action<string> log)
    {
        var folder = DataFolder.Resolve(GameInfo.DataFolderName, options.DataDir);
        Directory.CreateDirectory(folder);
        var clock = new SystemClock();
        var settings = new SqliteSettingsStore(folder, clock, log);
        var device = new SimulatedDevice(options.MemoryMb ?? MachineMemoryMb());
        var engine = new EngineServices
        {
            Settings = settings,
            Clock = clock,
            Device = device,
            Audio = NullAudioOutput.Instance,
        };
        return new DesktopServices(folder, settings, device, engine);
    }

    /// <summary>The memory the runtime may use (the machine's, or the container's limit), in MB.</summary>
    public static int MachineMemoryMb()
    {
        var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return bytes > 0 ? (int)Math.Min(int.MaxValue, bytes / (1024 * 1024)) : 4096;
    }

    public void Dispose() => _settings.Dispose();
}

namespace SprinkleKitchen.Engine;

/// <summary>
/// The settings of one run, opened in the data folder. When the folder cannot keep them (see
/// <see cref="DataFolderProblem"/>) or the file cannot be opened, one line naming the folder and the cause is
/// logged and the run keeps its settings in memory; where a settings file is there but cannot be written
/// (a read-only disk), the values saved in it are still read. Either way the store scenes get is a
/// <see cref="FallbackSettingsStore"/>, so a write failing later in the run is logged once and play goes on.
/// </summary>
public sealed class SettingsStorage : IDisposable
{
    /// <summary>The files the store keeps in the folder; a folder in place of any of them makes it unusable.</summary>
    public static readonly IReadOnlyList<string> FileNames =
        [SqliteSettingsStore.FileName, SqliteSettingsStore.FileName + "-wal", SqliteSettingsStore.FileName + "-shm"];

    private readonly IDisposable? _file;

    private SettingsStorage(ISettingsStore store, IDisposable? file, string? problem)
    {
        Store = store;
        _file = file;
        Problem = problem;
    }

    public ISettingsStore Store { get; }
    /// <summary>Why the settings are kept in memory for this run; null when they are saved in the folder.</summary>
    public string? Problem { get; }
    public bool IsSaved => Problem == null;

    public static SettingsStorage Open(string folder, IClock clock, Action<string> log) =>
        Open(folder, clock, log, DataFolderProblem.Check);

    /// <summary>With the folder check given (tests stand in for disks they cannot make read-only).</summary>
    internal static SettingsStorage Open(string folder, IClock clock, Action<string> log,
        Func<string, IReadOnlyList<string>, string?> checkFolder)
    {
        var problem = checkFolder(folder, FileNames);
        SqliteSettingsStore? file = null;
        if (problem == null)
        {
            try
            {
                file = new SqliteSettingsStore(folder, clock, log);
            }
            catch (Exception e) when (e is SettingsStoreException or IOException or UnauthorizedAccessException)
            {
                problem = DataFolderProblem.Describe(e);
            }
        }
        if (problem != null && TryReadOnly(folder) is { } saved)
        {
            log($"Settings cannot be saved in '{folder}': {problem}. The game starts with the settings saved there and keeps changes in memory for this run.");
            return new SettingsStorage(new FallbackSettingsStore(saved, saved.FilePath, log, savesNothing: true), saved, problem);
        }
        if (problem != null)
        {
            log($"Settings cannot be kept in '{folder}': {problem}. The game starts with its settings kept in memory for this run; nothing will be saved.");
            return new SettingsStorage(new InMemorySettingsStore(), null, problem);
        }
        return new SettingsStorage(new FallbackSettingsStore(file!, file!.FilePath, log), file, null);
    }

    /// <summary>The settings file already in the folder, opened for reading; null when there is none or it cannot be read.</summary>
    private static ReadOnlySettingsFile? TryReadOnly(string folder)
    {
        var path = Path.Combine(folder, SqliteSettingsStore.FileName);
        try
        {
            if (!File.Exists(path) || new FileInfo(path).Length == 0) return null;
            var file = new ReadOnlySettingsFile(path);
            try
            {
                file.GetInt(SqliteSettingsStore.FileName); // proves the prefs table is there and readable
                return file;
            }
            catch
            {
                file.Dispose();
                throw;
            }
        }
        catch (Exception e) when (e is SettingsStoreException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose() => _file?.Dispose();
}

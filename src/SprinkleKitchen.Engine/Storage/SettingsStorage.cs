namespace SprinkleKitchen.Engine;

/// <summary>
/// The settings of one run, opened in the data folder. When the folder cannot keep them (see
/// <see cref="DataFolderProblem"/>) or the file cannot be opened, one line naming the folder and the cause is
/// logged and the run keeps its settings in memory. Either way the store scenes get is a
/// <see cref="FallbackSettingsStore"/>, so a write failing later in the run is logged once and play goes on.
/// </summary>
public sealed class SettingsStorage : IDisposable
{
    /// <summary>The files the store keeps in the folder; a folder in place of any of them makes it unusable.</summary>
    public static readonly IReadOnlyList<string> FileNames =
        [SqliteSettingsStore.FileName, SqliteSettingsStore.FileName + "-wal", SqliteSettingsStore.FileName + "-shm"];

    private readonly SqliteSettingsStore? _file;

    private SettingsStorage(ISettingsStore store, SqliteSettingsStore? file, string? problem)
    {
        Store = store;
        _file = file;
        Problem = problem;
    }

    public ISettingsStore Store { get; }
    /// <summary>Why the settings are kept in memory for this run; null when they are saved in the folder.</summary>
    public string? Problem { get; }
    public bool IsSaved => Problem == null;

    public static SettingsStorage Open(string folder, IClock clock, Action<string> log)
    {
        var problem = DataFolderProblem.Check(folder, FileNames);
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
        if (problem != null)
        {
            log($"Settings cannot be kept in '{folder}': {problem}. The game starts with its settings kept in memory for this run; nothing will be saved.");
            return new SettingsStorage(new InMemorySettingsStore(), null, problem);
        }
        return new SettingsStorage(new FallbackSettingsStore(file!, file!.FilePath, log), file, null);
    }

    public void Dispose() => _file?.Dispose();
}

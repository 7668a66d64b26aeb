/*
 * Checks how settings are kept, or fall back to memory, when their folder or file cannot be
 * written. SettingsStorage.Open runs on real folders below a temporary root: unusable ones, a new
 * one, and one declared read-only through a callback. FallbackSettingsStore runs over
 * BreakingStore, which starts to fail part-way. Log lines go to one list, so the tests can check
 * the wording and that a problem is told once. xUnit makes a new instance for each test case, so
 * root and list start empty, and Dispose removes the folder afterwards.
 */
using Microsoft.Data.Sqlite;

namespace SprinkleKitchen.Engine.Tests.Storage;

/// <summary>Data folders that cannot keep the settings: the run starts anyway, from memory, and says why once.</summary>
public sealed class SettingsStorageTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("sk-storage-").FullName;
    private readonly List<string> _log = new();

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>Builds the unusable folder and returns its path.</summary>
    private string Make(string kind)
    {
        var folder = Path.Combine(_root, "data");
        switch (kind)
        {
            case "a file":
                File.WriteAllText(folder, "not a folder");
                break;
            case "under a file":
                // The returned path runs through a regular file, so the folder cannot be created,
                // whatever the user's permissions.
                File.WriteAllText(folder, "not a folder");
                folder = Path.Combine(folder, "sprinkle-kitchen");
                break;
            case "settings.db a folder":
                // CreateDirectory makes the missing parents as well, so the data folder itself is
                // fine and just a name the store needs is taken.
                Directory.CreateDirectory(Path.Combine(folder, "settings.db"));
                break;
            case "the journal a folder":
                Directory.CreateDirectory(Path.Combine(folder, "settings.db-wal"));
                break;
            case "the shared memory a folder":
                Directory.CreateDirectory(Path.Combine(folder, "settings.db-shm"));
                break;
        }
        return folder;
    }

    [Theory]
    [InlineData("a file", "it is a file, not a folder")]
    [InlineData("under a file", "above it is a file, not a folder")]
    [InlineData("settings.db a folder", "'settings.db' in it is a folder, not a file")]
    [InlineData("the journal a folder", "'settings.db-wal' in it is a folder, not a file")]
    [InlineData("the shared memory a folder", "'settings.db-shm' in it is a folder, not a file")]
    public void An_unusable_folder_gives_one_line_naming_it_and_the_run_keeps_settings_in_memory(string kind, string cause)
    {
        var folder = Make(kind);
        // Open must not throw here: it gives back a working store and reports the cause through
        // the log callback.
        using var storage = SettingsStorage.Open(folder, new SteppedClock(), _log.Add);

        var line = Assert.Single(_log);
        Assert.StartsWith($"Settings cannot be kept in '{folder}': ", line);
        Assert.Contains(cause, line);
        Assert.EndsWith("The game starts with its settings kept in memory for this run; nothing will be saved.", line);
        Assert.False(storage.IsSaved);
        storage.Store.SetInt("SelRewDonut", 1);
        Assert.Equal(1, storage.Store.GetInt("SelRewDonut"));
    }

    [Fact]
    public void A_usable_folder_saves_and_leaves_no_probe_behind()
    {
        // Neither folder exists yet, so opening has to create both levels.
        var folder = Path.Combine(_root, "new", "data");
        using (var storage = SettingsStorage.Open(folder, new SteppedClock(), _log.Add))
        {
            Assert.True(storage.IsSaved);
            storage.Store.SetInt("SelRewDonut", 1);
        }
        // The first storage is closed by now, so the value has to come from the file.
        using (var again = SettingsStorage.Open(folder, new SteppedClock(), _log.Add))
            Assert.Equal(1, again.Store.GetInt("SelRewDonut"));
        Assert.Empty(_log);
        // SQLite's own side files, such as settings.db-wal, are filtered out; a file left over
        // from trying out the folder would show up as a second name.
        Assert.Equal(["settings.db"], Directory.GetFiles(folder).Select(Path.GetFileName).Where(n => !n!.StartsWith("settings.db-")));
    }

    [Theory]
    [InlineData(false)] // closed cleanly: no journal left
    [InlineData(true)]  // the last run was killed: its last write is still in the -wal file
    public void On_a_read_only_disk_the_saved_settings_are_read_and_changes_stay_in_memory(bool killed)
    {
        // The files are made in one folder and copied to another, so the state of a killed run can
        // be taken while the first store is still open.
        var written = Path.Combine(_root, "written");
        var folder = Path.Combine(_root, "data");
        Directory.CreateDirectory(folder);
        using (var store = new SqliteSettingsStore(written, new SteppedClock(), _log.Add))
        {
            store.SetInt("SelRewDonut", 1);
            store.SetInt("SelRewPizza", 1);
            // A killed run leaves the files as they are while the store is open: the writes still in the -wal file.
            if (killed)
                foreach (var name in SettingsStorage.FileNames)
                    File.Copy(Path.Combine(written, name), Path.Combine(folder, name));
        }
        // Closing the store moved the journal's content into settings.db, so this one file holds
        // both values.
        if (!killed) File.Copy(Path.Combine(written, "settings.db"), Path.Combine(folder, "settings.db"));
        // Guards the setup: without the -wal file the killed case would test the same thing as the
        // clean one.
        Assert.Equal(killed, File.Exists(Path.Combine(folder, "settings.db-wal")));

        // The test folder is an ordinary one; the callback's answer is taken as the reason why it
        // cannot be saved to, and its text appears after the colon in the log line.
        using var storage = SettingsStorage.Open(folder, new SteppedClock(), _log.Add, (_, _) => "it is on a read-only disk");

        Assert.Equal($"Settings cannot be saved in '{folder}': it is on a read-only disk. The game starts with the settings saved there and keeps changes in memory for this run.", Assert.Single(_log));
        Assert.Equal(1, storage.Store.GetInt("SelRewDonut"));
        Assert.Equal(1, storage.Store.GetInt("SelRewPizza"));
        storage.Store.SetInt("SelRewCone", 1);
        Assert.Equal(1, storage.Store.GetInt("SelRewCone"));
        Assert.Single(_log); // the refused write was announced at start
    }

    // Full and read-only disks cannot be made by a test; these are the errors the file and SQLite calls raise there.
    public static TheoryData<Exception, string> Failures => new()
    {
        { new IOException("No space left on device", 28), "the disk is full" },
        { new IOException("Read-only file system", 30), "it is on a read-only disk" },
        { new UnauthorizedAccessException("Access to the path is denied."), "permission denied (the folder is not writable)" },
        { new DirectoryNotFoundException("Could not find a part of the path."), "it cannot be reached (a part of its path does not exist)" },
        { new SettingsStoreException("failed", new SqliteException("database or disk is full", 13)), "the disk is full" },
        { new SettingsStoreException("failed", new SqliteException("attempt to write a readonly database", 8)), "it is read-only" },
        { new SettingsStoreException("failed", new SqliteException("unable to open database file", 14)), "the settings file cannot be opened there" },
    };

    /// <summary>
    /// The three wrapped errors share the outer message "failed", so the words have to come from
    /// the exception inside. A read-only file system and a read-only SQLite database get different
    /// words.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void Causes_are_worded_for_people(Exception failure, string words) =>
        Assert.Equal(words, DataFolderProblem.Describe(failure));

    /// <summary>A store whose file stops working part-way through the run.</summary>
    private sealed class BreakingStore(int writesBeforeFailure) : ISettingsStore
    {
        /// <summary>
        /// Counts attempts, failed ones included.
        /// </summary>
        private int _writes;
        public Dictionary<string, int> Saved { get; } = new();
        public IReadOnlyDictionary<string, int> OnDisk => Saved;
        public int GetInt(string key) => Saved.GetValueOrDefault(key);
        public void SetInt(string key, int value)
        {
            // The count goes up before the check, and the throw comes before Saved changes. With a
            // limit of 1, the first write gives 1 > 1, which is false, and is kept; the second
            // gives 2 > 1 and throws, as do the later ones.
            if (++_writes > writesBeforeFailure) throw new SettingsStoreException("failed", new IOException("No space left on device", 28));
            Saved[key] = value;
        }
    }

    [Fact]
    public void After_the_first_failed_write_the_run_goes_on_from_memory_and_says_so_once()
    {
        // The second of the three writes below fails. Its value must not be lost: the store keeps
        // it in memory, and the third one too.
        var disk = new BreakingStore(writesBeforeFailure: 1);
        var store = new FallbackSettingsStore(disk, "/data/settings.db", _log.Add);
        store.SetInt("LevelSelectionOneTime", 1);
        store.SetInt("CakeSelectionRepeaters", 1);
        store.SetInt("SelRewDonut", 1);

        Assert.Equal(1, store.GetInt("CakeSelectionRepeaters"));
        Assert.Equal(1, store.GetInt("SelRewDonut"));
        // A key found neither in memory nor on the disk reads as zero.
        Assert.Equal(0, store.GetInt("SelRewPizza"));

        Assert.True(store.InMemoryOnly);
        // Just the write before the failure reached the disk.
        Assert.Equal(new Dictionary<string, int> { ["LevelSelectionOneTime"] = 1 }, disk.OnDisk);
        // What was saved before the disk filled up is still read from it.
        disk.Saved["SelRewCone"] = 1;
        // The value was put straight into the disk's dictionary, past the store, so this read
        // shows that a key unknown in memory is still looked up there.
        Assert.Equal(1, store.GetInt("SelRewCone"));
        // Two writes missed the disk, yet there is one line.
        Assert.Equal(["Settings could not be saved in '/data/settings.db': the disk is full. The game goes on with its settings kept in memory for the rest of this run."], _log);
    }
}

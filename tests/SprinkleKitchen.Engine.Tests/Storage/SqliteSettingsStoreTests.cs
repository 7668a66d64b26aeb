/*
 * Checks SqliteSettingsStore against real database files: that values last, how the file is set
 * up, and what happens to files and folders it cannot use. Open gives the tests a store in a
 * temporary folder, with a clock starting at a fixed time and a shared log list. A damaged or
 * foreign file is renamed with the clock's time in its name, logged once and replaced by a fresh
 * store, while a folder problem is thrown as SettingsStoreException and not logged. Direct SQLite
 * connections look at the file without going through the store.
 */
using Microsoft.Data.Sqlite;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Engine.Tests.Storage;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    /// <summary>
    /// A fixed time gives the moved files names that the tests can predict.
    /// </summary>
    private static readonly DateTime Damage = new(2026, 12, 23, 4, 15, 0, DateTimeKind.Utc);

    /// <summary>
    /// Just a path: the folder is not made here, so the tests can see the store create it, and
    /// Dispose has to allow for its absence.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sk-settings-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Makes a new clock for each call, so two opens in one test both start at the Damage time.
    /// </summary>
    private SqliteSettingsStore Open(string? folder = null) =>
        new(folder ?? _root, new SteppedClock(Damage), _log.Add);

    private string DbPath => Path.Combine(_root, SqliteSettingsStore.FileName);

    [Fact]
    public async Task Preparing_beside_an_open_leaves_the_store_working_and_writes_no_file()
    {
        // A start readies SQLite on one thread while another may already open the store.
        var preparing = Task.Run(SqliteSettingsStore.Prepare);
        using (var store = Open())
        {
            store.SetInt("Counter", 4);
        }
        // Awaiting brings an exception from the background thread into the test.
        await preparing;
        // Preparing a second time, after SQLite has been in use, must do no harm either.
        SqliteSettingsStore.Prepare();

        using (var reopened = Open()) Assert.Equal(4, reopened.GetInt("Counter"));
        Assert.All(Directory.GetFiles(_root), file => Assert.StartsWith(SqliteSettingsStore.FileName, Path.GetFileName(file)));
        // A wrongly built connection string could turn the in-memory name into a real file in the
        // current folder.
        Assert.False(File.Exists(":memory:"));
        Assert.Empty(_log);
    }

    [Fact]
    public void Values_survive_close_and_reopen_and_missing_keys_read_zero()
    {
        // Neither folder exists, so the store has to create the whole path.
        using (var store = Open(Path.Combine(_root, "nested", "app")))
        {
            Assert.Equal(0, store.GetInt("SelRewDonut"));
            store.SetInt("SelRewDonut", 1);
            store.SetInt("Counter", 5);
            store.SetInt("Counter", -7); // an upsert, not a second row
            // The key holds quotes and SQL; it reads back as 3 after reopening provided that its
            // text is handled as data and not as part of a statement.
            store.SetInt("it's \"quoted\"; DROP TABLE prefs;--", 3);
        }

        using (var reopened = Open(Path.Combine(_root, "nested", "app")))
        {
            Assert.Equal(1, reopened.GetInt("SelRewDonut"));
            Assert.Equal(-7, reopened.GetInt("Counter"));
            Assert.Equal(3, reopened.GetInt("it's \"quoted\"; DROP TABLE prefs;--"));
            Assert.Equal(0, reopened.GetInt("NeverWritten"));
            Assert.Equal(0, reopened.GetInt(""));
        }
        Assert.Empty(_log);
    }

    [Fact]
    public void A_write_is_in_the_file_before_the_call_returns()
    {
        using var store = Open();
        store.SetInt("LevelSelectionOneTime", 1);

        // A second, independent reader sees the committed value while the store is still open.
        using var reader = new SqliteConnection($"Data Source={DbPath};Mode=ReadOnly;Pooling=False");
        reader.Open();
        using var command = reader.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = 'LevelSelectionOneTime'";
        // SQLite integers arrive as long, hence 1L.
        Assert.Equal(1L, command.ExecuteScalar());
    }

    [Fact]
    public void The_file_uses_a_wal_journal_with_full_sync_and_the_prefs_table()
    {
        using var store = Open();
        Assert.Equal("wal", store.JournalMode);

        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        string Query(string sql)
        {
            using var c = connection.CreateCommand();
            c.CommandText = sql;
            return Convert.ToString(c.ExecuteScalar())!;
        }
        // journal_mode=WAL is stored in the file; synchronous is per connection, so read it from the store's own.
        Assert.Equal("wal", Query("PRAGMA journal_mode"));
        // sqlite_master keeps the text of the statement, so even a change of spacing between the
        // columns in the store's CREATE TABLE fails this check.
        Assert.Equal("CREATE TABLE prefs(key TEXT PRIMARY KEY, value INTEGER NOT NULL)",
            Query("SELECT sql FROM sqlite_master WHERE name = 'prefs'"));
        Assert.Equal("2", store.ReadPragma("synchronous")); // FULL
    }

    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "garbage", System.Text.Encoding.ASCII.GetBytes(new string('x', 5000)) },
        { "SQLite header, garbage pages", HeaderThenGarbage() },
    };

    private static byte[] HeaderThenGarbage()
    {
        var bytes = new byte[8192];
        // Fill first, header second: the other way round, the fill would wipe out the 16 header
        // bytes. The file then starts like a SQLite database, but what follows is garbage.
        Array.Fill(bytes, (byte)0xA5);
        System.Text.Encoding.ASCII.GetBytes("SQLite format 3\0").CopyTo(bytes, 0);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_with_one_log_line_and_a_fresh_store_starts(string kind, byte[] content)
    {
        Directory.CreateDirectory(_root);
        File.WriteAllBytes(DbPath, content);
        // A journal beside the damaged file has to move with it; if it stayed, it would lie next
        // to the fresh database under the name SQLite looks for.
        File.WriteAllBytes(DbPath + "-wal", [1, 2, 3]);

        using (var store = Open())
        {
            Assert.Equal(0, store.GetInt("SelRewPizza"));
            store.SetInt("SelRewPizza", 1);
            Assert.Equal(1, store.GetInt("SelRewPizza"));
        }

        var moved = DbPath + ".damaged-20261223-041500";
        Assert.Equal(content, File.ReadAllBytes(moved));
        // The moved journal gets the new name of its database plus -wal, so the two still belong
        // together.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(moved + "-wal"));
        var line = Assert.Single(_log);
        Assert.Contains($"'{DbPath}'", line);
        Assert.Contains($"'{moved}'", line);
        Assert.Contains("damaged", line);

        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("SelRewPizza"));
        // Still one line after the reopen, so the fresh file was accepted as sound. The kind
        // serves as the text shown on failure.
        Assert.True(Assert.Single(_log).Length > 0, kind);
    }

    [Fact]
    public void A_second_damage_in_the_same_second_keeps_the_first_moved_file()
    {
        Directory.CreateDirectory(_root);
        File.WriteAllText(DbPath, "first damaged copy, not a database at all........");
        Open().Dispose();
        // Overwrites the fresh database that the first open left behind. The next open sees the
        // same clock time, so the plain moved name is already taken and the second file gets -2.
        File.WriteAllText(DbPath, "second damaged copy, still not a database..........");
        Open().Dispose();

        Assert.StartsWith("first", File.ReadAllText(DbPath + ".damaged-20261223-041500"));
        Assert.StartsWith("second", File.ReadAllText(DbPath + ".damaged-20261223-041500-2"));
        Assert.Equal(2, _log.Count);
    }

    [Fact]
    public void A_foreign_database_without_the_prefs_shape_counts_as_damaged()
    {
        Directory.CreateDirectory(_root);
        using (var other = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            other.Open();
            using var c = other.CreateCommand();
            // A valid SQLite file, but its prefs table lacks the key and value columns that the
            // store works with.
            c.CommandText = "CREATE TABLE prefs(name TEXT, amount REAL)";
            c.ExecuteNonQuery();
        }

        using var store = Open();
        store.SetInt("k", 1);
        Assert.Equal(1, store.GetInt("k"));
        Assert.Single(_log);
        Assert.True(File.Exists(DbPath + ".damaged-20261223-041500"));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_fails_naming_the_folder()
    {
        // Tests may run as root, where permissions do not stop writes: a regular file as parent always does.
        Directory.CreateDirectory(_root);
        var blocker = Path.Combine(_root, "not-a-folder");
        File.WriteAllText(blocker, "");
        var folder = Path.Combine(blocker, "data");

        var e = Assert.Throws<SettingsStoreException>(() => Open(folder));
        Assert.StartsWith($"Cannot open the settings store in '{folder}': ", e.Message);
        // The caller learns of this through the exception alone.
        Assert.Empty(_log);
    }

    [Fact]
    public void A_settings_file_that_is_a_folder_fails_naming_the_folder_and_is_left_alone()
    {
        Directory.CreateDirectory(DbPath);

        var e = Assert.Throws<SettingsStoreException>(() => Open());
        Assert.Contains($"'{_root}'", e.Message);
        // A folder under the file's name is not treated as damage, so it must not be renamed as a
        // damaged file would be.
        Assert.True(Directory.Exists(DbPath));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_disposed_store_refuses_reads_and_writes()
    {
        var store = Open();
        store.Dispose();
        // A second Dispose must pass without an exception.
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("k"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("k", 1));
    }
}

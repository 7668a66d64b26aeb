using System.Globalization;
using Microsoft.Data.Sqlite;

namespace SprinkleKitchen.Engine;

/// <summary>
/// Settings kept in <c>settings.db</c> (SQLite, one table <c>prefs(key, value)</c>) in a given folder.
/// The journal is WAL with <c>synchronous=FULL</c> and every <see cref="SetInt"/> commits on its own, so a
/// value is on disk when the call returns. A damaged file found at open is moved aside under a dated name
/// (with its -wal and -shm files), one log line names both files, and a fresh store starts. A folder that
/// cannot be created or written fails the constructor with a <see cref="SettingsStoreException"/>.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    public const string FileName = "settings.db";

    // SQLite result codes that mean the file's content is damaged, not that it cannot be reached.
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly object _gate = new();
    private readonly IClock _clock;
    private readonly Action<string> _log;
    private SqliteConnection? _connection;
    private SqliteCommand? _select;
    private SqliteCommand? _upsert;

    public SqliteSettingsStore(string folder, IClock clock, Action<string> log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(log);
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        _clock = clock;
        _log = log;

        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw Failure(e);
        }

        var damage = TryOpen();
        if (damage != null)
        {
            MoveAside(damage);
            damage = TryOpen();
            if (damage != null) throw new SettingsStoreException($"Cannot open the settings store in '{Folder}': a fresh {FileName} is damaged too ({damage}).");
        }
    }

    // The store's statements; the warm-up below runs the same ones.
    private const string CreateTable = "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, value INTEGER NOT NULL)";
    private const string SelectValue = "SELECT value FROM prefs WHERE key = $key";
    private const string UpsertValue = "INSERT INTO prefs(key, value) VALUES($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";

    /// <summary>Loads SQLite and readies every call a store makes, on a database in memory, so that a store opened
    /// afterwards opens in a few milliseconds rather than tens: a start runs this on a worker beside its other work.
    /// Trouble here is left for the store's own open to report.</summary>
    public static void Prepare()
    {
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = ":memory:", Pooling = false }.ToString());
            connection.Open();
            Scalar(connection, "PRAGMA quick_check");
            Scalar(connection, "PRAGMA synchronous=FULL");
            Scalar(connection, CreateTable);
            _ = HasSettingsShape(connection);
            using var upsert = connection.CreateCommand();
            upsert.CommandText = UpsertValue;
            upsert.Parameters.Add("$key", SqliteType.Text).Value = FileName;
            upsert.Parameters.Add("$value", SqliteType.Integer).Value = 1;
            upsert.Prepare();
            upsert.ExecuteNonQuery();
            using var select = connection.CreateCommand();
            select.CommandText = SelectValue;
            select.Parameters.Add("$key", SqliteType.Text).Value = FileName;
            select.Prepare();
            _ = select.ExecuteScalar();
        }
        catch (SqliteException)
        {
        }
    }

    public string Folder { get; }
    public string FilePath { get; }
    /// <summary>The journal mode SQLite reports ("wal" unless the file system cannot share memory).</summary>
    public string JournalMode { get; private set; } = "";

    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            var select = _select ?? throw new ObjectDisposedException(nameof(SqliteSettingsStore));
            select.Parameters[0].Value = key;
            var value = Run(select, static c => c.ExecuteScalar());
            // Only this store writes the file, so anything but an in-range integer would be foreign data.
            return value is long l ? (int)Math.Clamp(l, int.MinValue, int.MaxValue) : 0;
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            var upsert = _upsert ?? throw new ObjectDisposedException(nameof(SqliteSettingsStore));
            upsert.Parameters[0].Value = key;
            upsert.Parameters[1].Value = value;
            // Autocommit: the statement is its own transaction, synced to the WAL before it returns.
            Run(upsert, static c => c.ExecuteNonQuery());
        }
    }

    /// <summary>A pragma's value as the store's own connection sees it (some, like synchronous, are per connection).</summary>
    internal string ReadPragma(string name)
    {
        foreach (var ch in name)
            if (!char.IsAsciiLetterOrDigit(ch) && ch != '_') throw new ArgumentException($"'{name}' is not a pragma name.", nameof(name));
        lock (_gate) return Scalar(_connection ?? throw new ObjectDisposedException(nameof(SqliteSettingsStore)), "PRAGMA " + name);
    }

    public void Dispose()
    {
        lock (_gate) Close();
    }

    private T Run<T>(SqliteCommand command, Func<SqliteCommand, T> run)
    {
        try { return run(command); }
        catch (SqliteException e) { throw new SettingsStoreException($"The settings store in '{Folder}' failed: {e.Message}", e); }
    }

    /// <summary>Opens and checks the file; returns null when it is usable, else what is wrong with it.</summary>
    private string? TryOpen()
    {
        var damage = CheckExistingFile();
        if (damage != null) return damage;

        var connection = new SqliteConnection(ConnectionString(SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            JournalMode = Scalar(connection, "PRAGMA journal_mode=WAL");
            Scalar(connection, "PRAGMA synchronous=FULL");
            Scalar(connection, CreateTable);
            if (!HasSettingsShape(connection))
            {
                connection.Dispose();
                return "its prefs table is not a key/value table";
            }
            // Some file systems cannot share memory for WAL; say so rather than fail, since writes stay
            // durable with synchronous=FULL in the rollback journal too.
            if (!string.Equals(JournalMode, "wal", StringComparison.OrdinalIgnoreCase))
                _log($"Settings store '{FilePath}' runs in journal mode '{JournalMode}': the file system refused WAL.");

            _select = connection.CreateCommand();
            _select.CommandText = SelectValue;
            _select.Parameters.Add("$key", SqliteType.Text);
            _select.Prepare();
            _upsert = connection.CreateCommand();
            _upsert.CommandText = UpsertValue;
            _upsert.Parameters.Add("$key", SqliteType.Text);
            _upsert.Parameters.Add("$value", SqliteType.Integer);
            _upsert.Prepare();
            _connection = connection;
            return null;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            connection.Dispose();
            return e.Message.TrimEnd('.');
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw Failure(e);
        }
    }

    /// <summary>Checks an existing file through a read-only connection: closing a writer would checkpoint
    /// or delete a -wal file it cannot use, and the damaged files are to be kept as they were found.</summary>
    private string? CheckExistingFile()
    {
        try
        {
            if (!File.Exists(FilePath) || new FileInfo(FilePath).Length == 0) return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Failure(e);
        }

        using var connection = new SqliteConnection(ConnectionString(SqliteOpenMode.ReadOnly));
        try
        {
            connection.Open();
            var check = Scalar(connection, "PRAGMA quick_check");
            return string.Equals(check, "ok", StringComparison.Ordinal) ? null : $"integrity check: {check}";
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return e.Message.TrimEnd('.');
        }
        catch (SqliteException e)
        {
            throw Failure(e);
        }
    }

    private string ConnectionString(SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = FilePath,
        Mode = mode,
        // NOTE: without pooling, Dispose really closes the file, which moving it aside and reopening need.
        Pooling = false,
    }.ToString();

    private static string Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    private static bool HasSettingsShape(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info('prefs')";
        using var reader = command.ExecuteReader();
        bool hasKey = false, hasValue = false;
        while (reader.Read())
        {
            var name = reader.GetString(0);
            hasKey |= name == "key";
            hasValue |= name == "value";
        }
        return hasKey && hasValue;
    }

    private void MoveAside(string damage)
    {
        var stamp = _clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = FilePath + ".damaged-" + stamp;
        for (var n = 2; File.Exists(target); n++) target = FilePath + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(FilePath, target);
            // The journal files follow the database's name, so the moved copy still opens with them.
            foreach (var suffix in (ReadOnlySpan<string>)["-wal", "-shm"])
                if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, target + suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Failure(e);
        }
        _log($"Settings store '{FilePath}' was damaged ({damage}); moved it to '{target}' and started a fresh store.");
    }

    private void Close()
    {
        _select?.Dispose();
        _upsert?.Dispose();
        _connection?.Dispose();
        _select = _upsert = null;
        _connection = null;
    }

    private SettingsStoreException Failure(Exception e) =>
        new($"Cannot open the settings store in '{Folder}': {e.Message}", e);
}

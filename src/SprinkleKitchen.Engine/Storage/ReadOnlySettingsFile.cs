using Microsoft.Data.Sqlite;

namespace SprinkleKitchen.Engine;

/// <summary>
/// A settings file that can be read but not written (its folder is on a read-only disk). A file closed cleanly
/// has no -wal file and is opened as immutable, so SQLite needs no journal files; one a crash left with its
/// -wal and -shm files is opened read-only through them, so the last writes are read too. Writes are refused
/// with a <see cref="SettingsStoreException"/>.
/// </summary>
public sealed class ReadOnlySettingsFile : ISettingsStore, IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _select;

    public ReadOnlySettingsFile(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        var uri = new Uri(FilePath).AbsoluteUri + (File.Exists(FilePath + "-wal") ? "" : "?immutable=1");
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = uri, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        try
        {
            _connection.Open();
            _select = _connection.CreateCommand();
            _select.CommandText = "SELECT value FROM prefs WHERE key = $key";
            _select.Parameters.Add("$key", SqliteType.Text);
            _select.Prepare();
        }
        catch (SqliteException e)
        {
            _connection.Dispose();
            throw new SettingsStoreException($"The settings file '{FilePath}' cannot be read: {e.Message}", e);
        }
    }

    public string FilePath { get; }

    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_select)
        {
            _select.Parameters[0].Value = key;
            try
            {
                return _select.ExecuteScalar() is long l ? (int)Math.Clamp(l, int.MinValue, int.MaxValue) : 0;
            }
            catch (SqliteException e)
            {
                throw new SettingsStoreException($"The settings file '{FilePath}' cannot be read: {e.Message}", e);
            }
        }
    }

    public void SetInt(string key, int value) =>
        throw new SettingsStoreException($"The settings file '{FilePath}' is read-only.");

    public void Dispose()
    {
        _select.Dispose();
        _connection.Dispose();
    }
}

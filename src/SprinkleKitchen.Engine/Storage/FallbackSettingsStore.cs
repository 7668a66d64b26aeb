namespace SprinkleKitchen.Engine;

/// <summary>
/// Settings that never stop play: every value written counts for this run at once, whatever the store
/// behind it does. Values go through to the <paramref name="inner"/> store until a write of it fails (a full
/// disk, a folder gone); that failure is logged once with its reason and the rest of the run's writes are
/// kept in memory, while values saved before are still read from the store (until a read fails too). No scene
/// ever sees an exception from the settings. With <paramref name="savesNothing"/> (a store known at start to
/// be read-only, already announced) writes stay in memory from the first, silently.
/// </summary>
public sealed class FallbackSettingsStore(ISettingsStore inner, string where, Action<string> log, bool savesNothing = false) : ISettingsStore
{
    private readonly object _gate = new();
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private bool _readsFailed;

    /// <summary>Whether writes no longer reach the store behind and the run goes on from memory.</summary>
    public bool InMemoryOnly { get; private set; } = savesNothing;

    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var known)) return known;
            if (_readsFailed) return 0;
            try
            {
                return _values[key] = inner.GetInt(key);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _readsFailed = true;
                if (!InMemoryOnly) Fail("read", e);
                InMemoryOnly = true;
                return 0;
            }
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values[key] = value;
            if (InMemoryOnly) return;
            try
            {
                inner.SetInt(key, value);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Fail("saved", e);
            }
        }
    }

    private void Fail(string what, Exception e)
    {
        InMemoryOnly = true;
        log($"Settings could not be {what} in '{where}': {DataFolderProblem.Describe(e)}. " +
            "The game goes on with its settings kept in memory for the rest of this run.");
    }
}

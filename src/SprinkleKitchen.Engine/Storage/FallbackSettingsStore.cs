namespace SprinkleKitchen.Engine;

/// <summary>
/// Settings that never stop play: every value written counts for this run at once, whatever the store
/// behind it does. Values go through to the <paramref name="inner"/> store until a write or read of it fails
/// (a full disk, a folder gone); that failure is logged once with its reason and the rest of the run is kept
/// in memory, so no scene ever sees an exception from the settings.
/// </summary>
public sealed class FallbackSettingsStore(ISettingsStore inner, string where, Action<string> log) : ISettingsStore
{
    private readonly object _gate = new();
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    /// <summary>Whether the store behind has failed and the run goes on from memory.</summary>
    public bool InMemoryOnly { get; private set; }

    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var known)) return known;
            if (InMemoryOnly) return 0;
            try
            {
                return _values[key] = inner.GetInt(key);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Fail("read", e);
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

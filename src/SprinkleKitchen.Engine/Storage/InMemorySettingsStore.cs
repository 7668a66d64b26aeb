namespace SprinkleKitchen.Engine;

/// <summary>Settings kept in memory, for tests and for runs that must leave nothing behind.</summary>
public sealed class InMemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public int GetInt(string key) => _values.TryGetValue(key, out var v) ? v : 0;
    public void SetInt(string key, int value) => _values[key] = value;
    public IReadOnlyDictionary<string, int> Values => _values;
}

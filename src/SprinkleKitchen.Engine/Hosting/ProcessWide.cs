namespace SprinkleKitchen.Engine;

/// <summary>
/// What the game treats as process-wide (single instances, class-wide counts) lives here, one store per
/// host: a new host is a new run of the app, so nothing leaks between runs or between tests.
/// </summary>
public sealed class ProcessWide
{
    private readonly Dictionary<Type, object> _items = new();

    /// <summary>The run's single T, created on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (!_items.TryGetValue(typeof(T), out var item)) _items[typeof(T)] = item = new T();
        return (T)item;
    }

    public T GetOrCreate<T>(Func<T> create) where T : class
    {
        if (!_items.TryGetValue(typeof(T), out var item)) _items[typeof(T)] = item = create();
        return (T)item;
    }

    public void Set<T>(T? value) where T : class
    {
        if (value == null) _items.Remove(typeof(T));
        else _items[typeof(T)] = value;
    }

    public T? TryGet<T>() where T : class => _items.TryGetValue(typeof(T), out var item) ? (T)item : null;
}

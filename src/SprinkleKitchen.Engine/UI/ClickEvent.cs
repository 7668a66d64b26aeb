namespace SprinkleKitchen.Engine;

/// <summary>A list of listeners run in the order they were added (a designer binding is one of them).</summary>
public sealed class ClickEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        // A listener may add or remove listeners (or load a scene); run the ones present at the start.
        var snapshot = _listeners.ToArray();
        foreach (var l in snapshot) l();
    }
}

namespace SprinkleKitchen.Engine;

/// <summary>A loaded scene: its name, its place in the build list, and its root objects in hierarchy order.
/// The persistent scene holds the objects that survive scene loads.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int buildIndex, bool persistent)
    {
        this.name = name;
        this.buildIndex = buildIndex;
        IsPersistent = persistent;
    }

    public string name { get; }
    /// <summary>Place in the build list; -1 for the persistent scene.</summary>
    public int buildIndex { get; }
    public bool IsPersistent { get; }
    public IReadOnlyList<GameObject> RootObjects => _roots;
    /// <summary>Whether a frame has run the Start of the components built with this scene. A scene is loaded
    /// at the end of a frame and started in the next one, so a host draws it only once this is true (until then
    /// its objects still show what the layout built, before their components dressed them).</summary>
    public bool HasStarted { get; internal set; }

    internal void AddRoot(GameObject go) => _roots.Add(go);
    internal void RemoveRoot(GameObject go) => _roots.Remove(go);
    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    public override string ToString() => $"Scene '{name}' ({buildIndex})";
}

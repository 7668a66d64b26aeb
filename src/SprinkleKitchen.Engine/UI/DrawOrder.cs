namespace SprinkleKitchen.Engine;

/// <summary>
/// The order in which drawables are drawn (first = bottom): effective sorting order first, then hierarchy
/// order, depth first, active scene before persistent objects. Rebuilt only when the hierarchy changed;
/// the pointer hit test walks it from the top.
/// </summary>
public sealed class DrawOrder
{
    private static readonly IComparer<DrawEntry> ByOrder = Comparer<DrawEntry>.Create(static (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Sequence.CompareTo(b.Sequence));

    private readonly EngineHost _host;
    private DrawEntry[] _entries = new DrawEntry[256];
    private int _count;
    private int _builtVersion = -1;
    private int _sequence;

    internal DrawOrder(EngineHost host) => _host = host;

    /// <summary>The drawables of active objects in draw order (some may be disabled or invisible: check <see cref="IDrawable.IsVisible"/>).</summary>
    public ReadOnlySpan<DrawEntry> Entries
    {
        get
        {
            EnsureBuilt();
            return new ReadOnlySpan<DrawEntry>(_entries, 0, _count);
        }
    }

    internal void EnsureBuilt()
    {
        if (_builtVersion == _host.HierarchyVersion) return;
        _count = 0;
        _sequence = 0;
        Visit(_host.Scenes.ActiveScene);
        Visit(_host.Scenes.PersistentScene);
        Array.Sort(_entries, 0, _count, ByOrder);
        _builtVersion = _host.HierarchyVersion;
    }

    private void Visit(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], 0, false);
    }

    // As in Unity, interface graphics draw (and catch presses) only inside a canvas: whatever is parked under a
    // plain persistent object, such as a decorated cake between two scenes, stays out of sight.
    private void Visit(GameObject go, int inheritedOrder, bool inCanvas)
    {
        if (!go.ActiveInHierarchyCached || go.IsDestroyed) return;
        var order = inheritedOrder;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is SortingOverride { enabled: true } s) order = s.sortingOrder;
            else if (comps[i] is Canvas) inCanvas = true;
        }
        go.DrawSortingOrder = order;
        go.DrawSequence = ++_sequence;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not IDrawable d || comps[i].IsDestroyed) continue;
            if (!inCanvas && d is Graphic) continue;
            if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
            _entries[_count++] = new DrawEntry(order, _sequence, d);
        }
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].gameObject, order, inCanvas);
    }
}

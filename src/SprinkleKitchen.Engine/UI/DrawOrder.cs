namespace SprinkleKitchen.Engine;

/// <summary>
/// The order in which drawables are drawn (first = bottom): effective sorting order first, then hierarchy
/// order, depth first, active scene before persistent objects. Rebuilt only when the hierarchy changed;
/// the pointer hit test walks it from the top.
/// </summary>
public sealed class DrawOrder
{
    private readonly EngineHost _host;
    private DrawEntry[] _entries = new DrawEntry[256];
    private DrawEntry[] _scratch = [];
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
        SortBySortingOrder();
        _builtVersion = _host.HierarchyVersion;
    }

    // The walk appends entries in hierarchy order, so only the sorting order has to be sorted in, stably: two
    // drawables of one object keep their component order. Most frames have no override out of place and need no
    // pass at all; otherwise a bottom-up merge sort. (Written out rather than the framework's sort, which is not
    // stable and whose code for this entry type the JIT would compile at run time.)
    private void SortBySortingOrder()
    {
        var sorted = true;
        for (var i = 1; i < _count && sorted; i++) sorted = _entries[i - 1].SortingOrder <= _entries[i].SortingOrder;
        if (sorted) return;
        if (_scratch.Length < _count) _scratch = new DrawEntry[_entries.Length];
        var from = _entries;
        var to = _scratch;
        for (var width = 1; width < _count; width *= 2)
        {
            for (var start = 0; start < _count; start += 2 * width)
            {
                var mid = Math.Min(start + width, _count);
                var end = Math.Min(start + 2 * width, _count);
                int left = start, right = mid, k = start;
                while (left < mid && right < end) to[k++] = from[right].SortingOrder < from[left].SortingOrder ? from[right++] : from[left++];
                while (left < mid) to[k++] = from[left++];
                while (right < end) to[k++] = from[right++];
            }
            (from, to) = (to, from);
        }
        if (!ReferenceEquals(from, _entries)) Array.Copy(from, _entries, _count);
        // Nothing is held on to by the spare buffer between builds.
        Array.Clear(_scratch, 0, _count);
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

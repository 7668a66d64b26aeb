namespace SprinkleKitchen.Game;

/// <summary>Items ordered by a number worked out once for each, in the items' order, ties keeping their order: what
/// LINQ's OrderBy gives, done with a loop (OrderBy over float keys is framework code the JIT compiles during play).</summary>
public static class StableOrder
{
    public static List<T> By<T>(IEnumerable<T> items, Func<T, float> key) where T : class
    {
        var list = new List<T>(items);
        var keys = new float[list.Count];
        for (var i = 0; i < keys.Length; i++) keys[i] = key(list[i]);
        var sorted = new List<T>(list.Count);
        var order = new int[keys.Length];
        for (var i = 0; i < order.Length; i++)
        {
            // An insertion sort moves an item only past those strictly after it, so equal keys keep their order.
            var j = i - 1;
            for (; j >= 0 && keys[order[j]].CompareTo(keys[i]) > 0; j--) order[j + 1] = order[j];
            order[j + 1] = i;
        }
        foreach (var at in order) sorted.Add(list[at]);
        return sorted;
    }
}

namespace SprinkleKitchen.Engine;

/// <summary>Puts an animation's keys or frames in time order once, as its track is made.</summary>
internal static class TimeOrder
{
    /// <summary>A copy of <paramref name="items"/> sorted by <paramref name="time"/>; items at the same time keep
    /// their order (a jump). An insertion sort: tracks are short and mostly in order already, and unlike a LINQ
    /// sort over these structs it is compiled ahead of time with the engine, so a scene build does not wait for
    /// the JIT.</summary>
    public static T[] Sorted<T>(T[] items, Func<T, double> time)
    {
        var sorted = new T[items.Length];
        Array.Copy(items, sorted, items.Length);
        for (var i = 1; i < sorted.Length; i++)
        {
            var item = sorted[i];
            var at = time(item);
            var j = i - 1;
            for (; j >= 0 && time(sorted[j]).CompareTo(at) > 0; j--) sorted[j + 1] = sorted[j];
            sorted[j + 1] = item;
        }
        return sorted;
    }
}

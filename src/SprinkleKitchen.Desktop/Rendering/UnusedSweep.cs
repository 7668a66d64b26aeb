namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>Counts frames for a cache of GPU resources and, every <paramref name="keptFrames"/> frames, lets go of the
/// entries not drawn in that time.</summary>
public sealed class UnusedSweep<TKey, TEntry>(int keptFrames, Func<TEntry, long> lastDrawnFrame, Action<TEntry> release)
    where TKey : notnull
{
    private readonly List<TKey> _stale = new();

    /// <summary>Frames ended so far: what entries note as the frame they were drawn in.</summary>
    public long Frame { get; private set; }

    /// <summary>Once a frame, after drawing.</summary>
    public void EndFrame(Dictionary<TKey, TEntry> entries)
    {
        Frame++;
        if (Frame % keptFrames != 0) return;
        foreach (var (key, entry) in entries)
            if (Frame - lastDrawnFrame(entry) > keptFrames) _stale.Add(key);
        foreach (var key in _stale)
        {
            release(entries[key]);
            entries.Remove(key);
        }
        _stale.Clear();
    }
}

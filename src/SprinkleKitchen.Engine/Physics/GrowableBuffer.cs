namespace SprinkleKitchen.Engine;

/// <summary>
/// A growable array read and written by index, for the lists the physics refills every step.
/// <para>Why not <c>List&lt;T&gt;</c>: a framework generic over one of the engine's structs cannot be compiled ahead of
/// time, so it is compiled at run time and runs unoptimised through a short headless line, and even over classes each
/// of its calls is a call into the framework. This type lives in the engine, so its uses are compiled with it.</para>
/// </summary>
internal sealed class GrowableBuffer<T>
{
    /// <summary>The storage; the first <see cref="Count"/> entries are in use.</summary>
    public T[] Items;
    public int Count;

    public GrowableBuffer(int capacity = 8) => Items = new T[capacity];

    public ref T this[int index] => ref Items[index];

    public void Add(in T item)
    {
        if (Count == Items.Length) Grow();
        Items[Count++] = item;
    }

    /// <summary>Empties the buffer; the entries are cleared so the objects they point at can be collected.</summary>
    public void Clear()
    {
        if (Count == 0) return;
        Array.Clear(Items, 0, Count);
        Count = 0;
    }

    /// <summary>Drops the entries from <paramref name="count"/> on.</summary>
    public void Truncate(int count)
    {
        if (count >= Count) return;
        Array.Clear(Items, count, Count - count);
        Count = count;
    }

    /// <summary>Removes the entry at <paramref name="index"/>, keeping the order of the rest.</summary>
    public void RemoveAt(int index)
    {
        Count--;
        if (index < Count) Array.Copy(Items, index + 1, Items, index, Count - index);
        Items[Count] = default!;
    }

    private void Grow()
    {
        var bigger = new T[Math.Max(8, Items.Length * 2)];
        Array.Copy(Items, bigger, Count);
        Items = bigger;
    }
}

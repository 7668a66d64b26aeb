using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>Two colliders in contact, the one with the lower id first; the key orders pairs by (first id, second id).</summary>
internal readonly struct ColliderPair
{
    public ColliderPair(Collider2D a, Collider2D b, Vector2 relativeVelocity)
    {
        if (a.Id > b.Id) { (a, b) = (b, a); relativeVelocity = -relativeVelocity; }
        A = a;
        B = b;
        Key = KeyOf(a, b);
        RelativeVelocity = relativeVelocity;
    }

    public readonly long Key;
    public readonly Collider2D A;
    public readonly Collider2D B;
    /// <summary>B's velocity minus A's.</summary>
    public readonly Vector2 RelativeVelocity;

    public static readonly Comparison<ColliderPair> ByKey = static (x, y) => x.Key.CompareTo(y.Key);

    /// <summary>The key of the pair of <paramref name="a"/> and <paramref name="b"/>, <paramref name="a"/> having the lower id.</summary>
    public static long KeyOf(Collider2D a, Collider2D b) => ((long)a.Id << 32) | (uint)b.Id;

    /// <summary>Index of the pair with this key in a buffer sorted by key, or -1.</summary>
    public static int IndexOf(GrowableBuffer<ColliderPair> sorted, long key)
    {
        int lo = 0, hi = sorted.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            var k = sorted[mid].Key;
            if (k == key) return mid;
            if (k < key) lo = mid + 1;
            else hi = mid - 1;
        }
        return -1;
    }
}

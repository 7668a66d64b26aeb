using System.Numerics;

namespace SprinkleKitchen.Game;

/// <summary>
/// Where each bought product settles in a trolley or a bag, so that a full one shows every product rather than
/// one stack on a single spot: a front row of three side by side, a back row of two a little higher behind it,
/// and a sixth product on top.
/// The spots are whole steps of <paramref name="step"/> away from the landing point, in the landing point's own
/// space. With <paramref name="newestInFront"/> (each product drawn over the ones before it) the heap fills
/// from the back row forward, otherwise from the front row back, so a product never hides one bought earlier
/// behind it more than the rows need.
/// </summary>
public sealed class ProductHeap(Vector2 step, bool newestInFront, int capacity)
{
    // Front row first: middle, left, right; then the back row in the gaps, then the top.
    private static readonly Vector2[] Spots =
        [new(0, 0), new(-1, 0.1f), new(1, 0.1f), new(-0.5f, 1), new(0.5f, 1), new(0, 1.9f)];

    private readonly int _capacity = Math.Clamp(capacity, 1, Spots.Length);

    /// <summary>The offset from the landing point of the product bought <paramref name="index"/>-th (from 0);
    /// past the capacity the spots are used again from the start.</summary>
    public Vector3 Offset(int index)
    {
        var slot = Math.Max(index, 0) % _capacity;
        if (newestInFront) slot = _capacity - 1 - slot;
        var spot = Spots[slot] * step;
        return new Vector3(spot.X, spot.Y, 0);
    }
}

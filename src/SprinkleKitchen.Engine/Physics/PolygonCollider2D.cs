using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>A simple polygon (convex or not, either winding) through <see cref="points"/>, shifted by
/// <see cref="Collider2D.offset"/>, in local units. Fewer than three points make an empty shape that touches nothing.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    // Not [] (Array.Empty<Vector2>(), a framework generic over a framework struct, is compiled at run time).
    private static readonly Vector2[] NoPoints = new Vector2[0];

    private Vector2[] _points = NoPoints;

    /// <summary>The outline; reading gives a copy, so change it by assigning a new array.</summary>
    public Vector2[] points
    {
        get => (Vector2[])_points.Clone();
        set { _points = value == null ? NoPoints : (Vector2[])value.Clone(); MarkShapeDirty(); }
    }

    internal override void BuildShape(ColliderShape shape)
    {
        var shifted = new Vector2[_points.Length];
        for (var i = 0; i < shifted.Length; i++) shifted[i] = _points[i] + offset;
        shape.SetPieces(Geometry2D.ConvexPieces(shifted));
    }
}

using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>A collider's geometry: local pieces (a circle, or convex polygons) and their world placement,
/// recomputed only when the world matrix or the local geometry changed.</summary>
internal sealed class ColliderShape
{
    private Matrix3x2 _worldMatrix;
    private int _worldVersion = -1;

    public bool IsCircle;
    public Vector2 LocalCenter;
    public float LocalRadius;
    public Vector2[][] LocalPieces = [];
    public Vector2[][] WorldPieces = [];
    public Vector2 WorldCenter;
    public float WorldRadius;
    public float MinX, MinY, MaxX, MaxY;
    /// <summary>Bumped whenever the local geometry is rebuilt.</summary>
    public int Version;
    /// <summary>Bumped whenever the world geometry is recomputed (a new matrix or new local geometry): while it stays
    /// the same, so does the answer of <see cref="Overlaps"/> against a shape whose count stays the same too.</summary>
    public int Placements;

    public bool IsEmpty => !IsCircle && LocalPieces.Length == 0;

    public void SetCircle(Vector2 center, float radius)
    {
        IsCircle = true;
        LocalCenter = center;
        LocalRadius = Math.Abs(radius);
        LocalPieces = [];
        WorldPieces = [];
        Version++;
    }

    public void SetPieces(Vector2[][] pieces)
    {
        IsCircle = false;
        LocalPieces = pieces;
        WorldPieces = new Vector2[pieces.Length][];
        for (var i = 0; i < pieces.Length; i++) WorldPieces[i] = new Vector2[pieces[i].Length];
        Version++;
    }

    /// <summary>Places the pieces with <paramref name="m"/> unless they already sit there.</summary>
    public void Place(in Matrix3x2 m)
    {
        if (_worldVersion == Version && SameMatrix(_worldMatrix, m)) return;
        _worldMatrix = m;
        _worldVersion = Version;
        Placements++;
        if (IsCircle)
        {
            WorldCenter = Vector2.Transform(LocalCenter, m);
            WorldRadius = LocalRadius * MaxAxisScale(m);
            MinX = WorldCenter.X - WorldRadius;
            MaxX = WorldCenter.X + WorldRadius;
            MinY = WorldCenter.Y - WorldRadius;
            MaxY = WorldCenter.Y + WorldRadius;
            return;
        }
        if (LocalPieces.Length == 0)
        {
            MinX = MaxX = m.M31;
            MinY = MaxY = m.M32;
            return;
        }
        MinX = MinY = float.MaxValue;
        MaxX = MaxY = float.MinValue;
        for (var p = 0; p < LocalPieces.Length; p++)
        {
            var local = LocalPieces[p];
            var world = WorldPieces[p];
            for (var i = 0; i < local.Length; i++)
            {
                var w = Vector2.Transform(local[i], m);
                world[i] = w;
                if (w.X < MinX) MinX = w.X;
                if (w.X > MaxX) MaxX = w.X;
                if (w.Y < MinY) MinY = w.Y;
                if (w.Y > MaxY) MaxY = w.Y;
            }
        }
    }

    public RectF Bounds => new(MinX, MinY, MaxX - MinX, MaxY - MinY);

    public bool BoundsOverlap(ColliderShape other) =>
        MinX <= other.MaxX && other.MinX <= MaxX && MinY <= other.MaxY && other.MinY <= MaxY;

    public bool Contains(Vector2 p)
    {
        if (IsEmpty || p.X < MinX || p.X > MaxX || p.Y < MinY || p.Y > MaxY) return false;
        if (IsCircle) return Geometry2D.CirclesOverlap(p, 0f, WorldCenter, WorldRadius);
        for (var i = 0; i < WorldPieces.Length; i++)
            if (Geometry2D.ContainsPoint(WorldPieces[i], p)) return true;
        return false;
    }

    public bool Overlaps(ColliderShape other)
    {
        if (IsEmpty || other.IsEmpty || !BoundsOverlap(other)) return false;
        if (IsCircle && other.IsCircle) return Geometry2D.CirclesOverlap(WorldCenter, WorldRadius, other.WorldCenter, other.WorldRadius);
        if (IsCircle) return other.OverlapsCircle(WorldCenter, WorldRadius);
        if (other.IsCircle) return OverlapsCircle(other.WorldCenter, other.WorldRadius);
        for (var i = 0; i < WorldPieces.Length; i++)
            for (var j = 0; j < other.WorldPieces.Length; j++)
                if (Geometry2D.PolygonsOverlap(WorldPieces[i], other.WorldPieces[j])) return true;
        return false;
    }

    private bool OverlapsCircle(Vector2 center, float radius)
    {
        for (var i = 0; i < WorldPieces.Length; i++)
            if (Geometry2D.CircleOverlapsPolygon(center, radius, WorldPieces[i])) return true;
        return false;
    }

    // Matrix3x2's == compared on the fields: the operator is a call into the framework from ahead-of-time code.
    private static bool SameMatrix(in Matrix3x2 a, in Matrix3x2 b) =>
        a.M31 == b.M31 && a.M32 == b.M32 && a.M11 == b.M11 && a.M12 == b.M12 && a.M21 == b.M21 && a.M22 == b.M22;

    /// <summary>How much the matrix stretches its longer axis: a circle grows by this under non-uniform scale.</summary>
    public static float MaxAxisScale(in Matrix3x2 m) =>
        MathF.Sqrt(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));
}

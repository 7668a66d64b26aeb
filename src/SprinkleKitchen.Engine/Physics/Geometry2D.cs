using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>Overlap tests on convex polygons (either winding) and circles, and the split of a simple polygon
/// into convex pieces. Touching boundaries count as overlapping.</summary>
internal static class Geometry2D
{
    public static bool CirclesOverlap(Vector2 c1, float r1, Vector2 c2, float r2)
    {
        var r = r1 + r2;
        return Vector2.DistanceSquared(c1, c2) <= r * r;
    }

    public static bool PolygonsOverlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b) =>
        !HasSeparatingAxis(a, b) && !HasSeparatingAxis(b, a);

    public static bool CircleOverlapsPolygon(Vector2 center, float radius, ReadOnlySpan<Vector2> poly)
    {
        if (ContainsPoint(poly, center)) return true;
        var r2 = radius * radius;
        for (var i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[i + 1 == poly.Length ? 0 : i + 1];
            if (DistanceSquaredToSegment(center, a, b) <= r2) return true;
        }
        return false;
    }

    public static bool ContainsPoint(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        if (poly.Length < 3) return false;
        var positive = false;
        var negative = false;
        for (var i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[i + 1 == poly.Length ? 0 : i + 1];
            var cross = Cross(b - a, p - a);
            if (cross > 0) positive = true;
            else if (cross < 0) negative = true;
            if (positive && negative) return false;
        }
        return true;
    }

    public static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        var t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    public static float SignedArea(ReadOnlySpan<Vector2> poly)
    {
        var area = 0f;
        for (var i = 0; i < poly.Length; i++)
            area += Cross(poly[i], poly[i + 1 == poly.Length ? 0 : i + 1]);
        return area / 2;
    }

    public static bool IsConvex(ReadOnlySpan<Vector2> poly)
    {
        var positive = false;
        var negative = false;
        var n = poly.Length;
        for (var i = 0; i < n; i++)
        {
            var cross = Cross(poly[(i + 1) % n] - poly[i], poly[(i + 2) % n] - poly[(i + 1) % n]);
            if (cross > 0) positive = true;
            else if (cross < 0) negative = true;
        }
        return !(positive && negative);
    }

    /// <summary>Splits a simple polygon into convex pieces: the polygon itself when convex, else triangles by
    /// ear clipping. Fewer than three points give no piece.</summary>
    public static Vector2[][] ConvexPieces(Vector2[] points)
    {
        if (points.Length < 3) return [];
        if (IsConvex(points)) return [(Vector2[])points.Clone()];

        var ring = new List<Vector2>(points);
        if (SignedArea(points) < 0) ring.Reverse();
        var pieces = new List<Vector2[]>();
        var guard = ring.Count * ring.Count;
        while (ring.Count > 3 && guard-- > 0)
        {
            var clipped = false;
            for (var i = 0; i < ring.Count; i++)
            {
                var prev = ring[(i + ring.Count - 1) % ring.Count];
                var cur = ring[i];
                var next = ring[(i + 1) % ring.Count];
                if (Cross(cur - prev, next - cur) <= 0) continue; // reflex or flat corner
                if (AnyPointInTriangle(ring, prev, cur, next)) continue;
                pieces.Add([prev, cur, next]);
                ring.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break; // not simple: keep what is left as one piece
        }
        pieces.Add(ring.ToArray());
        return pieces.ToArray();
    }

    private static bool AnyPointInTriangle(List<Vector2> ring, Vector2 a, Vector2 b, Vector2 c)
    {
        Span<Vector2> tri = [a, b, c];
        for (var i = 0; i < ring.Count; i++)
        {
            var p = ring[i];
            if (p == a || p == b || p == c) continue;
            if (ContainsPoint(tri, p)) return true;
        }
        return false;
    }

    private static bool HasSeparatingAxis(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (var i = 0; i < a.Length; i++)
        {
            var edge = a[i + 1 == a.Length ? 0 : i + 1] - a[i];
            var axis = new Vector2(-edge.Y, edge.X);
            if (axis == Vector2.Zero) continue;
            Project(a, axis, out var minA, out var maxA);
            Project(b, axis, out var minB, out var maxB);
            if (maxA < minB || maxB < minA) return true;
        }
        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> poly, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(poly[0], axis);
        for (var i = 1; i < poly.Length; i++)
        {
            var d = Vector2.Dot(poly[i], axis);
            if (d < min) min = d;
            else if (d > max) max = d;
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}

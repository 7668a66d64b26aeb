using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>Overlap tests on convex polygons (either winding) and circles, and the split of a simple polygon
/// into convex pieces. Touching boundaries count as overlapping.</summary>
/// <remarks>The arithmetic is written out on the components: the vector operators are calls into the framework
/// from ahead-of-time code, and these tests run for every pair of shapes whose boxes overlap, every step. Each
/// expression keeps the operations of the vector form it replaces, so the results are the same to the bit.</remarks>
internal static class Geometry2D
{
    public static bool CirclesOverlap(Vector2 c1, float r1, Vector2 c2, float r2)
    {
        var r = r1 + r2;
        var dx = c1.X - c2.X;
        var dy = c1.Y - c2.Y;
        return dx * dx + dy * dy <= r * r;
    }

    public static bool PolygonsOverlap(Vector2[] a, Vector2[] b) =>
        !HasSeparatingAxis(a, b) && !HasSeparatingAxis(b, a);

    public static bool CircleOverlapsPolygon(Vector2 center, float radius, Vector2[] poly)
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

    public static bool ContainsPoint(Vector2[] poly, Vector2 p)
    {
        if (poly.Length < 3) return false;
        var positive = false;
        var negative = false;
        for (var i = 0; i < poly.Length; i++)
        {
            var cross = Side(poly[i], poly[i + 1 == poly.Length ? 0 : i + 1], p);
            if (cross > 0) positive = true;
            else if (cross < 0) negative = true;
            if (positive && negative) return false;
        }
        return true;
    }

    public static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var abX = b.X - a.X;
        var abY = b.Y - a.Y;
        var len2 = abX * abX + abY * abY;
        var t = 0f;
        if (len2 > 0)
        {
            t = ((p.X - a.X) * abX + (p.Y - a.Y) * abY) / len2;
            if (t < 0f) t = 0f;
            else if (t > 1f) t = 1f;
        }
        var dx = p.X - (a.X + abX * t);
        var dy = p.Y - (a.Y + abY * t);
        return dx * dx + dy * dy;
    }

    /// <summary>The signed area of the polygon through the first <paramref name="count"/> points (positive counter-clockwise).</summary>
    public static float SignedArea(Vector2[] poly, int count)
    {
        var area = 0f;
        for (var i = 0; i < count; i++)
        {
            var p = poly[i];
            var q = poly[i + 1 == count ? 0 : i + 1];
            area += p.X * q.Y - p.Y * q.X;
        }
        return area / 2;
    }

    public static bool IsConvex(Vector2[] poly)
    {
        var positive = false;
        var negative = false;
        var n = poly.Length;
        for (var i = 0; i < n; i++)
        {
            var cross = Turn(poly[i], poly[(i + 1) % n], poly[(i + 2) % n]);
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

        // The ring runs counter-clockwise; each clipped ear leaves it, so it ends with at most n - 2 pieces.
        var count = points.Length;
        var ring = (Vector2[])points.Clone();
        if (SignedArea(points, count) < 0)
            for (int lo = 0, hi = count - 1; lo < hi; lo++, hi--) (ring[lo], ring[hi]) = (ring[hi], ring[lo]);
        var pieces = new Vector2[count - 2][];
        var found = 0;
        var guard = count * count;
        while (count > 3 && guard-- > 0)
        {
            var clipped = false;
            for (var i = 0; i < count; i++)
            {
                var prev = ring[(i + count - 1) % count];
                var cur = ring[i];
                var next = ring[(i + 1) % count];
                if (Turn(prev, cur, next) <= 0) continue; // reflex or flat corner
                if (AnyPointInTriangle(ring, count, prev, cur, next)) continue;
                pieces[found++] = [prev, cur, next];
                count--;
                Array.Copy(ring, i + 1, ring, i, count - i);
                clipped = true;
                break;
            }
            if (!clipped) break; // not simple: keep what is left as one piece
        }
        var rest = new Vector2[count];
        Array.Copy(ring, rest, count);
        pieces[found++] = rest;
        if (found == pieces.Length) return pieces;
        var exact = new Vector2[found][];
        Array.Copy(pieces, exact, found);
        return exact;
    }

    private static bool AnyPointInTriangle(Vector2[] ring, int count, Vector2 a, Vector2 b, Vector2 c)
    {
        for (var i = 0; i < count; i++)
        {
            var p = ring[i];
            if (Same(p, a) || Same(p, b) || Same(p, c)) continue;
            if (InTriangle(a, b, c, p)) return true;
        }
        return false;
    }

    /// <summary><see cref="ContainsPoint"/> for the triangle a, b, c.</summary>
    private static bool InTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        var ab = Side(a, b, p);
        var bc = Side(b, c, p);
        var ca = Side(c, a, p);
        var positive = ab > 0 || bc > 0 || ca > 0;
        var negative = ab < 0 || bc < 0 || ca < 0;
        return !(positive && negative);
    }

    private static bool HasSeparatingAxis(Vector2[] a, Vector2[] b)
    {
        for (var i = 0; i < a.Length; i++)
        {
            var from = a[i];
            var to = a[i + 1 == a.Length ? 0 : i + 1];
            // The edge's normal (-y, x).
            var axisX = -(to.Y - from.Y);
            var axisY = to.X - from.X;
            if (axisX == 0 && axisY == 0) continue;
            Project(a, axisX, axisY, out var minA, out var maxA);
            Project(b, axisX, axisY, out var minB, out var maxB);
            if (maxA < minB || maxB < minA) return true;
        }
        return false;
    }

    private static void Project(Vector2[] poly, float axisX, float axisY, out float min, out float max)
    {
        var p = poly[0];
        min = max = p.X * axisX + p.Y * axisY;
        for (var i = 1; i < poly.Length; i++)
        {
            p = poly[i];
            var d = p.X * axisX + p.Y * axisY;
            if (d < min) min = d;
            else if (d > max) max = d;
        }
    }

    /// <summary>Which side of the line a → b the point p lies on: the cross product of b - a and p - a.</summary>
    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>The turn at b on the way a → b → c: the cross product of b - a and c - b.</summary>
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);

    private static bool Same(Vector2 a, Vector2 b) => a.X == b.X && a.Y == b.Y;
}

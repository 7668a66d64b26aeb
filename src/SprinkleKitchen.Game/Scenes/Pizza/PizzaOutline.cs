using System.Numerics;

namespace SprinkleKitchen.Game;

/// <summary>
/// The edge of each pizza shape on the 640 × 640 picture its base, sauce, melted cheese and bite masks are
/// drawn on, in canvas units from the pizza's centre (y up): the same numbers as the art generator's
/// geometry. The layouts use it for the pizza's trigger area and to spread cheese spots and toppings over it.
/// </summary>
public static class PizzaOutline
{
    public const float PictureSize = 640;
    public const float RoundRadius = 300;
    public const float SquareHalfSide = 286;

    // Worked out with loops rather than LINQ: each LINQ call over points is code of its own that the JIT compiles when
    // the first pizza scene is built, which a start compiled ahead of time would otherwise not wait for.
    private static readonly Vector2[][] Outlines = MakeOutlines();
    // Keyed by text ("shape/count/margin/phase"): a dictionary keyed by a reference type shares the framework's code
    // compiled ahead of time.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Vector2[]> Spreads = new(StringComparer.Ordinal);

    /// <summary>The outline of <paramref name="shape"/> as points (a copy).</summary>
    public static Vector2[] Points(int shape) => (Vector2[])Outlines[shape].Clone();

    private static Vector2[][] MakeOutlines()
    {
        var outlines = new Vector2[PizzaShapes.Count][];
        for (var shape = 0; shape < outlines.Length; shape++) outlines[shape] = MakePoints(shape);
        return outlines;
    }

    private static Vector2[] MakePoints(int shape) => shape switch
    {
        PizzaShapes.Round => Around(48, i => Polar(RoundRadius, 2 * MathF.PI * i / 48)),
        PizzaShapes.Square => [new(-SquareHalfSide, -SquareHalfSide), new(SquareHalfSide, -SquareHalfSide), new(SquareHalfSide, SquareHalfSide), new(-SquareHalfSide, SquareHalfSide)],
        PizzaShapes.Heart => Heart(),
        _ => Around(10, i => Polar(i % 2 == 0 ? 318 : 168, MathF.PI / 2 + i * MathF.PI / 5) - new Vector2(0, 16)),
    };

    private static Vector2[] Around(int count, Func<int, Vector2> point)
    {
        var points = new Vector2[count];
        for (var i = 0; i < count; i++) points[i] = point(i);
        return points;
    }

    /// <summary><paramref name="count"/> points spread evenly over <paramref name="shape"/>, at least
    /// <paramref name="margin"/> inside its edge, on a triangular grid as wide as fits (its rows shifted by
    /// <paramref name="phase"/> of a step), nearest the middle first. Worked out once per shape and count: every
    /// scene lays its pieces out from the same places.</summary>
    public static Vector2[] Spread(int shape, int count, float margin, float phase = 0) =>
        (Vector2[])Spreads.GetOrAdd(SpreadKey(shape, count, margin, phase), _ => MakeSpread(shape, count, margin, phase)).Clone();

    // "shape/count/margin/phase", the numbers turned to text one by one: floats inside an interpolated string are
    // framework code the JIT compiles then.
    private static string SpreadKey(int shape, int count, float margin, float phase)
    {
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        var head = string.Concat(shape.ToString(invariant), "/", count.ToString(invariant), "/");
        return string.Concat(head, margin.ToString("R", invariant), "/", phase.ToString("R", invariant));
    }

    // The widest step from 160 down by 2 whose grid has count points inside: each row's crossings of the outline are
    // worked out once and sort out most points, so the exact distance to the edges is measured only for the points
    // left, and a grid is given up as soon as those left can no longer make up the count.
    private static Vector2[] MakeSpread(int shape, int count, float margin, float phase)
    {
        var poly = Outlines[shape];
        var crossings = new float[poly.Length];
        for (var step = 160f; step > 20; step -= 2)
        {
            var rowHeight = step * 0.866f;
            var reach = (int)MathF.Ceiling(PictureSize / 2 / rowHeight) + 1; // rows and columns over the picture only
            var points = new Vector2[(2 * reach + 1) * (2 * reach + 1)];
            var open = 0;
            for (var row = -reach; row <= reach; row++)
            {
                var crossed = RowCrossings(poly, (row + phase) * rowHeight, crossings);
                for (var col = -reach; col <= reach; col++)
                {
                    var p = new Vector2((col + (row % 2 == 0 ? 0 : 0.5f) + phase) * step, (row + phase) * rowHeight);
                    if (InsideAndClearAlongRow(p.X, crossings, crossed, margin)) points[open++] = p;
                }
            }
            var found = 0;
            for (var i = 0; i < open && found + open - i >= count; i++)
                if (ClearOfEdges(poly, points[i], margin)) points[found++] = points[i];
            if (found >= count) return NearestMiddleFirst(points, found, count);
        }
        throw new InvalidOperationException($"Shape {shape} has no room for {count} points.");
    }

    // Where the edges crossing the row at height y cross it (written to crossings); how many do.
    private static int RowCrossings(Vector2[] poly, float y, float[] crossings)
    {
        var crossed = 0;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            if ((poly[i].Y > y) != (poly[j].Y > y))
                crossings[crossed++] = (poly[j].X - poly[i].X) * (y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X;
        return crossed;
    }

    // Inside when an odd number of the row's crossings lie to the right of x. A crossing nearer than the margin (less a
    // unit for rounding) is a point of the edge that near, so such a point is out without measuring.
    private static bool InsideAndClearAlongRow(float x, float[] crossings, int crossed, float margin)
    {
        var inside = false;
        for (var i = 0; i < crossed; i++)
        {
            if (MathF.Abs(crossings[i] - x) < margin - 1) return false;
            if (x < crossings[i]) inside = !inside;
        }
        return inside;
    }

    // At least margin from every edge; an edge whose box, widened by the margin and a unit for rounding, misses the
    // point is far enough without measuring.
    private static bool ClearOfEdges(Vector2[] poly, Vector2 p, float margin)
    {
        var reach = margin + 1;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            Vector2 a = poly[j], b = poly[i];
            if (p.X < MathF.Min(a.X, b.X) - reach || p.X > MathF.Max(a.X, b.X) + reach
                || p.Y < MathF.Min(a.Y, b.Y) - reach || p.Y > MathF.Max(a.Y, b.Y) + reach) continue;
            if (DistanceToSegment(p, a, b) < margin) return false;
        }
        return true;
    }

    // The first <paramref name="count"/> of <paramref name="found"/> points by ring of 10 units from the middle, then by
    // angle; points alike in both keep their grid order.
    private static Vector2[] NearestMiddleFirst(Vector2[] points, int found, int count)
    {
        var ring = new float[found];
        var angle = new float[found];
        var order = new int[found];
        for (var i = 0; i < found; i++)
        {
            ring[i] = MathF.Round(points[i].Length() / 10);
            angle[i] = MathF.Atan2(points[i].Y, points[i].X);
            order[i] = i;
        }
        // An insertion sort moves a point only past those strictly after it, so equal points keep their order.
        for (var i = 1; i < found; i++)
        {
            var next = order[i];
            var j = i - 1;
            for (; j >= 0 && (ring[next] < ring[order[j]] || (ring[next] == ring[order[j]] && angle[next] < angle[order[j]])); j--) order[j + 1] = order[j];
            order[j + 1] = next;
        }
        var nearest = new Vector2[count];
        for (var i = 0; i < count; i++) nearest[i] = points[order[i]];
        return nearest;
    }

    private static Vector2 Polar(float r, float a) => new(r * MathF.Cos(a), r * MathF.Sin(a));

    private static Vector2[] Heart()
    {
        // The classic heart curve fitted to 620 × 560, point down, lifted 10 units as the art draws it.
        const int Steps = 60;
        var xs = new double[Steps];
        var ys = new double[Steps];
        double yMin = double.MaxValue, yMax = double.MinValue;
        for (var i = 0; i < Steps; i++)
        {
            var t = 2 * Math.PI * i / Steps;
            xs[i] = 16 * Math.Pow(Math.Sin(t), 3);
            ys[i] = 13 * Math.Cos(t) - 5 * Math.Cos(2 * t) - 2 * Math.Cos(3 * t) - Math.Cos(4 * t);
            yMin = Math.Min(yMin, ys[i]);
            yMax = Math.Max(yMax, ys[i]);
        }
        var points = new Vector2[Steps];
        for (var i = 0; i < Steps; i++) points[i] = new Vector2((float)(xs[i] / 16 * 310), (float)((ys[i] - yMin) / (yMax - yMin) * 560 - 280 - 10));
        return points;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}

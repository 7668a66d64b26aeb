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

    /// <summary>Whether <paramref name="p"/> lies inside <paramref name="shape"/> at least <paramref name="margin"/> from its edge.</summary>
    public static bool Contains(int shape, Vector2 p, float margin)
    {
        var poly = Outlines[shape];
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y)
                && p.X < (poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X)
                inside = !inside;
        }
        if (!inside) return false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            if (DistanceToSegment(p, poly[j], poly[i]) < margin) return false;
        return true;
    }

    /// <summary><paramref name="count"/> points spread evenly over <paramref name="shape"/>, at least
    /// <paramref name="margin"/> inside its edge, on a triangular grid as wide as fits (its rows shifted by
    /// <paramref name="phase"/> of a step), nearest the middle first. Worked out once per shape and count: every
    /// scene lays its pieces out from the same places.</summary>
    public static Vector2[] Spread(int shape, int count, float margin, float phase = 0) =>
        (Vector2[])Spreads.GetOrAdd(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{shape}/{count}/{margin:R}/{phase:R}"),
            _ => MakeSpread(shape, count, margin, phase)).Clone();

    private static Vector2[] MakeSpread(int shape, int count, float margin, float phase)
    {
        for (var step = 160f; step > 20; step -= 2)
        {
            var rowHeight = step * 0.866f;
            var reach = (int)MathF.Ceiling(PictureSize / 2 / rowHeight) + 1; // rows and columns over the picture only
            var points = new Vector2[(2 * reach + 1) * (2 * reach + 1)];
            var found = 0;
            for (var row = -reach; row <= reach; row++)
            for (var col = -reach; col <= reach; col++)
            {
                var p = new Vector2((col + (row % 2 == 0 ? 0 : 0.5f) + phase) * step, (row + phase) * rowHeight);
                if (Contains(shape, p, margin)) points[found++] = p;
            }
            if (found >= count) return NearestMiddleFirst(points, found, count);
        }
        throw new InvalidOperationException($"Shape {shape} has no room for {count} points.");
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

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

    private static readonly Vector2[][] Outlines = Enumerable.Range(0, PizzaShapes.Count).Select(MakePoints).ToArray();
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(int, int, float, float), Vector2[]> Spreads = new();

    /// <summary>The outline of <paramref name="shape"/> as points (a copy).</summary>
    public static Vector2[] Points(int shape) => (Vector2[])Outlines[shape].Clone();

    private static Vector2[] MakePoints(int shape) => shape switch
    {
        PizzaShapes.Round => Enumerable.Range(0, 48).Select(i => Polar(RoundRadius, 2 * MathF.PI * i / 48)).ToArray(),
        PizzaShapes.Square => [new(-SquareHalfSide, -SquareHalfSide), new(SquareHalfSide, -SquareHalfSide), new(SquareHalfSide, SquareHalfSide), new(-SquareHalfSide, SquareHalfSide)],
        PizzaShapes.Heart => Heart(),
        _ => Enumerable.Range(0, 10).Select(i => Polar(i % 2 == 0 ? 318 : 168, MathF.PI / 2 + i * MathF.PI / 5) - new Vector2(0, 16)).ToArray(),
    };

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
        (Vector2[])Spreads.GetOrAdd((shape, count, margin, phase), k => MakeSpread(k.Item1, k.Item2, k.Item3, k.Item4)).Clone();

    private static Vector2[] MakeSpread(int shape, int count, float margin, float phase)
    {
        for (var step = 160f; step > 20; step -= 2)
        {
            var points = new List<Vector2>();
            var rowHeight = step * 0.866f;
            var reach = (int)MathF.Ceiling(PictureSize / 2 / rowHeight) + 1; // rows and columns over the picture only
            for (var row = -reach; row <= reach; row++)
            for (var col = -reach; col <= reach; col++)
            {
                var p = new Vector2((col + (row % 2 == 0 ? 0 : 0.5f) + phase) * step, (row + phase) * rowHeight);
                if (Contains(shape, p, margin)) points.Add(p);
            }
            if (points.Count >= count)
                return points.OrderBy(p => MathF.Round(p.Length() / 10)).ThenBy(p => MathF.Atan2(p.Y, p.X)).Take(count).ToArray();
        }
        throw new InvalidOperationException($"Shape {shape} has no room for {count} points.");
    }

    private static Vector2 Polar(float r, float a) => new(r * MathF.Cos(a), r * MathF.Sin(a));

    private static Vector2[] Heart()
    {
        // The classic heart curve fitted to 620 × 560, point down, lifted 10 units as the art draws it.
        var raw = Enumerable.Range(0, 60).Select(i =>
        {
            var t = 2 * Math.PI * i / 60;
            var x = 16 * Math.Pow(Math.Sin(t), 3);
            var y = 13 * Math.Cos(t) - 5 * Math.Cos(2 * t) - 2 * Math.Cos(3 * t) - Math.Cos(4 * t);
            return (x, y);
        }).ToArray();
        var yMin = raw.Min(p => p.y);
        var yMax = raw.Max(p => p.y);
        return raw.Select(p => new Vector2((float)(p.x / 16 * 310), (float)((p.y - yMin) / (yMax - yMin) * 560 - 280 - 10))).ToArray();
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}

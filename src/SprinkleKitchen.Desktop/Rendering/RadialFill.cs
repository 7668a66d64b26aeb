using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// The outline of a radial fill: a sweep around the centre of a rect starting at the top, clockwise (or
/// counter-clockwise from the end), as a fan of points: the centre, the start on the edge, each corner
/// the sweep passes, and its end on the edge.
/// </summary>
public static class RadialFill
{
    /// <summary>At most: centre, start, four corners, end.</summary>
    public const int MaxPoints = 7;

    /// <summary>Writes the fan's points into <paramref name="points"/> and returns how many (0 for an empty fill).</summary>
    public static int Fan(RectF rect, float fillAmount, bool counterClockwise, Span<Vector2> points)
    {
        if (fillAmount <= 0 || rect.width <= 0 || rect.height <= 0) return 0;
        var end = Math.Min(fillAmount, 1f) * MathF.Tau;
        var halfW = rect.width / 2;
        var halfH = rect.height / 2;
        var centre = new Vector2(rect.x + halfW, rect.y + halfH);
        var corner = MathF.Atan2(halfW, halfH); // clockwise from the top to the top-right corner

        var n = 0;
        points[n++] = centre;
        points[n++] = Edge(0);
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        foreach (var a in corners)
            if (a < end) points[n++] = Edge(a);
        points[n++] = Edge(end);

        if (counterClockwise)
            for (var i = 1; i < n; i++) points[i].X = 2 * centre.X - points[i].X;
        return n;

        Vector2 Edge(float angle)
        {
            var (sin, cos) = MathF.SinCos(angle);
            var tx = MathF.Abs(sin) < 1e-6f ? float.MaxValue : halfW / MathF.Abs(sin);
            var ty = MathF.Abs(cos) < 1e-6f ? float.MaxValue : halfH / MathF.Abs(cos);
            return centre + new Vector2(sin, cos) * MathF.Min(tx, ty);
        }
    }
}

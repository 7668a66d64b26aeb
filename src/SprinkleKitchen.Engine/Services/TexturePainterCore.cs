using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>
/// The pixel work of the texture painter. Positions are in texture pixels, x right and y down from the
/// top-left corner; pixel (x, y) covers [x, x+1) × [y, y+1), so its centre is (x + 0.5, y + 0.5).
/// A round brush of diameter d covers every pixel whose centre lies within d / 2 of the brush centre
/// (a hard edge). Covered pixels take the pattern's pixel at the same texture coordinate, the pattern
/// scaled by nearest sampling when its size differs. Nothing outside the target is touched, and
/// nothing is allocated.
/// </summary>
public static class TexturePainterCore
{
    /// <summary>Stamps the pattern through a round brush; returns how many pixels changed.</summary>
    public static int Stamp(PaintTexture target, PaintTexture pattern, Vector2 centrePixel, float brushSize, float edgeSoftness = 0)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(pattern);
        CheckSize(brushSize);
        return StampChecked(target, pattern, centrePixel.X, centrePixel.Y, brushSize * 0.5, edgeSoftness);
    }

    /// <summary>Stamps along the segment from <paramref name="from"/> to <paramref name="to"/>, both ends
    /// included, with at most a quarter of the brush size between stamps, so a fast stroke leaves no gap.
    /// Returns how many pixels changed.</summary>
    public static int StampLine(PaintTexture target, PaintTexture pattern, Vector2 from, Vector2 to, float brushSize, float edgeSoftness = 0)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(pattern);
        CheckSize(brushSize);
        var radius = brushSize * 0.5;
        double x0 = from.X, y0 = from.Y, dx = to.X - x0, dy = to.Y - y0;
        if (!double.IsFinite(x0) || !double.IsFinite(y0) || !double.IsFinite(dx) || !double.IsFinite(dy)) return 0;

        // Only the part of the segment whose stamps can reach the texture is walked, so a stroke that
        // starts far outside costs no more than one that starts at the edge.
        double t0 = 0, t1 = 1;
        if (!Clip(-dx, x0 + radius, ref t0, ref t1) || !Clip(dx, target.Width + radius - x0, ref t0, ref t1)
            || !Clip(-dy, y0 + radius, ref t0, ref t1) || !Clip(dy, target.Height + radius - y0, ref t0, ref t1))
            return 0;

        var length = Math.Sqrt(dx * dx + dy * dy) * (t1 - t0);
        var steps = (int)Math.Ceiling(length / (brushSize * 0.25));
        if (steps == 0) return StampChecked(target, pattern, x0 + dx * t0, y0 + dy * t0, radius, edgeSoftness);

        var changed = 0;
        for (var i = 0; i <= steps; i++)
        {
            var t = t0 + (t1 - t0) * i / steps;
            changed += StampChecked(target, pattern, x0 + dx * t, y0 + dy * t, radius, edgeSoftness);
        }
        return changed;
    }

    /// <summary>With <paramref name="edgeSoftness"/> above 0, a ring of that many pixels outside the brush is
    /// dithered: a pixel there is painted only where a fixed per-pixel threshold lies below its depth into the
    /// ring, so the stroke's edge is ragged (like a sponge's) instead of a hard line, while everything under the
    /// brush itself is painted as always.</summary>
    private static int StampChecked(PaintTexture target, PaintTexture pattern, double cx, double cy, double brushRadius, double edgeSoftness = 0)
    {
        var radius = brushRadius + Math.Max(0, edgeSoftness);
        if (!double.IsFinite(cx) || !double.IsFinite(cy)) return 0;
        int width = target.Width, height = target.Height;
        // Pixels whose centre x + 0.5 lies in [cx - r, cx + r]; clamped as doubles before the int casts.
        var minX = (int)Math.Max(0, Math.Ceiling(cx - radius - 0.5));
        var maxX = (int)Math.Min(width - 1, Math.Floor(cx + radius - 0.5));
        var minY = (int)Math.Max(0, Math.Ceiling(cy - radius - 0.5));
        var maxY = (int)Math.Min(height - 1, Math.Floor(cy + radius - 0.5));
        if (minX > maxX || minY > maxY) return 0;

        var pixels = target.Pixels;
        var source = pattern.Pixels;
        int pw = pattern.Width, ph = pattern.Height;
        var sameSize = pw == width && ph == height;
        var r2 = radius * radius;
        var inner2 = brushRadius * brushRadius;
        var soft = edgeSoftness > 0;
        int changed = 0, cMinX = int.MaxValue, cMaxX = -1, cMinY = int.MaxValue, cMaxY = -1;

        for (var y = minY; y <= maxY; y++)
        {
            var ddy = y + 0.5 - cy;
            var dy2 = ddy * ddy;
            if (dy2 > r2) continue;
            // Nearest sample at the same texture coordinate: floor((y + 0.5) * ph / height), in integers.
            var py = sameSize ? y : (int)((2L * y + 1) * ph / (2L * height));
            var row = y * width;
            var sourceRow = py * pw;
            // The row's pixels within the brush (and, softened, within its solid middle) form one run each: found
            // with the same test a pixel-by-pixel walk makes, so the runs hold exactly the pixels it would paint.
            var (from, to) = Run(cx, dy2, r2, minX, maxX);
            var (solidFrom, solidTo) = soft ? Run(cx, dy2, inner2, from, to) : (from, to);
            if (solidFrom > solidTo) (solidFrom, solidTo) = (to + 1, to);
            var rowChanged = 0;
            int rowMin = int.MaxValue, rowMax = -1;
            for (var x = from; x <= to; x++)
            {
                if (x < solidFrom || x > solidTo)
                {
                    // The dithered ring outside the solid middle.
                    var ddx = x + 0.5 - cx;
                    var d2 = ddx * ddx + dy2;
                    if ((radius - Math.Sqrt(d2)) / edgeSoftness < Threshold(x, y)) continue;
                }
                var value = source[sourceRow + (sameSize ? x : (int)((2L * x + 1) * pw / (2L * width)))];
                ref var pixel = ref pixels[row + x];
                if (pixel == value) continue;
                pixel = value;
                rowChanged++;
                if (x < rowMin) rowMin = x;
                rowMax = x;
            }
            if (rowChanged == 0) continue;
            changed += rowChanged;
            if (rowMin < cMinX) cMinX = rowMin;
            if (rowMax > cMaxX) cMaxX = rowMax;
            if (y < cMinY) cMinY = y;
            cMaxY = y;
        }
        if (changed > 0) target.MarkDirty(DirtyRect.FromBounds(cMinX, cMinY, cMaxX + 1, cMaxY + 1));
        return changed;
    }

    // The pixels x in [min, max] of a row dy2 away (squared) whose centres lie within r2 (squared) of cx: an estimate
    // from the square root, then moved a pixel at a time until it agrees with the test itself (the set is a run:
    // the test only grows with the distance from cx). Empty when from > to.
    private static (int From, int To) Run(double cx, double dy2, double r2, int min, int max)
    {
        if (min > max) return (min, max);
        var half = Math.Sqrt(Math.Max(0, r2 - dy2));
        var from = (int)Math.Clamp(Math.Ceiling(cx - half - 0.5), min, max);
        var to = (int)Math.Clamp(Math.Floor(cx + half - 0.5), min, max);
        while (from > min && Within(from - 1, cx, dy2, r2)) from--;
        while (from <= max && !Within(from, cx, dy2, r2)) from++;
        if (from > max) return (max + 1, max);
        if (to < from) to = from;
        while (to < max && Within(to + 1, cx, dy2, r2)) to++;
        while (to > from && !Within(to, cx, dy2, r2)) to--;
        return (from, to);
    }

    private static bool Within(int x, double cx, double dy2, double r2)
    {
        var ddx = x + 0.5 - cx;
        return !(ddx * ddx + dy2 > r2);
    }

    // One Liang–Barsky boundary: keeps the part of [t0, t1] where p·t <= q.
    private static bool Clip(double p, double q, ref double t0, ref double t1)
    {
        if (p == 0) return q >= 0;
        var t = q / p;
        if (p < 0)
        {
            if (t > t1) return false;
            if (t > t0) t0 = t;
        }
        else
        {
            if (t < t0) return false;
            if (t < t1) t1 = t;
        }
        return true;
    }

    private static void CheckSize(float brushSize)
    {
        if (!(brushSize > 0) || !float.IsFinite(brushSize))
            throw new ArgumentOutOfRangeException(nameof(brushSize), brushSize, "A brush needs a positive, finite size.");
    }

    /// <summary>A fixed value in [0, 1) for each pixel, spread like noise.</summary>
    internal static double Threshold(int x, int y)
    {
        var h = (uint)(x * 73856093) ^ (uint)(y * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 1023) / 1024.0;
    }
}

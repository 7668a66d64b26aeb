/*
 * Checks the brush code that copies pixels from a pattern into a target texture, as single stamps
 * and as strokes. Most tests stamp a dirt-coloured target with a clean picture and compare every
 * pixel with a simple rule worked out here in the test. They also check the two things a caller
 * relies on, the returned count of changed pixels and the dirty rectangle around them.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Engine.Tests.Services;

public sealed class TexturePainterCoreTests
{
    /// <summary>
    /// Width and height differ, so mixing up x and y shows.
    /// </summary>
    private const int W = 64, H = 48;
    /// <summary>
    /// Its blue of 30 never occurs in the clean picture, where blue is 200, so a painted pixel can
    /// always be told from an untouched one.
    /// </summary>
    private static readonly uint Dirt = PaintTexture.Pack(90, 60, 30, 255);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with an
    /// unpainted target.
    /// </summary>
    private readonly PaintTexture _target = Dirty();
    private readonly PaintTexture _clean = Clean();

    private static PaintTexture Dirty()
    {
        var texture = new PaintTexture(W, H) { Name = "dirt" };
        texture.Fill(Dirt);
        // Filling marks the whole texture, and that must be dropped or later rectangles would
        // include it.
        texture.TakeDirty();
        return texture;
    }

    // Every pixel of the clean picture differs from its neighbours, so a wrong sample shows.
    private static PaintTexture Clean()
    {
        var texture = new PaintTexture(W, H) { Name = "clean" };
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
                texture.Pixels[y * W + x] = PaintTexture.Pack((byte)x, (byte)y, 200, 255);
        return texture;
    }

    /// <summary>
    /// The brush rule for a hard edge: a pixel counts when its centre, half a pixel in from its
    /// corner, lies within the radius or exactly on it.
    /// </summary>
    private static bool Covered(int x, int y, double cx, double cy, double size)
    {
        double dx = x + 0.5 - cx, dy = y + 0.5 - cy, r = size / 2;
        return dx * dx + dy * dy <= r * r;
    }

    [Fact]
    public void A_small_stamp_paints_exactly_the_pixels_whose_centres_are_inside_the_brush()
    {
        var changed = TexturePainterCore.Stamp(_target, _clean, new Vector2(5.5f, 5.5f), 2f);

        // Radius 1 around the centre of pixel (5, 5): the pixel and its four neighbours; the diagonals are 1.41 away.
        (int x, int y)[] plus = [(5, 5), (4, 5), (6, 5), (5, 4), (5, 6)];
        Assert.Equal(5, changed);
        // The window reaches one pixel beyond the stamp on each side, so spill-over is caught too.
        for (var y = 3; y <= 7; y++)
            for (var x = 3; x <= 7; x++)
                Assert.Equal(plus.Contains((x, y)) ? _clean[x, y] : Dirt, _target[x, y]);
        Assert.Equal(new DirtyRect(4, 4, 3, 3), _target.TakeDirty());
    }

    [Theory]
    [InlineData(20.5f, 20.5f, 9f)]
    [InlineData(10f, 12f, 7.3f)]
    [InlineData(31.7f, 23.2f, 30f)]
    [InlineData(0f, 0f, 10f)] // top-left corner
    [InlineData(63.9f, 47.9f, 12f)] // bottom-right corner
    [InlineData(-3f, 20f, 10f)] // mostly beyond the left edge
    [InlineData(32f, 24f, 500f)] // larger than the texture
    public void Pixels_under_a_stamp_take_the_pattern_the_rest_keep_theirs_and_the_dirty_rect_bounds_them(float cx, float cy, float size)
    {
        var changed = TexturePainterCore.Stamp(_target, _clean, new Vector2(cx, cy), size);

        int count = 0, minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
            {
                var inside = Covered(x, y, cx, cy, size);
                Assert.True((inside ? _clean[x, y] : Dirt) == _target[x, y], $"pixel ({x}, {y}) inside={inside}");
                if (!inside) continue;
                count++;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        // Guards the data: a case that covers no pixel would make the bounds below meaningless.
        Assert.True(count > 0);
        Assert.Equal(count, changed);
        Assert.Equal(DirtyRect.FromBounds(minX, minY, maxX + 1, maxY + 1), _target.TakeDirty());
    }

    /// <summary>
    /// A centre that is far off or not finite counts as a miss and does not throw, unlike a bad
    /// brush size.
    /// </summary>
    [Theory]
    [InlineData(-50f, -50f, 10f)]
    [InlineData(70f, 20f, 10f)]
    [InlineData(20f, 53.1f, 10f)] // the nearest pixel centre (47.5) is 5.6 away
    [InlineData(float.NaN, 10f, 10f)]
    [InlineData(float.PositiveInfinity, 10f, 10f)]
    [InlineData(1e30f, -1e30f, 10f)]
    public void A_stamp_that_misses_the_texture_changes_nothing(float cx, float cy, float size)
    {
        Assert.Equal(0, TexturePainterCore.Stamp(_target, _clean, new Vector2(cx, cy), size));
        Assert.True(_target.Dirty.IsEmpty);
        Assert.All(_target.Pixels, p => Assert.Equal(Dirt, p));
    }

    [Fact]
    public void The_dirty_rect_holds_only_what_changed_since_it_was_taken()
    {
        TexturePainterCore.Stamp(_target, _clean, new Vector2(10, 10), 6);
        var first = _target.TakeDirty();
        // Radius 3 around 10 takes in the pixel centres 7.5 to 12.5, which are six columns and six
        // rows starting at 7.
        Assert.Equal(new DirtyRect(7, 7, 6, 6), first);

        // Painting the same place again changes nothing, so nothing needs uploading.
        Assert.Equal(0, TexturePainterCore.Stamp(_target, _clean, new Vector2(10, 10), 6));
        Assert.True(_target.TakeDirty().IsEmpty);

        // Two stamps before the next take: one rectangle over both.
        TexturePainterCore.Stamp(_target, _clean, new Vector2(40, 30), 4);
        TexturePainterCore.Stamp(_target, _clean, new Vector2(50, 20), 4);
        // The first stamp covers columns 38 to 41 and rows 28 to 31, the second columns 48 to 51
        // and rows 18 to 21.
        Assert.Equal(DirtyRect.FromBounds(38, 18, 52, 32), _target.TakeDirty());
    }

    [Fact]
    public void A_pattern_of_another_size_is_sampled_at_the_same_texture_coordinate()
    {
        var target = new PaintTexture(8, 8);
        uint a = PaintTexture.Pack(255, 0, 0, 255), b = PaintTexture.Pack(0, 255, 0, 255), c = PaintTexture.Pack(0, 0, 255, 128);
        var pattern = new PaintTexture(3, 2, [a, b, c, c, b, a]);

        // The brush is far larger than the target, so all 64 pixels are painted and only the
        // sampling is under test.
        TexturePainterCore.Stamp(target, pattern, new Vector2(4, 4), 100);

        // Column x samples floor((x + 0.5) · 3 / 8); row y samples floor((y + 0.5) · 2 / 8).
        uint[] top = [a, a, a, b, b, c, c, c], bottom = [c, c, c, b, b, a, a, a];
        for (var y = 0; y < 8; y++)
            Assert.Equal(y < 4 ? top : bottom, target.Pixels.AsSpan(y * 8, 8).ToArray());
    }

    public static TheoryData<Vector2, Vector2, float> Strokes => new()
    {
        { new(2, 40), new(60, 3), 6f },
        { new(3.2f, 3.7f), new(61.1f, 44.9f), 4f },
        { new(5, 24), new(58, 24), 3f }, // along a row
        { new(-1000, 10), new(1000, 30), 8f }, // far beyond both edges
        { new(20, 20), new(20, 20), 5f }, // no movement: one stamp
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_fast_stroke_between_far_points_is_continuous_and_stays_within_the_brush(Vector2 from, Vector2 to, float size)
    {
        // Stamps along a stroke overlap, and the count must include each pixel once, when it first
        // changes.
        var changed = TexturePainterCore.StampLine(_target, _clean, from, to, size);

        var r = size / 2.0;
        var painted = 0;
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
            {
                // Between 0.9 and 1 radius either result passes. With stamps half a radius apart,
                // the band is narrowest midway between two centres, at sqrt(1 - 0.25²), about 0.97
                // of the radius.
                var distance = DistanceToSegment(new Vector2(x + 0.5f, y + 0.5f), from, to);
                var isClean = _target[x, y] == _clean[x, y];
                if (isClean) painted++;
                // Stamps a quarter brush apart leave a solid band along the stroke centre...
                if (distance <= 0.9 * r) Assert.True(isClean, $"gap at ({x}, {y}), {distance:0.00} from the stroke");
                // ...and nothing beyond the brush's reach is touched.
                if (distance > r) Assert.False(isClean, $"({x}, {y}) painted {distance:0.00} from the stroke");
            }
        Assert.Equal(painted, changed);
    }

    private static double DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping keeps the nearest point on the segment, which gives the stroke round ends. A
        // stroke without length uses its start, avoiding a division by zero.
        var t = ab.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    [Fact]
    public void Random_stamps_paint_exactly_the_pixels_the_brush_rule_gives()
    {
        // Sub-pixel centres, brushes from a pixel to wider than the texture, hard and soft edges, on and over the
        // borders, with a pattern of the same size and of another: each stamp against the rule pixel by pixel.
        var random = new Random(7);
        var other = new PaintTexture(40, 90);
        // The product wraps within 32 bits to give varied colours, and the OR makes each pixel
        // opaque.
        for (var i = 0; i < other.Pixels.Length; i++) other.Pixels[i] = (uint)i * 2654435761u | 0xFF000000;
        for (var n = 0; n < 400; n++)
        {
            var pattern = n % 2 == 0 ? _clean : other;
            var target = Dirty();
            // Stamp writes in place, so the old pixels must be copied first.
            var before = (uint[])target.Pixels.Clone();
            double cx = random.NextDouble() * (W + 20) - 10, cy = random.NextDouble() * (H + 20) - 10;
            // Each fifth brush may be up to 90.5 wide, more than the texture; the others stay
            // below 24.5.
            var size = (float)(0.5 + random.NextDouble() * (n % 5 == 0 ? 90 : 24));
            var soft = n % 3 == 0 ? 0f : (float)(random.NextDouble() * 8);
            var centre = new Vector2((float)cx, (float)cy);
            var changed = TexturePainterCore.Stamp(target, pattern, centre, size, soft);

            // The rule uses the centre after rounding to float, as Stamp received it. The
            // unrounded doubles could disagree on pixels right at the edge.
            double fx = centre.X, fy = centre.Y, inner = size * 0.5, outer = inner + soft;
            var expected = 0;
            for (var y = 0; y < H; y++)
                for (var x = 0; x < W; x++)
                {
                    double dx = x + 0.5 - fx, dy = y + 0.5 - fy, d2 = dx * dx + dy * dy;
                    // In the soft ring the strength falls from 1 at the inner radius to 0 at the
                    // outer one, and is compared with a threshold for the pixel's position. With
                    // size 10 and soft 4, a pixel 8 away has strength (9 - 8) / 4 = 0.25 and is
                    // painted where the threshold is no higher.
                    var painted = d2 <= outer * outer && (soft <= 0 || d2 <= inner * inner || (outer - Math.Sqrt(d2)) / soft >= TexturePainterCore.Threshold(x, y));
                    // Whole-number form of floor((x + 0.5) · pattern width / W), free of rounding.
                    // For the pattern 40 wide, x = 63 gives 127 · 40 / 128, which is column 39,
                    // the last one.
                    var sample = pattern.Pixels[(int)((2L * y + 1) * pattern.Height / (2L * H)) * pattern.Width + (int)((2L * x + 1) * pattern.Width / (2L * W))];
                    var want = painted ? sample : before[y * W + x];
                    Assert.True(want == target.Pixels[y * W + x], $"stamp {n} at ({cx}, {cy}) size {size} soft {soft}: pixel ({x}, {y})");
                    // A painted pixel whose sample equals its old colour is not a change and is
                    // left out of the count.
                    if (want != before[y * W + x]) expected++;
                }
            Assert.Equal(expected, changed);
        }
    }

    [Fact]
    public void Stamping_allocates_nothing()
    {
        // One stroke before measuring, so that any first-call allocation is not counted. The
        // counter covers this thread alone, so tests running in parallel do not disturb it.
        TexturePainterCore.StampLine(_target, _clean, new Vector2(0, 0), new Vector2(64, 48), 10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            TexturePainterCore.StampLine(_target, _clean, new Vector2(i % 64, 0), new Vector2(64 - i % 64, 48), 10);
            TexturePainterCore.Stamp(_target, _clean, new Vector2(i % 64, i % 48), 7);
            _target.TakeDirty();
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_brush_without_a_positive_finite_size_is_refused(float size)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => TexturePainterCore.Stamp(_target, _clean, new Vector2(5, 5), size));
        Assert.Throws<ArgumentOutOfRangeException>(() => TexturePainterCore.StampLine(_target, _clean, Vector2.Zero, Vector2.One, size));
        Assert.Throws<ArgumentOutOfRangeException>(() => new PaintBrush(size, Color.clear));
        // A with expression skips the constructor's arguments and sets the property, so the size
        // has to be checked there as well.
        Assert.Throws<ArgumentOutOfRangeException>(() => new PaintBrush(30, Color.clear) with { Size = size });
    }

    [Fact]
    public void A_soft_edged_stamp_paints_all_under_the_brush_part_of_the_ring_around_it_and_nothing_beyond()
    {
        // The brush has radius 10 and the ring ends at 16, which is why the outer test below uses
        // size + 2 · soft as its diameter.
        const double cx = 32, cy = 24, size = 20, soft = 6;
        TexturePainterCore.Stamp(_target, _clean, new Vector2((float)cx, (float)cy), (float)size, (float)soft);

        int ring = 0, ringPainted = 0;
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
            {
                var painted = _target.Pixels[y * W + x] != Dirt;
                if (Covered(x, y, cx, cy, size)) Assert.True(painted, $"({x}, {y}) is under the brush");
                else if (!Covered(x, y, cx, cy, size + 2 * soft)) Assert.False(painted, $"({x}, {y}) is beyond the ring");
                else
                {
                    ring++;
                    if (painted) ringPainted++;
                }
            }
        Assert.InRange(ringPainted, ring / 5, ring * 4 / 5); // a ragged edge, neither hard nor filled

        // The ragged edge depends on position, not chance: the same stamp on a fresh target must
        // give identical pixels.
        var again = Dirty();
        TexturePainterCore.Stamp(again, _clean, new Vector2((float)cx, (float)cy), (float)size, (float)soft);
        Assert.Equal(_target.Pixels, again.Pixels);
    }
}

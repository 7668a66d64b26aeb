/*
 * Checks the arithmetic between engine units and what is drawn: radial fill outlines, the
 * world-to-pixel matrix, quad placement and culling, premultiplied colours and the blank-picture
 * check. The engine's y axis points up and the viewport's points down, so signs flip in several
 * expected values. Placement joins the steps: an object's matrix is combined with the
 * world-to-pixel one, and Quad.Place splits the result into corner, rotation and signed size.
 * Quad.Bounds and Quad.IsOutside then decide whether a quad can be skipped.
 */
using System.Numerics;
using SprinkleKitchen.Desktop.Diagnostics;
using SprinkleKitchen.Desktop.Rendering;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class RenderingMathTests
{
    /// <summary>
    /// RadialFill writes into a buffer of MaxPoints and returns how many it used, so the unused
    /// tail is cut off. Rounding to three decimals lets the points be compared exactly with the
    /// literals.
    /// </summary>
    private static Vector2[] Fan(RectF rect, float amount, bool ccw)
    {
        var points = new Vector2[RadialFill.MaxPoints];
        var n = RadialFill.Fan(rect, amount, ccw, points);
        return points.Take(n).Select(p => new Vector2(MathF.Round(p.X, 3), MathF.Round(p.Y, 3))).ToArray();
    }

    /// <summary>
    /// The fan starts with the centre, then the middle of the top edge. An eighth of a turn on a
    /// square ends exactly at the corner (50, 50). A full turn comes back to the top point, so that
    /// point appears twice, and an amount of zero gives no points at all.
    /// </summary>
    public static TheoryData<float, float, float, bool, float[]> Fans => new()
    {
        // rect width, height, amount, counter-clockwise, points (x, y pairs) — rect centred on the origin
        { 100, 100, 0f, false, [] },
        { 100, 100, 0.125f, false, [0, 0, 0, 50, 50, 50] },
        { 100, 100, 0.25f, false, [0, 0, 0, 50, 50, 50, 50, 0] },
        { 100, 100, 0.25f, true, [0, 0, 0, 50, -50, 50, -50, 0] },
        { 200, 100, 0.5f, false, [0, 0, 0, 50, 100, 50, 100, -50, 0, -50] },
        { 100, 100, 1f, false, [0, 0, 0, 50, 50, 50, 50, -50, -50, -50, -50, 50, 0, 50] },
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void A_radial_fill_sweeps_from_the_top_through_the_corners_it_passes(float w, float h, float amount, bool ccw, float[] expected)
    {
        var points = Fan(new RectF(-w / 2, -h / 2, w, h), amount, ccw);

        Assert.Equal(expected.Chunk(2).Select(p => new Vector2(p[0], p[1])), points);
    }

    [Fact]
    public void World_units_map_to_viewport_pixels_with_y_down_and_108_units_per_world_unit_at_scale_one()
    {
        var m = Quad.WorldToPixels(new ScreenInfo(1920, 1080, 1));

        Assert.Equal(new Vector2(960, 540), Vector2.Transform(Vector2.Zero, m));
        // One unit right and one up from the centre is (960 + 108, 540 - 108). At scale 0.5 the
        // centre is (480, 270) and the step 54, giving (534, 216).
        Assert.Equal(new Vector2(1068, 432), Vector2.Transform(new Vector2(1, 1), m));
        var half = Quad.WorldToPixels(new ScreenInfo(960, 540, 0.5f));
        Assert.Equal(new Vector2(534, 216), Vector2.Transform(new Vector2(1, 1), half));
    }

    /// <summary>
    /// The corner followed is the rect's (-10, 5), top-left with y up. Mirroring in x sends it to
    /// (10, 5), pixel (970, 535). A negative width is not used for that: the quad is turned by half
    /// a circle and its height made negative, which gives the same picture.
    /// </summary>
    public static TheoryData<string, Matrix3x2, Vector2, float, Vector2> Placements => new()
    {
        // a 20 × 10 rect centred on its object; one canvas unit is one pixel; canvas centre at pixel (960, 540)
        { "plain", Matrix3x2.Identity, new Vector2(950, 535), 0f, new Vector2(20, 10) },
        { "turned a quarter anticlockwise", Matrix3x2.CreateRotation(MathF.PI / 2), new Vector2(955, 550), -MathF.PI / 2, new Vector2(20, 10) },
        { "mirrored in x", Matrix3x2.CreateScale(-1, 1), new Vector2(970, 535), MathF.PI, new Vector2(20, -10) },
        { "mirrored in y", Matrix3x2.CreateScale(1, -1), new Vector2(950, 545), 0f, new Vector2(20, -10) },
        { "stretched and moved", Matrix3x2.CreateScale(2, 3) * Matrix3x2.CreateTranslation(100, 50), new Vector2(1040, 475), 0f, new Vector2(40, 30) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_rect_is_placed_for_the_sprite_batch_by_its_top_left_corner_rotation_and_signed_size(
        string what, Matrix3x2 local, Vector2 topLeft, float rotation, Vector2 size)
    {
        // World units are 108 pixels here, so the 1/108 scale makes one canvas unit one pixel.
        // Matrix3x2 applies the left factor first, so the scale has to stand before the world
        // matrix.
        var canvasToPixels = Matrix3x2.CreateScale(1 / 108f) * Quad.WorldToPixels(new ScreenInfo(1920, 1080, 1));

        var quad = Quad.Place(local * canvasToPixels, new RectF(-10, -5, 20, 10));

        Assert.True(Vector2.Distance(topLeft, quad.TopLeft) < 1e-3, $"{what}: top-left {quad.TopLeft}");
        // Angles are compared modulo a full turn, so pi and -pi count as equal.
        Assert.True(MathF.Abs(MathF.IEEERemainder(rotation - quad.Rotation, MathF.Tau)) < 1e-4, $"{what}: rotation {quad.Rotation}");
        Assert.True(Vector2.Distance(size, quad.Size) < 1e-3, $"{what}: size {quad.Size}");
    }

    /// <summary>
    /// Touching the edge covers no pixel, so a left edge at 1920 is outside. A mirrored quad at
    /// 1950 with width -40 reaches back to 1910 and is inside. The quarter turn at y = 1090 carries
    /// the 50-wide side up to 1040, above the bottom edge at 1080.
    /// </summary>
    public static TheoryData<string, Quad, bool> Outside => new()
    {
        // a 1920 × 1080 view
        { "on screen", new Quad(new Vector2(100, 100), 0, new Vector2(50, 50)), false },
        { "parked right of the view", new Quad(new Vector2(1922, 198), 0, new Vector2(272, 765)), true },
        { "its left edge on the view's right edge", new Quad(new Vector2(1920, 0), 0, new Vector2(10, 10)), true },
        { "one pixel in from the right", new Quad(new Vector2(1919, 0), 0, new Vector2(10, 10)), false },
        { "above the view", new Quad(new Vector2(500, -60), 0, new Vector2(50, 50)), true },
        { "mirrored in x, reaching back into the view", new Quad(new Vector2(1950, 10), 0, new Vector2(-40, 10)), false },
        { "mirrored in x, wholly left of the view", new Quad(new Vector2(-5, 10), 0, new Vector2(-40, 10)), true },
        { "turned a quarter, swinging up into the view", new Quad(new Vector2(100, 1090), -MathF.PI / 2, new Vector2(50, 20)), false },
        { "turned a quarter, wholly below", new Quad(new Vector2(100, 1140), MathF.PI / 2, new Vector2(50, 20)), true },
    };

    [Theory]
    [MemberData(nameof(Outside))]
    public void A_quad_is_outside_the_view_only_when_its_turned_bounds_miss_every_pixel(string what, Quad quad, bool outside)
    {
        var (min, max) = quad.Bounds();

        Assert.True(Quad.IsOutside(min, max, 1920, 1080) == outside, $"{what}: bounds {min}..{max}");
    }

    [Fact]
    public void Colours_are_premultiplied_after_the_feedback_tint()
    {
        var c = Colors.Premultiply(new Color(1, 0.5f, 0, 0.5f), new Color(1, 1, 1, 0.5f));

        // Alpha is 0.5 * 0.5 = 0.25 after the tint, so red is 255 * 0.25 = 63.75, rounded to 64,
        // and green half of that, 31.875, rounded to 32.
        Assert.Equal((64, 32, 0, 64), (c.R, c.G, c.B, c.A));
    }

    [Fact]
    public void The_gallery_check_tells_a_drawn_scene_from_a_blank_or_nearly_blank_one()
    {
        // Builds an opaque 100x100 RGBA picture from a colour function, row by row from y = 0.
        static byte[] Picture(Func<int, int, (byte, byte, byte)> colour)
        {
            var rgba = new byte[100 * 100 * 4];
            for (var y = 0; y < 100; y++)
                for (var x = 0; x < 100; x++)
                {
                    var (r, g, b) = colour(x, y);
                    rgba[(y * 100 + x) * 4] = r;
                    rgba[(y * 100 + x) * 4 + 1] = g;
                    rgba[(y * 100 + x) * 4 + 2] = b;
                    rgba[(y * 100 + x) * 4 + 3] = 255;
                }
            return rgba;
        }

        var blank = GalleryCheck.Inspect(Picture((_, _) => (16, 8, 18)));
        var barsOnly = GalleryCheck.Inspect(Picture((_, y) => y < 10 ? ((byte)43, (byte)20, (byte)46) : ((byte)16, (byte)8, (byte)18)));
        // 25 of the 10,000 pixels differ from the background, each in its own colour, so counting
        // colours alone would not be enough to reject this picture.
        var speck = GalleryCheck.Inspect(Picture((x, y) => x < 5 && y < 5 ? ((byte)(x * 40), (byte)(y * 40), (byte)9) : ((byte)16, (byte)8, (byte)18)));
        var scene = GalleryCheck.Inspect(Picture((x, y) => ((byte)(x * 2), (byte)(y * 2), (byte)((x + y) % 7 * 30))));

        Assert.Equal((1, 1.0), (blank.DistinctColours, blank.DominantShare));
        Assert.False(blank.IsDrawn);
        Assert.False(barsOnly.IsDrawn);
        Assert.False(speck.IsDrawn); // many colours, but in a corner of a blank screen
        Assert.True(scene.IsDrawn, scene.ToString());
    }
}

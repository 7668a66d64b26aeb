/*
 * Checks that a painter turns the position of a ray source into painted texture pixels when the
 * host steps a frame. Build makes a one-scene host whose texture starts as dirt and whose brush
 * copies from an all-clean pattern, so counting clean pixels shows what was painted. The source is
 * the pointer by default, or the Tip object when a test asks for the alternative. A test switches
 * drawing on, places the source, steps the host and then reads the texture.
 */
using System.Numerics;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Services;

/// <summary>The host's painters on a 200×100 canvas-unit surface in the middle of the screen, painted as a 20×10
/// texture (10 units a pixel), so a screen point maps to one known texture pixel.</summary>
public class TexturePainterTests
{
    private static readonly uint Dirt = PaintTexture.Pack(90, 60, 30, 255);
    private static readonly uint Clean = PaintTexture.Pack(250, 250, 255, 255);

    private sealed class Surface
    {
        public required EngineHost Host;
        public required GameObject Target;
        public required Transform Tip;
        public required PaintTexture Texture;
        public required ITexturePainter Painter;

        // Screen point (lower-left origin) of texture pixel (x, y)'s centre: the surface spans x 860..1060, y 490..590.
        public static Vector2 ScreenOf(float px, float py) => new(860 + (px + 0.5f) * 10, 590 - (py + 0.5f) * 10);
        /// <summary>
        /// ScreenOf in world units: the screen centre (960, 540) becomes the origin and 108 screen
        /// points make one unit. Pixel (3, 1) is at screen point (895, 575), so its world position
        /// is about (-0.60, 0.32).
        /// </summary>
        public static Vector3 WorldOf(float px, float py) => new((ScreenOf(px, py).X - 960) / 108, (ScreenOf(px, py).Y - 540) / 108, 0);

        public bool IsClean(int x, int y) => Texture[x, y] == Clean;
        public int CleanCount() => Texture.Pixels.Count(p => p == Clean);
    }

    private static Surface Build(bool alternative = false, bool withCollider = false)
    {
        // Create loads the scene before it returns, so the build callback has filled in both
        // variables by the time they are used below.
        GameObject target = null!;
        Transform tip = null!;
        var host = TestHost.Create(("Paint", h =>
        {
            var root = h.CreateObject("Canvas");
            root.AddComponent<Canvas>();
            target = h.CreateObject("Plate", root.transform);
            target.transform.sizeDelta = new Vector2(200, 100);
            target.AddComponent<RawImage>();
            if (withCollider) target.AddComponent<BoxCollider2D>(b => b.size = new Vector2(200, 100));
            tip = h.CreateObject("Tip", root.transform).transform;
        }));
        var texture = new PaintTexture(20, 10);
        texture.Fill(Dirt);
        // The pattern has the texture's size and a single colour, so a painted pixel turns Clean
        // wherever the brush lands.
        var pattern = new PaintTexture(20, 10);
        pattern.Fill(Clean);
        var painter = host.Painter.GetPainter(target);
        painter.SetTexture(texture);
        painter.SetVectorBrush(new PaintBrush(1, Color.white, pattern));
        painter.UseAlternativeRaySource = alternative;
        painter.AlternativeRaySource = alternative ? tip : null;
        // Discards whatever area the setup marked as changed, so that a later TakeDirty reports
        // the stroke alone.
        texture.TakeDirty();
        return new Surface { Host = host, Target = target, Tip = tip, Texture = texture, Painter = painter };
    }

    [Fact]
    public void The_pressed_pointer_paints_the_pixel_under_it_with_the_top_row_at_the_top_of_the_rect()
    {
        var s = Build();
        Assert.Same(s.Texture, s.Target.GetComponent<RawImage>()!.texture);
        s.Painter.DrawingEnabled = true;
        s.Host.Input.PostPointerMove(Surface.ScreenOf(3, 1));
        s.Host.Step(TestHost.Frame);
        Assert.Equal(0, s.CleanCount()); // moving without a press paints nothing

        s.Host.Input.PostPointerDown(Surface.ScreenOf(3, 1));
        s.Host.Step(TestHost.Frame);
        Assert.True(s.IsClean(3, 1));
        Assert.Equal(1, s.CleanCount());
        // A brush of size 1 changes one pixel, so the changed area starts at (3, 1) and is 1 wide
        // and 1 high.
        Assert.Equal(new DirtyRect(3, 1, 1, 1), s.Texture.TakeDirty());
        // Asking again for the same object must give the painter that was set up before, not a new
        // one without texture or brush.
        Assert.Same(s.Painter, s.Host.Painter.GetPainter(s.Target));
    }

    [Fact]
    public void A_texture_drawn_finer_than_the_brush_grain_stamps_a_proportionally_wider_brush()
    {
        var s = Build(alternative: true);
        s.Painter.SetVectorBrush(new PaintBrush(2, Color.white, s.Painter.Brush!.Pattern));
        s.Texture.BrushScale = 3; // a brush of size 2 reaches 3 pixels either side of its centre here, not 1
        s.Painter.DrawingEnabled = true;
        s.Tip.position = Surface.WorldOf(10, 5);
        s.Host.Step(TestHost.Frame);

        // Size 2 times scale 3 is 6 pixels across, or 3 either side of the centre: columns 10 - 3
        // = 7 to 13 and rows 5 - 3 = 2 to 8, seven of each with the centre.
        Assert.Equal(new DirtyRect(7, 2, 7, 7), s.Texture.TakeDirty());
        Assert.True(s.IsClean(7, 5) && s.IsClean(13, 5) && !s.IsClean(6, 5) && !s.IsClean(14, 5));
    }

    [Fact]
    public void A_fast_move_of_the_ray_source_between_two_frames_paints_the_whole_way()
    {
        var s = Build(alternative: true);
        s.Painter.DrawingEnabled = true;
        s.Tip.position = Surface.WorldOf(1, 5);
        s.Host.Step(TestHost.Frame);
        // Jumps 17 pixels in one frame; the painter has to join the two positions by a line, or
        // just the two end pixels would be clean.
        s.Tip.position = Surface.WorldOf(18, 5);
        s.Host.Step(TestHost.Frame);

        for (var x = 1; x <= 18; x++) Assert.True(s.IsClean(x, 5), $"pixel {x} of the stroke");
        // Pixels 1 to 18 make 18, so the total also rules out paint outside the line.
        Assert.Equal(18, s.CleanCount());
    }

    [Fact]
    public void Switching_drawing_off_ends_the_stroke_so_the_next_one_starts_where_the_source_is()
    {
        var s = Build(alternative: true);
        s.Painter.DrawingEnabled = true;
        s.Tip.position = Surface.WorldOf(1, 2);
        s.Host.Step(TestHost.Frame);
        s.Painter.DrawingEnabled = false;
        s.Tip.position = Surface.WorldOf(10, 2);
        // The tip reaches (10, 2) with drawing off, so the count stays at the one pixel from the
        // first frame.
        s.Host.Step(TestHost.Frame);
        Assert.Equal(1, s.CleanCount());

        s.Painter.DrawingEnabled = true;
        s.Tip.position = Surface.WorldOf(15, 2);
        s.Host.Step(TestHost.Frame);
        Assert.True(s.IsClean(1, 2) && s.IsClean(15, 2));
        Assert.False(s.IsClean(10, 2)); // no line joins the two strokes
        Assert.Equal(2, s.CleanCount());
    }

    [Fact]
    public void Nothing_is_painted_while_the_surface_is_hidden_or_its_collider_is_off_or_the_source_is_outside()
    {
        var s = Build(alternative: true, withCollider: true);
        s.Painter.DrawingEnabled = true;
        // One obstacle at a time: the collider is off for the first frame, then on again before
        // the object is hidden, so neither can cover for the other.
        s.Target.GetComponent<BoxCollider2D>()!.enabled = false;
        s.Tip.position = Surface.WorldOf(4, 4);
        s.Host.Step(TestHost.Frame);
        s.Target.GetComponent<BoxCollider2D>()!.enabled = true;
        s.Target.SetActive(false);
        s.Host.Step(TestHost.Frame);
        s.Target.SetActive(true);
        s.Tip.position = Surface.WorldOf(25, 4); // right of the surface
        s.Host.Step(TestHost.Frame);
        Assert.Equal(0, s.CleanCount());

        // With the obstacles gone the same setup paints, which shows that the zero above did not
        // come from a painter that does nothing at all.
        s.Tip.position = Surface.WorldOf(4, 4);
        s.Host.Step(TestHost.Frame);
        Assert.True(s.IsClean(4, 4));
    }

    [Fact]
    public void A_steady_rub_allocates_nothing()
    {
        var s = Build(alternative: true);
        s.Painter.DrawingEnabled = true;
        // Warm-up frames let one-time allocations, such as buffers that grow on first use, happen
        // before the count is taken.
        for (var i = 0; i < 120; i++) { s.Tip.position = Surface.WorldOf(i % 20, i % 10); s.Host.Step(TestHost.Frame); }
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Walks the rows from left to right, 20 frames a row, so 600 frames cover the ten rows
        // three times. A change of row also draws a long stroke back from column 19 to column 0.
        for (var i = 0; i < 600; i++) { s.Tip.position = Surface.WorldOf(i % 20, (i / 20) % 10); s.Host.Step(TestHost.Frame); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

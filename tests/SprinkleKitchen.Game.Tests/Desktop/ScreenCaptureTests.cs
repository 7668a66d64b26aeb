/*
 * Checks how a region of the canvas is turned into window pixels for a screenshot, how the same
 * region is drawn into a texture of its own, and which folder the pictures are saved in.
 */
using SprinkleKitchen.Desktop.Hosting;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class ScreenCaptureTests
{
    [Theory]
    // The whole canvas in a 1920x1080 window, then a region in a letterboxed 1280x1024 window (scale 2/3, bars above and below).
    [InlineData(-960, -540, 1920, 1080, 0, 0, 1920, 1080, 1f, 0, 0, 1920, 1080)]
    [InlineData(-480, -330, 960, 790, 0, 152, 1280, 720, 2f / 3, 320, 205, 640, 527)]
    // A region reaching off the canvas is cut to the view.
    [InlineData(700, 400, 600, 600, 0, 0, 1920, 1080, 1f, 1660, 0, 260, 140)]
    public void A_canvas_region_becomes_the_window_pixels_it_covers(float x, float y, float w, float h, int vx, int vy, int vw, int vh, float scale,
        int px, int py, int pw, int ph)
    {
        // In the letterboxed row the region's top is -330 + 790 = 460, which is 80 units below the
        // canvas top at 540. That gives y = 152 + 80 * 2/3 = 205.33, so 205, and x = (960 - 480) *
        // 2/3 = 320.
        var r = DesktopScreenCapture.PixelsOf(new RectF(x, y, w, h), new LetterboxView(vx, vy, vw, vh, scale));
        Assert.Equal((px, py, pw, ph), (r.X, r.Y, r.Width, r.Height));
    }

    [Theory]
    [InlineData(-130, -470, 820, 760, 0, 0, 1920, 1080, 1f)]
    [InlineData(-480, -330, 960, 790, 0, 152, 1280, 720, 2f / 3)]
    public void A_region_drawn_into_a_texture_of_its_own_fills_it_from_its_corner(float x, float y, float w, float h, int vx, int vy, int vw, int vh, float scale)
    {
        var view = new LetterboxView(vx, vy, vw, vh, scale);
        var pixels = DesktopScreenCapture.PixelsOf(new RectF(x, y, w, h), view);
        // ViewInto has to shift the view so that the region's corner lands on (0, 0) while its
        // pixel size stays the same.
        var inTexture = DesktopScreenCapture.PixelsOf(new RectF(x, y, w, h), DesktopScreenCapture.ViewInto(pixels, view));
        Assert.Equal((0, 0, pixels.Width, pixels.Height), (inTexture.X, inTexture.Y, inTexture.Width, inTexture.Height));
    }

    /// <summary>
    /// A relative XDG path is passed over just like an unset one; only an absolute path replaces
    /// the home folder.
    /// </summary>
    [Theory]
    [InlineData("/data/pics", "/data/pics/Sprinkle Kitchen")]
    [InlineData("relative/pics", "/home/kid/Pictures/Sprinkle Kitchen")]
    [InlineData(null, "/home/kid/Pictures/Sprinkle Kitchen")]
    public void Pictures_go_to_the_xdg_pictures_folder_else_to_Pictures_in_the_home(string? xdg, string expected) =>
        Assert.Equal(expected, PicturesFolder.Resolve(name => name == "XDG_PICTURES_DIR" ? xdg : null, "/home/kid"));
}

/*
 * Checks the drawing of SVG bytes into RGBA pixels: the size of the result, the colour and place
 * of the pixels, and the errors for input that cannot be drawn. The tests call the rasterizer
 * directly, with no cache between, and read single pixels through a helper that the cache tests
 * also use.
 */
using SprinkleKitchen.Desktop.Art;
using static SprinkleKitchen.Game.Tests.Pipelines.SvgFixtures;

namespace SprinkleKitchen.Game.Tests.Pipelines;

public class SvgRasterizerTests
{
    [Theory]
    [InlineData(1f, 10, 6)]
    [InlineData(2f, 20, 12)]
    [InlineData(0.3f, 3, 2)]    // 10 × 0.3 in floats is a hair over 3: still 3 pixels
    [InlineData(0.25f, 3, 2)]   // 2.5 and 1.5 round up
    public void Size_is_the_svg_size_times_the_scale_rounded_up(float scale, int width, int height)
    {
        var image = SvgRasterizer.Rasterize(Bytes(Bar), scale, "Art/Test/bar.svg");

        Assert.Equal((width, height), (image.Width, image.Height));
        // Four bytes a pixel with no padding between rows, which the index in Pixel relies on.
        Assert.Equal(width * height * 4, image.PremultipliedRgba.Length);
    }

    /// <summary>
    /// Both SVGs describe the same picture, so the same points must match whether or not a viewBox
    /// rescales the drawing.
    /// </summary>
    [Theory]
    [InlineData(Bar, 1f)]
    [InlineData(Bar, 2f)]
    [InlineData(BarInViewBox, 1f)]
    [InlineData(BarInViewBox, 2f)]
    public void Pixels_are_premultiplied_rows_from_the_top_with_empty_corners(string svg, float scale)
    {
        var image = SvgRasterizer.Rasterize(Bytes(svg), scale, "Art/Test/bar.svg");

        // Inside the bar (canvas 5, 2 from the top): #3366CC at half alpha, premultiplied.
        var inside = Pixel(image, (int)(5 * scale), (int)(2 * scale));
        // Half of 255 is 127.5, and premultiplying halves the colour too: 51 gives 25.5, 102 gives
        // 51 and 204 gives 102. Each range allows for rounding either way.
        Assert.InRange(inside.A, 127, 128);
        Assert.InRange(inside.R, 25, 26);
        Assert.InRange(inside.G, 50, 51);
        Assert.InRange(inside.B, 101, 102);

        // Below the bar (canvas 5, 4.5 from the top) and at the four corners: nothing.
        Assert.Equal(default, Pixel(image, (int)(5 * scale), (int)(4.5f * scale)));
        // An image with its rows upside down would fail the check above, since the bar lies off
        // centre; the corners catch a background that was not left transparent.
        foreach (var (x, y) in new[] { (0, 0), (image.Width - 1, 0), (0, image.Height - 1), (image.Width - 1, image.Height - 1) })
            Assert.Equal(default, Pixel(image, x, y));
    }

    /// <summary>
    /// Text is refused even inside a group, where skipping it would leave a picture with a part
    /// missing. A viewBox alone does not give a size, so width and height are required.
    /// </summary>
    [Theory]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><text x="1" y="5">Hi</text></svg>""", "<text>")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><g><text>Hi</text></g></svg>""", "<text>")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="5" </svg>""", "not well-formed")]
    [InlineData("""<html width="10" height="10"/>""", "not <svg>")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="5" height="5"/></svg>""", "positive width and height")]
    [InlineData("", "empty")]
    public void Pictures_that_cannot_be_drawn_fail_with_their_name_and_the_reason(string svg, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => SvgRasterizer.Rasterize(Bytes(svg), 1f, "Art/Shell/x.svg"));

        Assert.StartsWith("The picture 'Art/Shell/x.svg' cannot be drawn: ", error.Message);
        Assert.Contains(reason, error.Message);
    }

    /// <summary>
    /// Returns the bytes as stored, still premultiplied. In an image 10 wide, pixel (5, 2) starts
    /// at (2 × 10 + 5) × 4 = 100. An x past the right edge is not caught and reads from the next
    /// row.
    /// </summary>
    internal static (byte R, byte G, byte B, byte A) Pixel(RasterImage image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        var p = image.PremultipliedRgba;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }
}

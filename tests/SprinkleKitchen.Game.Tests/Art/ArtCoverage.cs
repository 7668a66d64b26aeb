using SprinkleKitchen.Desktop.Art;

namespace SprinkleKitchen.Game.Tests.Art;

/// <summary>How much of a picture the game's rasteriser draws solid (alpha above half): a picture Skia cannot
/// make sense of comes out (nearly) blank.</summary>
internal static class ArtCoverage
{
    public static (int Covered, int Total) Of(string key, float scale = 0.25f)
    {
        var image = SvgRasterizer.Rasterize(ArtLibrary.Instance.GetSvg(key), scale, key);
        var covered = 0;
        for (var i = 3; i < image.PremultipliedRgba.Length; i += 4)
            if (image.PremultipliedRgba[i] > 128) covered++;
        return (covered, image.Width * image.Height);
    }

    /// <summary>The alpha (0 to 255) the game's rasteriser draws at pixel (<paramref name="x"/>, <paramref name="y"/>)
    /// of a picture at its own size: where a scene relies on a picture being open or solid.</summary>
    public static byte AlphaAt(string key, int x, int y)
    {
        var image = SvgRasterizer.Rasterize(ArtLibrary.Instance.GetSvg(key), 1f, key);
        return image.PremultipliedRgba[(y * image.Width + x) * 4 + 3];
    }
}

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
}

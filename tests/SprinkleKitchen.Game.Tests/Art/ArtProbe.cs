using SprinkleKitchen.Desktop.Art;

namespace SprinkleKitchen.Game.Tests.Art;

/// <summary>Looks at a picture as the game draws it: how much of it is solid, and how solid it is at one point.</summary>
internal static class ArtProbe
{
    /// <summary>The pixels more than half opaque, and all pixels, of the picture drawn at <paramref name="scale"/>.</summary>
    public static (int Covered, int Total) Coverage(string key, float scale = 0.25f)
    {
        var image = SvgRasterizer.Rasterize(ArtLibrary.Instance.GetSvg(key), scale, key);
        var covered = 0;
        for (var i = 3; i < image.PremultipliedRgba.Length; i += 4)
            if (image.PremultipliedRgba[i] > 128) covered++;
        return (covered, image.Width * image.Height);
    }

    /// <summary>The opacity (0 to 255) at pixel (<paramref name="x"/>, <paramref name="y"/>) from the top left, drawn at its size.</summary>
    public static int AlphaAt(string key, int x, int y)
    {
        var image = SvgRasterizer.Rasterize(ArtLibrary.Instance.GetSvg(key), 1f, key);
        return image.PremultipliedRgba[(y * image.Width + x) * 4 + 3];
    }
}

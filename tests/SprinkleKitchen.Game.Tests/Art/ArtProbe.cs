using SprinkleKitchen.Desktop.Art;

namespace SprinkleKitchen.Game.Tests.Art;

/// <summary>Looks at one point of a picture as the game draws it.</summary>
internal static class ArtProbe
{
    /// <summary>The opacity (0 to 255) at pixel (<paramref name="x"/>, <paramref name="y"/>) from the top left, drawn at its size.</summary>
    public static int AlphaAt(string key, int x, int y)
    {
        var image = SvgRasterizer.Rasterize(ArtLibrary.Instance.GetSvg(key), 1f, key);
        return image.PremultipliedRgba[(y * image.Width + x) * 4 + 3];
    }
}

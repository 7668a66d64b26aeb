using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;

namespace SprinkleKitchen.Desktop.Art;

/// <summary>
/// Pixels of the game's SVG pictures for painted surfaces. Each picture is drawn once per size; every request
/// gets its own copy, since the game paints into it.
/// </summary>
public sealed class SvgPictureSource : IPictureSource
{
    private readonly Dictionary<(string, int, int), byte[]> _straight = new();
    private readonly object _gate = new();

    public PaintTexture Load(string picture, int width, int height)
    {
        byte[] rgba;
        lock (_gate)
        {
            if (!_straight.TryGetValue((picture, width, height), out rgba!))
            {
                var raster = SvgRasterizer.RasterizeTo(ArtLibrary.Instance.GetSvg(picture), width, height, picture);
                rgba = raster.PremultipliedRgba;
                Unpremultiply(rgba);
                _straight[(picture, width, height)] = rgba;
            }
        }
        var texture = new PaintTexture(width, height) { Name = picture };
        rgba.CopyTo(texture.Bytes);
        return texture;
    }

    // Painted textures keep straight alpha (the uploader premultiplies what it sends up).
    private static void Unpremultiply(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a is 0 or 255) continue;
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + a / 2) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + a / 2) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + a / 2) / a);
        }
    }
}

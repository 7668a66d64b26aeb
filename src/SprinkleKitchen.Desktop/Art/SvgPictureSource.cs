using System.Collections.Concurrent;
using System.Globalization;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;

namespace SprinkleKitchen.Desktop.Art;

/// <summary>
/// Pixels of the game's SVG pictures for painted surfaces. A picture asked for ahead is drawn on a worker, through
/// the raster cache when there is one (so the next start reads it from disk), and kept until a scene loads it; the
/// texture loaded then is the only copy in memory (the game paints into it), and a later load reads the picture again.
/// </summary>
public sealed class SvgPictureSource(SpriteRasterCache? rasters = null) : IPictureSource
{
    // Keyed by text ("picture@WxH"): a dictionary of reference types shares the framework's code compiled ahead of
    // time, where a tuple key has its dictionary compiled on the first scene that paints.
    private readonly ConcurrentDictionary<string, Lazy<byte[]>> _straight = new(StringComparer.Ordinal);

    public PaintTexture Load(string picture, int width, int height)
    {
        // Taken out, so the frosting of six colours is not held twice for the rest of the run.
        var rgba = _straight.TryRemove(Key(picture, width, height), out var ahead) ? ahead.Value : Draw(picture, width, height);
        var texture = new PaintTexture(width, height) { Name = picture };
        rgba.CopyTo(texture.Bytes);
        return texture;
    }

    public void Prefetch(string picture, int width, int height)
    {
        var entry = Entry(picture, width, height);
        if (entry.IsValueCreated) return;
        // A picture that fails here fails again, with its name, when the scene loads it.
        _ = Task.Run(() =>
        {
            try { _ = entry.Value; }
            catch (InvalidDataException) { }
            catch (KeyNotFoundException) { }
        });
    }

    private Lazy<byte[]> Entry(string picture, int width, int height) =>
        _straight.GetOrAdd(Key(picture, width, height), _ => new Lazy<byte[]>(() => Draw(picture, width, height)));

    private static string Key(string picture, int width, int height) =>
        string.Create(CultureInfo.InvariantCulture, $"{picture}@{width}x{height}");

    private byte[] Draw(string picture, int width, int height)
    {
        byte[] rgba;
        if (rasters is null)
        {
            rgba = SvgRasterizer.RasterizeTo(ArtLibrary.Instance.GetSvg(picture), width, height, picture).PremultipliedRgba;
        }
        else
        {
            // Only this source asks for pictures at exact sizes, so the cache's pixels become this source's own.
            rgba = rasters.RasterizeTo(picture, width, height).PremultipliedRgba;
            rasters.Release(picture, width, height);
        }
        Unpremultiply(rgba);
        return rgba;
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

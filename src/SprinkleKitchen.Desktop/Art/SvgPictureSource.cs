using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.InteropServices;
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
    private readonly ConcurrentDictionary<string, Lazy<uint[]>> _straight = new(StringComparer.Ordinal);

    public PaintTexture Load(string picture, int width, int height)
    {
        // Taken out, so the frosting of six colours is not held twice for the rest of the run. The pixels drawn ahead
        // become the texture's own: no copy, and no second set of them waiting for a collection while the scene opens.
        var pixels = _straight.TryRemove(Key(picture, width, height), out var ahead) ? ahead.Value : Draw(picture, width, height);
        return new PaintTexture(width, height, pixels) { Name = picture };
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

    private Lazy<uint[]> Entry(string picture, int width, int height) =>
        _straight.GetOrAdd(Key(picture, width, height), _ => new Lazy<uint[]>(() => Draw(picture, width, height)));

    private static string Key(string picture, int width, int height) =>
        string.Create(CultureInfo.InvariantCulture, $"{picture}@{width}x{height}");

    // The picture's pixels as a painted texture keeps them: straight alpha (the uploader premultiplies what it sends up).
    private uint[] Draw(string picture, int width, int height)
    {
        var pixels = new uint[checked(width * height)];
        if (rasters is null)
        {
            Unpremultiply(SvgRasterizer.RasterizeTo(ArtLibrary.Instance.GetSvg(picture), width, height, picture).PremultipliedRgba, pixels);
        }
        else
        {
            // Only this source asks for pictures at exact sizes: the cache lets go of its copy once this one is made.
            Unpremultiply(rasters.RasterizeTo(picture, width, height).PremultipliedRgba, pixels);
            rasters.Release(picture, width, height);
        }
        return pixels;
    }

    private static void Unpremultiply(byte[] premultiplied, uint[] pixels)
    {
        var rgba = MemoryMarshal.AsBytes(pixels.AsSpan());
        premultiplied.AsSpan(0, rgba.Length).CopyTo(rgba);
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

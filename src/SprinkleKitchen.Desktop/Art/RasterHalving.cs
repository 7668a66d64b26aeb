namespace SprinkleKitchen.Desktop.Art;

/// <summary>
/// A picture only ever shown small (a choice on a tile) is held at the size it is shown: its raster is halved, each
/// pixel the average of four, as often as the share it is shown at allows. Halving keeps it as sharp as a picture
/// drawn at that size, and needs no new drawing of the picture: the full raster comes from the art cache.
/// </summary>
public static class RasterHalving
{
    /// <summary>How many times a picture shown at <paramref name="share"/> of its size can be halved and still have a
    /// pixel for every pixel on screen.</summary>
    public static int HalvingsFor(float share)
    {
        var halvings = 0;
        while (halvings < 4 && share <= 0.5f)
        {
            share *= 2;
            halvings++;
        }
        return halvings;
    }

    /// <summary>The picture halved <paramref name="times"/> times (fewer when it gets down to a pixel). A new picture is
    /// kept the way the given one is (a native block when that is one); the given one stays its caller's, and the
    /// steps between are let go here.</summary>
    public static RasterImage Halve(RasterImage image, int times)
    {
        var result = image;
        for (var i = 0; i < times && result.Width >= 2 && result.Height >= 2; i++)
        {
            var half = HalveOnce(result);
            if (!ReferenceEquals(result, image)) result.Dispose();
            result = half;
        }
        return result;
    }

    private static RasterImage HalveOnce(RasterImage image)
    {
        var (w, h) = (image.Width / 2, image.Height / 2);
        var halved = image.IsOwned ? RasterImage.Owned(w, h) : new RasterImage(w, h, new byte[w * h * 4]);
        ReadOnlySpan<byte> from = image.Pixels;
        var to = halved.Pixels;
        var stride = image.Width * 4;
        for (var y = 0; y < h; y++)
        {
            var top = 2 * y * stride;
            var bottom = top + stride;
            var row = y * w * 4;
            for (var x = 0; x < w; x++)
            for (var c = 0; c < 4; c++)
            {
                var at = 8 * x + c;
                // Premultiplied pixels average straight; +2 rounds to nearest.
                to[row + 4 * x + c] = (byte)((from[top + at] + from[top + at + 4] + from[bottom + at] + from[bottom + at + 4] + 2) >> 2);
            }
        }
        return halved;
    }
}

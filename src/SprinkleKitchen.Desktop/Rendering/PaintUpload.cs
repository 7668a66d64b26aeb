using System.Runtime.InteropServices;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>The CPU half of sending a painted region to the GPU: the region's pixels, premultiplied (as the
/// renderer's blending expects), packed row by row into a reused buffer.</summary>
public static class PaintUpload
{
    /// <summary>Packs <paramref name="region"/> (clipped to the texture) into <paramref name="buffer"/>, growing it
    /// when it is too small; returns the clipped region, empty when nothing lies inside.</summary>
    public static DirtyRect Pack(PaintTexture source, DirtyRect region, ref byte[] buffer)
    {
        var x0 = Math.Max(0, region.X);
        var y0 = Math.Max(0, region.Y);
        var x1 = Math.Min(source.Width, region.Right);
        var y1 = Math.Min(source.Height, region.Bottom);
        if (x1 <= x0 || y1 <= y0) return DirtyRect.Empty;
        var bytes = (x1 - x0) * (y1 - y0) * 4;
        if (buffer.Length < bytes) buffer = new byte[Math.Max(bytes, buffer.Length * 2)];
        // One packed pixel (R G B A bytes on a little-endian machine) per write; opaque and empty pixels skip the
        // arithmetic, and painted surfaces are mostly one or the other.
        var output = MemoryMarshal.Cast<byte, uint>(buffer.AsSpan(0, bytes));
        var o = 0;
        for (var y = y0; y < y1; y++)
        {
            var row = source.Pixels.AsSpan(y * source.Width + x0, x1 - x0);
            foreach (var p in row)
            {
                var a = p >> 24;
                output[o++] = a switch
                {
                    255 => p,
                    0 => 0,
                    _ => MulDiv255((p & 0xFF) * a) | MulDiv255(((p >> 8) & 0xFF) * a) << 8 | MulDiv255(((p >> 16) & 0xFF) * a) << 16 | a << 24,
                };
            }
        }
        return DirtyRect.FromBounds(x0, y0, x1, y1);
    }

    // x / 255 rounded to nearest, for x up to 255 × 255, without a division.
    private static uint MulDiv255(uint x) => ((x + 128) * 257) >> 16;
}

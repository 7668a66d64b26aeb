using System.Runtime.InteropServices;

namespace SprinkleKitchen.Engine;

/// <summary>
/// A CPU texture for painting: <see cref="Width"/> × <see cref="Height"/> RGBA32 pixels with straight alpha,
/// row by row from the top-left. One pixel is a <c>uint</c> packed as r | g &lt;&lt; 8 | b &lt;&lt; 16 | a &lt;&lt; 24,
/// so <see cref="Bytes"/> reads R, G, B, A per pixel on the little-endian machines the game runs on.
/// Writes through the indexer and the painter grow <see cref="Dirty"/>; <see cref="TakeDirty"/> hands the
/// changed region to the uploader and starts it afresh.
/// </summary>
public sealed class PaintTexture
{
    private readonly uint[] _pixels;
    private DirtyRect _dirty;

    public PaintTexture(int width, int height) : this(width, height, new uint[Area(width, height)]) { }

    /// <summary>Wraps <paramref name="pixels"/> without copying them.</summary>
    public PaintTexture(int width, int height, uint[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != Area(width, height))
            throw new ArgumentException($"A {width}×{height} texture needs {width * height} pixels, not {pixels.Length}.", nameof(pixels));
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    /// <summary>A texture holding a copy of <paramref name="rgba"/> (4 bytes a pixel, R G B A).</summary>
    public static PaintTexture FromRgba32(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var texture = new PaintTexture(width, height);
        if (rgba.Length != texture._pixels.Length * 4)
            throw new ArgumentException($"A {width}×{height} texture needs {texture._pixels.Length * 4} bytes, not {rgba.Length}.", nameof(rgba));
        rgba.CopyTo(texture.Bytes);
        return texture;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>For logs and the host's texture cache.</summary>
    public string Name { get; init; } = "";

    /// <summary>Pixels of this texture per unit of brush size: a texture drawn finer than the grain its brushes are
    /// sized for (a sharper picture of the same surface) stamps a brush this many times wider, so a stroke covers
    /// the same part of the surface.</summary>
    public float BrushScale { get; set; } = 1;

    /// <summary>The pixels themselves. Writing here directly is not tracked: call <see cref="MarkDirty"/>.</summary>
    public uint[] Pixels => _pixels;
    public Span<byte> Bytes => MemoryMarshal.AsBytes(_pixels.AsSpan());

    /// <summary>Pixels changed since the last <see cref="TakeDirty"/>.</summary>
    public DirtyRect Dirty => _dirty;

    public uint this[int x, int y]
    {
        get => _pixels[Index(x, y)];
        set
        {
            ref var pixel = ref _pixels[Index(x, y)];
            if (pixel == value) return;
            pixel = value;
            _dirty = _dirty.Union(new DirtyRect(x, y, 1, 1));
        }
    }

    public DirtyRect TakeDirty()
    {
        var dirty = _dirty;
        _dirty = DirtyRect.Empty;
        return dirty;
    }

    /// <summary>Adds a region (clipped to the texture) to <see cref="Dirty"/>.</summary>
    public void MarkDirty(DirtyRect region) =>
        _dirty = _dirty.Union(DirtyRect.FromBounds(Math.Max(region.X, 0), Math.Max(region.Y, 0),
            Math.Min(region.Right, Width), Math.Min(region.Bottom, Height)));

    /// <summary>Sets every pixel; the whole texture becomes dirty when any pixel changed.</summary>
    public void Fill(uint rgba)
    {
        if (_pixels.AsSpan().IndexOfAnyExcept(rgba) < 0) return;
        _pixels.AsSpan().Fill(rgba);
        _dirty = new DirtyRect(0, 0, Width, Height);
    }

    public static uint Pack(byte r, byte g, byte b, byte a) => r | (uint)g << 8 | (uint)b << 16 | (uint)a << 24;

    public static uint Pack(Color color) => Pack(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    public static Color Unpack(uint rgba) =>
        new((rgba & 0xFF) / 255f, (rgba >> 8 & 0xFF) / 255f, (rgba >> 16 & 0xFF) / 255f, (rgba >> 24) / 255f);

    public override string ToString() => $"PaintTexture '{Name}' {Width}×{Height}";

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(x < 0 || x >= Width ? nameof(x) : nameof(y), $"({x}, {y}) is outside the {Width}×{Height} texture.");
        return y * Width + x;
    }

    private static int Area(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        return checked(width * height);
    }
}

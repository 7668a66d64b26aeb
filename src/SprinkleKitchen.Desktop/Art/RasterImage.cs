using System.Runtime.InteropServices;

namespace SprinkleKitchen.Desktop.Art;

/// <summary>
/// A rasterised picture: premultiplied RGBA, row by row from the top, ready for upload. Its pixels are a managed array,
/// or, for a picture read only to become a texture (<see cref="SpriteRasterCache.Take"/>), a native block with one
/// owner, who frees it with <see cref="Dispose"/> once the texture has the pixels. A native block goes back to the
/// system at once; a large array would stay on the managed heap until the next full collection, beside the texture
/// that holds the same pixels.
/// </summary>
public sealed unsafe class RasterImage : IDisposable
{
    private readonly byte[]? _array;
    private IntPtr _block;

    public RasterImage(int width, int height, byte[] premultipliedRgba)
    {
        (Width, Height, _array) = (width, height, premultipliedRgba);
        GC.SuppressFinalize(this);
    }

    private RasterImage(int width, int height)
    {
        (Width, Height) = (width, height);
        _block = Marshal.AllocHGlobal(checked(width * height * 4));
    }

    /// <summary>A picture of the given size in a native block of its own (its pixels not yet written).</summary>
    public static RasterImage Owned(int width, int height) => new(width, height);

    public int Width { get; }
    public int Height { get; }
    public int Length => Width * Height * 4;

    /// <summary>Whether the pixels are in a native block that <see cref="Dispose"/> frees.</summary>
    public bool IsOwned => _array is null;

    /// <summary>The managed pixels; a picture in a native block has none (read it through <see cref="Pixels"/>).</summary>
    public byte[] PremultipliedRgba =>
        _array ?? throw new InvalidOperationException("This picture's pixels are in a native block: read them through Pixels.");

    public Span<byte> Pixels
    {
        get
        {
            if (_array is not null) return _array;
            var block = Volatile.Read(ref _block);
            if (block == IntPtr.Zero) throw new ObjectDisposedException(nameof(RasterImage), "The picture's pixels have been let go.");
            return new Span<byte>((void*)block, Length);
        }
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    // A block whose owner never let go (a raster still on its way when the window closed) is freed with its image.
    ~RasterImage() => Free();

    private void Free()
    {
        var block = Interlocked.Exchange(ref _block, IntPtr.Zero);
        if (block != IntPtr.Zero) Marshal.FreeHGlobal(block);
    }
}

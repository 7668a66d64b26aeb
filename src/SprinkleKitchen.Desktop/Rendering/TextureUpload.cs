using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SprinkleKitchen.Desktop.Hosting;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// Pixels into a colour texture with glTexSubImage2D on the window's GL context, and back out of one with glGetTexImage.
/// MonoGame's own SetData ends with a glFinish, which makes the frame wait for all the GPU work queued before it (on
/// Mesa's software GL, the rest of the last frame's drawing: several milliseconds, far more on a busy machine). GL keeps
/// the calls of one context in order and copies the pixels before the call returns, so the finish adds nothing here.
/// MonoGame's own GetData reads the whole texture into a fresh array of its own and copies it out (a screen-sized
/// photo's 8 MB of garbage); here the pixels go straight into the caller's buffer. Where MonoGame's texture handle or
/// the GL functions cannot be reached, MonoGame's SetData and GetData are used.
/// </summary>
public static class TextureUpload
{
    private const int Texture2DTarget = 0x0DE1, TextureBinding2D = 0x8069, Rgba = 0x1908, UnsignedByte = 0x1401, PackAlignment = 0x0D05;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void BindTexture(int target, int texture);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetIntegerv(int name, out int value);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void TexSubImage2D(int target, int level, int x, int y, int width, int height, int format, int type, IntPtr pixels);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetTexImage(int target, int level, int format, int type, IntPtr pixels);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void PixelStorei(int name, int value);

    private static readonly FieldInfo? Handle = typeof(Texture).GetField("glTexture", BindingFlags.Instance | BindingFlags.NonPublic);
    private static (BindTexture Bind, GetIntegerv Get, TexSubImage2D Sub, GetTexImage Read, PixelStorei Store)? _gl;
    private static bool _looked;

    /// <summary>Writes <paramref name="pixels"/> (RGBA bytes, row by row) into <paramref name="area"/> of the texture.</summary>
    public static void SetData(Texture2D texture, Rectangle area, byte[] pixels, int startIndex = 0)
    {
        var count = area.Width * area.Height * 4;
        if (!Reachable(texture, out var handle))
        {
            texture.SetData(0, area, pixels, startIndex, count);
            return;
        }
        if (startIndex < 0 || startIndex + count > pixels.Length) throw new ArgumentOutOfRangeException(nameof(pixels));
        Write(handle, area, pixels.AsSpan(startIndex, count));
    }

    /// <summary>As <see cref="SetData(Texture2D, Rectangle, byte[], int)"/>, from pixels anywhere in memory.</summary>
    public static void SetData(Texture2D texture, Rectangle area, ReadOnlySpan<byte> pixels)
    {
        var count = area.Width * area.Height * 4;
        if (count > pixels.Length) throw new ArgumentOutOfRangeException(nameof(pixels));
        if (!Reachable(texture, out var handle))
        {
            texture.SetData(0, area, pixels[..count].ToArray(), 0, count);
            return;
        }
        Write(handle, area, pixels[..count]);
    }

    /// <summary>Reads the whole texture (RGBA bytes, row by row) into the start of <paramref name="into"/>.</summary>
    public static void GetData(Texture2D texture, Span<byte> into)
    {
        var count = texture.Width * texture.Height * 4;
        if (count > into.Length) throw new ArgumentOutOfRangeException(nameof(into));
        if (!Reachable(texture, out var handle))
        {
            var pixels = new byte[count];
            texture.GetData(pixels, 0, count);
            pixels.CopyTo(into);
            return;
        }
        Read(handle, into);
    }

    private static bool Reachable(Texture2D texture, out int handle)
    {
        handle = 0;
        return texture.Format == SurfaceFormat.Color && Functions() is not null && Handle?.GetValue(texture) is int h && (handle = h) > 0;
    }

    private static unsafe void Write(int handle, Rectangle area, ReadOnlySpan<byte> pixels)
    {
        var (bind, get, sub, _, _) = _gl!.Value;
        get(TextureBinding2D, out var previous);
        bind(Texture2DTarget, handle);
        try
        {
            fixed (byte* start = pixels)
                sub(Texture2DTarget, 0, area.X, area.Y, area.Width, area.Height, Rgba, UnsignedByte, (IntPtr)start);
        }
        finally
        {
            bind(Texture2DTarget, previous);
        }
    }

    private static unsafe void Read(int handle, Span<byte> into)
    {
        var (bind, get, _, read, store) = _gl!.Value;
        get(TextureBinding2D, out var previous);
        get(PackAlignment, out var alignment);
        bind(Texture2DTarget, handle);
        // Rows of four-byte pixels are packed tight at an alignment of 4 (MonoGame leaves it at what its last read set).
        store(PackAlignment, 4);
        try
        {
            fixed (byte* start = into)
                read(Texture2DTarget, 0, Rgba, UnsignedByte, (IntPtr)start);
        }
        finally
        {
            store(PackAlignment, alignment);
            bind(Texture2DTarget, previous);
        }
    }

    private static (BindTexture, GetIntegerv, TexSubImage2D, GetTexImage, PixelStorei)? Functions()
    {
        if (_looked) return _gl;
        _looked = true;
        var lookUp = SdlLibrary.Export<GetProcAddress>("SDL_GL_GetProcAddress");
        if (lookUp == null) return null;
        IntPtr bind = lookUp("glBindTexture"), get = lookUp("glGetIntegerv"), sub = lookUp("glTexSubImage2D"),
            read = lookUp("glGetTexImage"), store = lookUp("glPixelStorei");
        if (bind == IntPtr.Zero || get == IntPtr.Zero || sub == IntPtr.Zero || read == IntPtr.Zero || store == IntPtr.Zero) return null;
        _gl = (Marshal.GetDelegateForFunctionPointer<BindTexture>(bind), Marshal.GetDelegateForFunctionPointer<GetIntegerv>(get),
            Marshal.GetDelegateForFunctionPointer<TexSubImage2D>(sub), Marshal.GetDelegateForFunctionPointer<GetTexImage>(read),
            Marshal.GetDelegateForFunctionPointer<PixelStorei>(store));
        return _gl;
    }
}

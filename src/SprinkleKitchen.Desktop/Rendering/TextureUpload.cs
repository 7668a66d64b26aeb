using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SprinkleKitchen.Desktop.Hosting;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// Pixels into a colour texture with glTexSubImage2D on the window's GL context. MonoGame's own SetData ends with a
/// glFinish, which makes the frame wait for all the GPU work queued before it (on Mesa's software GL, the rest of the
/// last frame's drawing: several milliseconds, far more on a busy machine). GL keeps the calls of one context in order
/// and copies the pixels before the call returns, so the finish adds nothing here. Where MonoGame's texture handle or
/// the GL functions cannot be reached, MonoGame's SetData is used.
/// </summary>
public static class TextureUpload
{
    private const int Texture2DTarget = 0x0DE1, TextureBinding2D = 0x8069, Rgba = 0x1908, UnsignedByte = 0x1401;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void BindTexture(int target, int texture);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetIntegerv(int name, out int value);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void TexSubImage2D(int target, int level, int x, int y, int width, int height, int format, int type, IntPtr pixels);

    private static readonly FieldInfo? Handle = typeof(Texture).GetField("glTexture", BindingFlags.Instance | BindingFlags.NonPublic);
    private static (BindTexture Bind, GetIntegerv Get, TexSubImage2D Sub)? _gl;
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

    private static bool Reachable(Texture2D texture, out int handle)
    {
        handle = 0;
        return texture.Format == SurfaceFormat.Color && Functions() is not null && Handle?.GetValue(texture) is int h && (handle = h) > 0;
    }

    private static unsafe void Write(int handle, Rectangle area, ReadOnlySpan<byte> pixels)
    {
        var (bind, get, sub) = _gl!.Value;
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

    private static (BindTexture, GetIntegerv, TexSubImage2D)? Functions()
    {
        if (_looked) return _gl;
        _looked = true;
        var lookUp = SdlLibrary.Export<GetProcAddress>("SDL_GL_GetProcAddress");
        if (lookUp == null) return null;
        IntPtr bind = lookUp("glBindTexture"), get = lookUp("glGetIntegerv"), sub = lookUp("glTexSubImage2D");
        if (bind == IntPtr.Zero || get == IntPtr.Zero || sub == IntPtr.Zero) return null;
        _gl = (Marshal.GetDelegateForFunctionPointer<BindTexture>(bind), Marshal.GetDelegateForFunctionPointer<GetIntegerv>(get),
            Marshal.GetDelegateForFunctionPointer<TexSubImage2D>(sub));
        return _gl;
    }
}

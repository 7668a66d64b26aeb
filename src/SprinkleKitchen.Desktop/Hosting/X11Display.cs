using System.Runtime.InteropServices;
using System.Text;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>Connections to an X server through libX11, looked up when first needed: a machine without X has no libX11,
/// and the game runs headless there.</summary>
internal static unsafe class X11Display
{
    private static readonly IntPtr Library = NativeLibrary.TryLoad("libX11.so.6", out var handle) ? handle : IntPtr.Zero;
    private static readonly IntPtr OpenDisplay = Export("XOpenDisplay");
    private static readonly IntPtr CloseDisplay = Export("XCloseDisplay");

    /// <summary>Whether libX11 and its calls to open and close a display are there.</summary>
    public static bool Installed => OpenDisplay != IntPtr.Zero && CloseDisplay != IntPtr.Zero;

    /// <summary>A connection to the display <paramref name="name"/>; Zero when no server answers there.</summary>
    public static IntPtr Open(string name)
    {
        if (!Installed) return IntPtr.Zero;
        var utf8 = Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* text = utf8) return ((delegate* unmanaged<byte*, IntPtr>)OpenDisplay)(text);
    }

    public static void Close(IntPtr connection)
    {
        if (Installed && connection != IntPtr.Zero) ((delegate* unmanaged<IntPtr, int>)CloseDisplay)(connection);
    }

    /// <summary>Another function of libX11; Zero when it is not there.</summary>
    public static IntPtr Export(string name) =>
        Library != IntPtr.Zero && NativeLibrary.TryGetExport(Library, name, out var function) ? function : IntPtr.Zero;
}

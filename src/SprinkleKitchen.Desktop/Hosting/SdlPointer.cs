using System.Reflection;
using System.Runtime.InteropServices;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// The pointer position inside the window as SDL's own events last left it. MonoGame reads SDL's global
/// mouse state, which on X11 can lag while a button is held (its position comes from raw input that not
/// every X server sends); the event-fed window state follows every move, so drags stay smooth everywhere.
/// Falls back to MonoGame's reading where SDL cannot be reached.
/// </summary>
internal static class SdlPointer
{
    private delegate uint GetMouseState(out int x, out int y);

    private static readonly GetMouseState? Read = Load();

    public static bool TryGetWindowPosition(out int x, out int y)
    {
        x = y = 0;
        if (Read == null) return false;
        Read(out x, out y);
        return true;
    }

    private static GetMouseState? Load()
    {
        // MonoGame has loaded SDL already; ask for the same library by the names it ships under.
        foreach (var name in new[] { "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2" })
        {
            if (!NativeLibrary.TryLoad(name, Assembly.GetExecutingAssembly(), DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var handle)) continue;
            if (NativeLibrary.TryGetExport(handle, "SDL_GetMouseState", out var function))
                return Marshal.GetDelegateForFunctionPointer<GetMouseState>(function);
        }
        return null;
    }
}

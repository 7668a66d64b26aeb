using System.Reflection;
using System.Runtime.InteropServices;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>The SDL2 library MonoGame ships and has loaded already, for the few calls MonoGame does not expose.</summary>
internal static class SdlLibrary
{
    private static readonly IntPtr Handle = Load();

    /// <summary>A function of SDL as a delegate; null where SDL cannot be reached.</summary>
    public static T? Export<T>(string name) where T : Delegate =>
        Handle != IntPtr.Zero && NativeLibrary.TryGetExport(Handle, name, out var function)
            ? Marshal.GetDelegateForFunctionPointer<T>(function)
            : null;

    private static IntPtr Load()
    {
        // Asked for by the names MonoGame ships it under, so the same library is found.
        foreach (var name in new[] { "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2" })
            if (NativeLibrary.TryLoad(name, Assembly.GetExecutingAssembly(), DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var handle))
                return handle;
        return IntPtr.Zero;
    }
}

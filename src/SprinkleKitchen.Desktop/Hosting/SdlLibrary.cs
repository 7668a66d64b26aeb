using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>The SDL2 library MonoGame ships and has loaded already, for the few calls MonoGame does not expose.</summary>
internal static class SdlLibrary
{
    private static readonly string[] Names = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2"];

    private static readonly IntPtr Handle = Load();

    /// <summary>A function of SDL as a delegate; null where SDL cannot be reached.</summary>
    public static T? Export<T>(string name) where T : Delegate =>
        Handle != IntPtr.Zero && NativeLibrary.TryGetExport(Handle, name, out var function)
            ? Marshal.GetDelegateForFunctionPointer<T>(function)
            : null;

    private static IntPtr Load()
    {
        // The very file MonoGame loaded: a build can hold two copies (beside the program and under runtimes/),
        // and a second copy would be a second SDL that never sees the window's events (no clicks, no pointer).
        if (LoadedCopy() is { } path && NativeLibrary.TryLoad(path, out var loaded)) return loaded;
        // Asked for by the names MonoGame ships it under, so the same library is found.
        foreach (var name in Names)
            if (NativeLibrary.TryLoad(name, Assembly.GetExecutingAssembly(), DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var handle))
                return handle;
        return IntPtr.Zero;
    }

    private static string? LoadedCopy()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            foreach (ProcessModule module in self.Modules)
                if (Names.Contains(Path.GetFileName(module.FileName), StringComparer.OrdinalIgnoreCase)) return module.FileName;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            // The process's modules cannot be listed here: look the library up by name.
        }
        return null;
    }
}

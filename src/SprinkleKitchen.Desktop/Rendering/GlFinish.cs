using System.Runtime.InteropServices;
using SprinkleKitchen.Desktop.Hosting;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// glFinish on the window's GL context. Mesa's software GL keeps every texture deleted after a drawing into a render
/// target that was never waited for: from the first outlined label drawn into its texture on, no released picture
/// went back to the system, and a played line held every picture it ever showed. Waiting for that drawing before
/// anything else is drawn (once a frame, after all of the frame's labels) lets later deletions free their memory; a
/// glFlush does not, nor a wait frames later. Nothing happens where the function cannot be reached.
/// </summary>
public static class GlFinish
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Finish();

    private static Finish? _finish;
    private static bool _looked;

    /// <summary>Waits until GL has carried out every command given so far.</summary>
    public static void Wait()
    {
        if (!_looked)
        {
            _looked = true;
            var lookUp = SdlLibrary.Export<GetProcAddress>("SDL_GL_GetProcAddress");
            var finish = lookUp?.Invoke("glFinish") ?? IntPtr.Zero;
            if (finish != IntPtr.Zero) _finish = Marshal.GetDelegateForFunctionPointer<Finish>(finish);
        }
        _finish?.Invoke();
    }
}

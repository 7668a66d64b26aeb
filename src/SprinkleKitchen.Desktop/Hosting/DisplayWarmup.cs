using System.Runtime.InteropServices;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// The display check and the loading of the GL driver, on a thread of their own from the first moment of a windowed start. Asking
/// GLX for the screen's frame-buffer configurations loads the driver (Mesa's, with its LLVM compiler, takes some 60 ms
/// of the CPU); done here it overlaps the command line and SDL's start instead of holding up the window's GL context.
/// The X connection stays open while the game runs: the driver is unloaded again when a process closes its last
/// connection that used it, and an idle connection costs half a megabyte.
/// </summary>
public sealed unsafe class DisplayWarmup : IDisposable
{
    private readonly TaskCompletionSource<string?> _checked = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Thread _thread;
    private IntPtr _display;

    private DisplayWarmup()
    {
        // A thread of its own: the pool's first task would wait for the pool to start up.
        _thread = new Thread(Run) { IsBackground = true, Name = "display warm-up" };
        _thread.Start();
    }

    /// <summary>Starts the check, and the driver's loading once the display answers.</summary>
    public static DisplayWarmup Start() => new();

    /// <summary>What keeps the window from opening, as <see cref="DisplayProblem.CheckEnvironment"/> words it; waits
    /// for the check (a few milliseconds), not for the driver.</summary>
    public string? Problem => _checked.Task.GetAwaiter().GetResult();

    private void Run()
    {
        try
        {
            _checked.SetResult(OperatingSystem.IsLinux()
                ? DisplayProblem.Check(Environment.GetEnvironmentVariable, OpenX11, DisplayProblem.WaylandAnswers)
                : null);
        }
        catch (Exception e)
        {
            _checked.SetException(e);
            return;
        }
        if (_display != IntPtr.Zero) LoadDriver();
    }

    /// <summary>Whether an X server answers on <paramref name="name"/> (null when libX11 is not installed), keeping
    /// the connection that answered for the driver's loading.</summary>
    private bool? OpenX11(string name)
    {
        if (!X11Display.Installed) return null;
        var display = X11Display.Open(name);
        if (display == IntPtr.Zero) return false;
        // SDL opens its window through X11 unless told otherwise: only then is the driver loaded here the one it uses.
        var driver = Environment.GetEnvironmentVariable("SDL_VIDEODRIVER");
        if (string.IsNullOrEmpty(driver) || driver == "x11") _display = display;
        else X11Display.Close(display);
        return true;
    }

    // Nothing to do where GLX is missing: the window then finds no GL either and says so.
    private void LoadDriver()
    {
        var defaultScreen = X11Display.Export("XDefaultScreen");
        var free = X11Display.Export("XFree");
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryGetExport(gl, "glXChooseFBConfig", out var choose)
            || defaultScreen == IntPtr.Zero || free == IntPtr.Zero) return;
        var screen = ((delegate* unmanaged<IntPtr, int>)defaultScreen)(_display);
        int count;
        var configs = ((delegate* unmanaged<IntPtr, int, int*, int*, IntPtr>)choose)(_display, screen, null, &count);
        if (configs != IntPtr.Zero) ((delegate* unmanaged<IntPtr, int>)free)(configs);
    }

    public void Dispose()
    {
        _thread.Join();
        X11Display.Close(_display);
        _display = IntPtr.Zero;
    }
}

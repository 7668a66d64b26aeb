using System.Runtime.InteropServices;
using System.Text;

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
    private IntPtr _x11;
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

    /// <summary>Whether the GL driver was loaded ahead (false when the display is not X11, or GLX is missing).</summary>
    public bool DriverLoaded { get; private set; }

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
        if (_display != IntPtr.Zero) DriverLoaded = LoadDriver();
    }

    /// <summary>Whether an X server answers on <paramref name="name"/> (null when libX11 is not installed), keeping
    /// the connection that answered for the driver's loading.</summary>
    private bool? OpenX11(string name)
    {
        // SDL opens its window through X11 unless told otherwise: only then is the driver loaded here the one it uses.
        var driver = Environment.GetEnvironmentVariable("SDL_VIDEODRIVER");
        if (!NativeLibrary.TryLoad("libX11.so.6", out _x11)) return null;
        if (!NativeLibrary.TryGetExport(_x11, "XOpenDisplay", out var open)) return null;
        var utf8 = Encoding.UTF8.GetBytes(name + "\0");
        IntPtr display;
        fixed (byte* text = utf8) display = ((delegate* unmanaged<byte*, IntPtr>)open)(text);
        if (display == IntPtr.Zero) return false;
        if (string.IsNullOrEmpty(driver) || driver == "x11") _display = display;
        else Close(display);
        return true;
    }

    private bool LoadDriver()
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return false;
        if (!NativeLibrary.TryGetExport(gl, "glXChooseFBConfig", out var choose) ||
            !NativeLibrary.TryGetExport(_x11, "XDefaultScreen", out var defaultScreen) ||
            !NativeLibrary.TryGetExport(_x11, "XFree", out var free)) return false;
        var screen = ((delegate* unmanaged<IntPtr, int>)defaultScreen)(_display);
        int count;
        var configs = ((delegate* unmanaged<IntPtr, int, int*, int*, IntPtr>)choose)(_display, screen, null, &count);
        if (configs == IntPtr.Zero) return false;
        ((delegate* unmanaged<IntPtr, int>)free)(configs);
        return count > 0;
    }

    private void Close(IntPtr display)
    {
        if (NativeLibrary.TryGetExport(_x11, "XCloseDisplay", out var close)) ((delegate* unmanaged<IntPtr, int>)close)(display);
    }

    public void Dispose()
    {
        _thread.Join();
        if (_display != IntPtr.Zero) Close(_display);
        _display = IntPtr.Zero;
    }
}

using Microsoft.Xna.Framework.Graphics;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>Tells a failure to open the window (no display, no usable GL) from other failures, and words it.</summary>
public static class DisplayProblem
{
    private const string Advice = "On a machine without a screen, run it under a virtual display (xvfb-run -a) or use --headless.";

    /// <summary>On Linux, a window needs an X or Wayland display that answers; SDL would otherwise fall back to an
    /// invisible off-screen driver. Setting SDL_VIDEODRIVER on purpose skips the check.</summary>
    public static string? CheckEnvironment() =>
        OperatingSystem.IsLinux() ? Check(Environment.GetEnvironmentVariable, X11Answers, WaylandAnswers) : null;

    /// <summary>The check with its look-ups given: the environment, whether an X display opens (null when
    /// the X library is not there to ask) and whether a Wayland socket exists.</summary>
    public static string? Check(Func<string, string?> environment, Func<string, bool?> x11Answers, Func<string, bool> waylandAnswers)
    {
        if (!string.IsNullOrEmpty(environment("SDL_VIDEODRIVER"))) return null;
        var display = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland))
            return "Sprinkle Kitchen cannot open its window: no display is set (DISPLAY and WAYLAND_DISPLAY are empty).\n" + Advice;
        if (!string.IsNullOrEmpty(wayland) && waylandAnswers(wayland)) return null;
        if (!string.IsNullOrEmpty(display) && x11Answers(display) != false) return null;
        var tried = string.Join(" or ", new[] { display is { Length: > 0 } ? $"the display {display}" : null,
            wayland is { Length: > 0 } ? $"the Wayland display {wayland}" : null }.Where(t => t != null));
        return $"Sprinkle Kitchen cannot open its window: {tried} cannot be opened (no display server answers there).\n" + Advice;
    }

    /// <summary>Whether an X server answers on <paramref name="display"/>; null when libX11 is not installed.</summary>
    private static bool? X11Answers(string display)
    {
        if (!X11Display.Installed) return null;
        var connection = X11Display.Open(display);
        if (connection == IntPtr.Zero) return false;
        X11Display.Close(connection);
        return true;
    }

    internal static bool WaylandAnswers(string name)
    {
        var path = Path.IsPathRooted(name) ? name : Path.Combine(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "", name);
        return File.Exists(path);
    }

    public static bool Matches(Exception e)
    {
        for (var x = e; x != null; x = x.InnerException)
        {
            if (x is NoSuitableGraphicsDeviceException) return true;
            var m = x.Message;
            if (m.Contains("SDL", StringComparison.OrdinalIgnoreCase) || m.Contains("video", StringComparison.OrdinalIgnoreCase) ||
                m.Contains("display", StringComparison.OrdinalIgnoreCase) || m.Contains("OpenGL", StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    public static string Describe(Exception e)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var where = OperatingSystem.IsLinux()
            ? string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland)
                ? "no display is set (DISPLAY and WAYLAND_DISPLAY are empty)"
                : $"the display {(string.IsNullOrEmpty(display) ? wayland : display)} could not be used"
            : "no display could be used";
        return $"Sprinkle Kitchen cannot open its window: {where}. The graphics layer said: {e.GetType().Name}: {e.GetBaseException().Message.Trim()}\n" + Advice;
    }
}

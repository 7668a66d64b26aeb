using Microsoft.Xna.Framework.Graphics;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>Tells a failure to open the window (no display, no usable GL) from other failures, and words it.</summary>
public static class DisplayProblem
{
    /// <summary>On Linux, a window needs an X or Wayland display; SDL would otherwise fall back to an invisible
    /// off-screen driver. Setting SDL_VIDEODRIVER on purpose skips the check.</summary>
    public static string? CheckEnvironment()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"))) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        return "Sprinkle Kitchen cannot open its window: no display is set (DISPLAY and WAYLAND_DISPLAY are empty).\n" +
               "On a machine without a screen, run it under a virtual display (xvfb-run -a) or use --headless.";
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
        return $"Sprinkle Kitchen cannot open its window: {where}. The graphics layer said: {e.GetType().Name}: {e.GetBaseException().Message.Trim()}\n" +
               "On a machine without a screen, run it under a virtual display (xvfb-run -a) or use --headless.";
    }
}

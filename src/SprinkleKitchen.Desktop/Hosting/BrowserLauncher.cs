using System.ComponentModel;
using System.Diagnostics;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// Opens a web address in the user's browser the platform's standard way: the desktop's opener
/// (<c>xdg-open</c>) on Linux and other Unix systems, <c>open</c> on macOS, the shell on Windows. The address
/// is handed over as one argument, never through a command line a shell would read. The opener's answer is
/// awaited on a worker thread: its exit code says whether the browser took the address.
/// </summary>
public static class BrowserLauncher
{
    /// <summary>An opener still running after this long is the browser itself in front: it took the address.</summary>
    public static readonly TimeSpan AnswerWait = TimeSpan.FromSeconds(10);

    /// <summary>How the address is handed to the platform's opener.</summary>
    public static ProcessStartInfo StartInfo(Uri address, bool windows, bool macOS)
    {
        if (windows) return new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
        var info = new ProcessStartInfo(macOS ? "open" : "xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    /// <summary>Starts the opener and calls <paramref name="finished"/> on a worker thread with null, or with
    /// the reason nothing opened.</summary>
    public static void Open(Uri address, Action<string?> finished) =>
        Open(StartInfo(address, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS()), finished);

    public static void Open(ProcessStartInfo start, Action<string?> finished) =>
        Task.Run(() => finished(Run(start)));

    private static string? Run(ProcessStartInfo start)
    {
        var opener = start.UseShellExecute ? "the shell" : start.FileName;
        try
        {
            using var process = Process.Start(start);
            if (process == null) return null; // the shell handed the address to a browser already running
            var errors = start.RedirectStandardError ? process.StandardError.ReadToEndAsync() : Task.FromResult("");
            if (start.RedirectStandardOutput) _ = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(AnswerWait)) return null;
            if (process.ExitCode == 0) return null;
            var said = errors.Wait(TimeSpan.FromSeconds(1)) ? errors.Result.Trim() : "";
            return $"{opener} exited with code {process.ExitCode}" + (said.Length > 0 ? $" ({FirstLine(said)})" : "");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return $"{opener} could not be started ({e.Message.Trim().TrimEnd('.')})";
        }
    }

    private static string FirstLine(string text)
    {
        var newline = text.IndexOf('\n');
        return (newline < 0 ? text : text[..newline]).Trim();
    }
}

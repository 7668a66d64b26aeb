using System.ComponentModel;
using System.Diagnostics;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// Opens a web address in the user's browser the platform's standard way: the desktop's opener
/// (<c>xdg-open</c>) on Linux and other Unix systems, with Debian's <c>sensible-browser</c> where xdg-open is
/// not installed, <c>open</c> on macOS, the shell on Windows. The address is handed over as one argument,
/// never through a command line a shell would read. The opener's answer is awaited on a worker thread: its
/// exit code says whether the browser took the address.
/// </summary>
public static class BrowserLauncher
{
    /// <summary>An opener still running after this long is the browser itself in front: it took the address.</summary>
    public static readonly TimeSpan AnswerWait = TimeSpan.FromSeconds(10);

    /// <summary>How the address is handed to the platform's openers, in the order they are tried (the next only
    /// when the one before is not installed).</summary>
    public static IReadOnlyList<ProcessStartInfo> StartInfos(Uri address, bool windows, bool macOS)
    {
        if (windows) return [new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }];
        if (macOS) return [Opener("open", address)];
        return [Opener("xdg-open", address), Opener("sensible-browser", address)];
    }

    private static ProcessStartInfo Opener(string program, Uri address)
    {
        var info = new ProcessStartInfo(program)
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
        Open(StartInfos(address, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS()), finished);

    public static void Open(IReadOnlyList<ProcessStartInfo> openers, Action<string?> finished) =>
        Task.Run(() =>
        {
            var reasons = new List<string>();
            foreach (var start in openers)
            {
                var (failure, installed) = Run(start);
                if (failure == null)
                {
                    finished(null);
                    return;
                }
                reasons.Add(failure);
                if (installed) break;
            }
            finished(string.Join("; ", reasons));
        });

    /// <summary>Null when the browser took the address, else why not; and whether the opener could be started.</summary>
    private static (string? Failure, bool Installed) Run(ProcessStartInfo start)
    {
        var opener = start.UseShellExecute ? "the shell" : start.FileName;
        try
        {
            using var process = Process.Start(start);
            if (process == null) return (null, true); // the shell handed the address to a browser already running
            var errors = start.RedirectStandardError ? process.StandardError.ReadToEndAsync() : Task.FromResult("");
            if (start.RedirectStandardOutput) _ = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(AnswerWait) || process.ExitCode == 0) return (null, true);
            var said = errors.Wait(TimeSpan.FromSeconds(1)) ? errors.Result.Trim() : "";
            return ($"{opener} exited with code {process.ExitCode}" + (said.Length > 0 ? $" ({FirstLine(said)})" : ""), true);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return ($"{opener} could not be started ({e.Message.Trim().TrimEnd('.')})", false);
        }
    }

    private static string FirstLine(string text)
    {
        var newline = text.IndexOf('\n');
        return (newline < 0 ? text : text[..newline]).Trim();
    }
}

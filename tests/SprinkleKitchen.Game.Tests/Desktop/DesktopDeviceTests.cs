/*
 * Covers what the desktop device asks of the operating system: opening a web address through the
 * platform's opener program, and holding off the screen saver. StartInfos lists the openers to
 * try, Open runs them and reports through a callback with null for success or a reason for
 * failure, and OpenWith turns that callback into a plain return value.
 */
using System.Diagnostics;
using SprinkleKitchen.Desktop.Hosting;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class DesktopDeviceTests
{
    [Theory]
    [InlineData(false, false, "xdg-open|sensible-browser", false)]
    [InlineData(false, true, "open", false)]
    [InlineData(true, false, "https://example.com/a?b=1&c=2", true)]
    public void Each_platform_hands_the_address_to_its_standard_opener(bool windows, bool macOS, string programs, bool shell)
    {
        // The platform is passed in as flags, so all three cases run on any machine. For Windows
        // the address itself is the file name, started through the shell.
        var infos = BrowserLauncher.StartInfos(new Uri("https://example.com/a?b=1&c=2"), windows, macOS);
        Assert.Equal(programs, string.Join("|", infos.Select(i => i.FileName)));
        foreach (var info in infos)
        {
            Assert.Equal(shell, info.UseShellExecute);
            // The address is one argument of its own: nothing in it is read by a shell.
            Assert.Equal(shell ? [] : ["https://example.com/a?b=1&c=2"], info.ArgumentList);
        }
    }

    private static string? OpenWith(params ProcessStartInfo[] openers)
    {
        using var done = new ManualResetEventSlim();
        // Starts as a text, so that null can only come from the callback. The event is set after
        // the assignment, so the waiting test reads the final answer.
        string? failure = "not answered";
        BrowserLauncher.Open(openers, f =>
        {
            failure = f;
            done.Set();
        });
        Assert.True(done.Wait(TimeSpan.FromSeconds(20)));
        return failure;
    }

    [Fact]
    public void The_opener_answer_decides_whether_the_browser_opened()
    {
        // The programs used below are standard on Linux; elsewhere the test ends here without
        // checking anything.
        if (!OperatingSystem.IsLinux()) return;
        Assert.Null(OpenWith(new ProcessStartInfo("true")));
        // Nothing was written to the error stream, so the message ends at the exit code; the case
        // below shows the program's text added in brackets.
        Assert.Equal("false exited with code 1", OpenWith(new ProcessStartInfo("false") { RedirectStandardError = true }));

        var noBrowser = new ProcessStartInfo("sh") { RedirectStandardError = true, RedirectStandardOutput = true };
        noBrowser.ArgumentList.Add("-c");
        noBrowser.ArgumentList.Add("echo 'xdg-open: no method available for opening' >&2; exit 3");
        Assert.Equal("sh exited with code 3 (xdg-open: no method available for opening)", OpenWith(noBrowser));

        Assert.StartsWith("/no/such/opener could not be started", OpenWith(new ProcessStartInfo("/no/such/opener")));
        // An opener that is not installed gives way to the next; one that answers no does not.
        Assert.Null(OpenWith(new ProcessStartInfo("/no/such/opener"), new ProcessStartInfo("true")));
        Assert.Equal("false exited with code 1", OpenWith(new ProcessStartInfo("false"), new ProcessStartInfo("true")));
    }

    [Fact]
    public void Keeping_awake_reaches_the_screen_saver_once_the_window_is_up_and_is_undone_when_it_goes()
    {
        var device = new DesktopDevice(4096, opensBrowser: false);
        var calls = new List<bool>();
        device.KeepScreenAwake = true; // the splash asks before the window exists
        Assert.Empty(calls);

        // The callback takes whether the screen saver may run and returns the resulting state.
        // Attaching applies the earlier request at once, hence the single false; detaching sends
        // true to give the screen saver back.
        device.AttachWindow(allow =>
        {
            calls.Add(allow);
            return allow;
        });
        Assert.Equal([false], calls);
        Assert.False(device.ScreenSaverAllowed);

        device.DetachWindow();
        Assert.Equal([false, true], calls);
        Assert.True(device.ScreenSaverAllowed);
    }

    [Theory]
    [InlineData("https://example.com/", DesktopDevice.NoBrowser)]
    [InlineData("file:///etc/passwd", WebAddress.Refusal)]
    public void A_run_without_a_window_opens_nothing_and_says_why(string address, string reason)
    {
        // The answer must arrive before OpenUrl returns, as it is read straight after. A file
        // address gets the refusal rather than the missing-browser reason, so the address is
        // judged first.
        string? failure = null;
        new DesktopDevice(4096, opensBrowser: false).OpenUrl(address, f => failure = f);
        Assert.Equal(reason, failure);
    }
}

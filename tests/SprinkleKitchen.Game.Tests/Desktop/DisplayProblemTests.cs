/*
 * Feeds DisplayProblem.Check made-up environment variables and probe answers, so no real display
 * is needed, and compares the start of the message it returns.
 */
using SprinkleKitchen.Desktop.Hosting;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class DisplayProblemTests
{
    // env: DISPLAY|WAYLAND_DISPLAY|SDL_VIDEODRIVER; x11: whether that X display answers ("" = no X library to ask).
    [Theory]
    [InlineData("||", "", false, "no display is set (DISPLAY and WAYLAND_DISPLAY are empty)")]
    [InlineData(":987||", "no", false, "the display :987 cannot be opened (no display server answers there)")]
    [InlineData(":987|wayland-9|", "no", false, "the display :987 or the Wayland display wayland-9 cannot be opened")]
    [InlineData(":0||", "yes", false, null)]
    [InlineData(":0||", "", false, null)]
    [InlineData(":987|wayland-0|", "no", true, null)]
    [InlineData("||offscreen", "", false, null)]
    public void A_display_that_cannot_be_opened_is_named_like_a_missing_one(string env, string x11, bool waylandSocket, string? problem)
    {
        var parts = env.Split('|');
        var values = new Dictionary<string, string> { ["DISPLAY"] = parts[0], ["WAYLAND_DISPLAY"] = parts[1], ["SDL_VIDEODRIVER"] = parts[2] };
        // The X probe has three answers: true, false, and null when it cannot be asked. Null
        // counts as no problem, so ":0" with an unknown answer passes, while ":987" with false is
        // reported unless the Wayland socket is there.
        var found = DisplayProblem.Check(name => values.GetValueOrDefault(name), _ => x11 == "" ? null : x11 == "yes", _ => waylandSocket);
        if (problem == null)
        {
            Assert.Null(found);
            return;
        }
        Assert.NotNull(found);
        Assert.StartsWith("Sprinkle Kitchen cannot open its window: " + problem, found);
        // The advice on running under a virtual display must be in every message, whichever
        // problem was found.
        Assert.Contains("xvfb-run -a", found);
    }
}

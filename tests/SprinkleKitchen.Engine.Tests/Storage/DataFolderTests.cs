/*
 * Checks the order in which DataFolder.Resolve picks the folder for saved data: an explicit
 * override first, then the platform's own place with the app name added. The theory passes in the
 * platform, the variable lookup and both base folders, so the machine's own variables play no
 * part; the other tests rely on the defaults.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    // override, linux, XDG_DATA_HOME, expected
    [InlineData("/srv/kitchen", true, "/xdg", "/srv/kitchen")]
    [InlineData(null, true, "/xdg", "/xdg/SprinkleKitchen")]
    [InlineData(null, true, null, "/home/ann/.local/share/SprinkleKitchen")]
    [InlineData(null, true, "", "/home/ann/.local/share/SprinkleKitchen")]
    [InlineData(null, true, "relative/xdg", "/home/ann/.local/share/SprinkleKitchen")]
    [InlineData("  ", true, "/xdg", "/xdg/SprinkleKitchen")]
    [InlineData(null, false, "/xdg", "/appdata/local/SprinkleKitchen")]
    public void The_override_wins_then_the_platform_folder(string? overrideDir, bool linux, string? xdg, string expected)
    {
        // An empty or relative XDG_DATA_HOME counts as unset, and a blank override falls through
        // in the same way.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg };
        var folder = DataFolder.Resolve("SprinkleKitchen", overrideDir, linux, k => env.GetValueOrDefault(k),
            "/home/ann", "/appdata/local");
        Assert.Equal(expected, folder);
    }

    [Fact]
    public void A_relative_override_becomes_absolute()
    {
        var folder = DataFolder.Resolve("SprinkleKitchen", "data");
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "data"), folder);
    }

    [Theory]
    [InlineData("")]
    [InlineData("a/b")]
    [InlineData("..")]
    public void The_app_folder_must_be_one_folder_name(string app) =>
        Assert.ThrowsAny<ArgumentException>(() => DataFolder.Resolve(app, null));
}

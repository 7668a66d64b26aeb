/*
 * Checks the advert pictures against the table in ads-manifest.md and against the canvas
 * rectangles that AdPlacement gives the banners. Manifest finds the repository root, reads the
 * table and yields each key with its size, which LineArt then holds against the art library. A
 * separate theory rasterises the reward lock at scale 1 and samples the alpha of single pixels.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using SprinkleKitchen.Desktop.Art;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Art;

public partial class AdsArtTests
{
    /// <summary>
    /// Multiline lets ^ match at every row. A row whose key holds a digit, or whose size uses the
    /// letter x instead of ×, is skipped without an error.
    /// </summary>
    [GeneratedRegex(@"^\| `(Ads/[a-z_]+)` \| (\d+)×(\d+) \|", RegexOptions.Multiline)]
    private static partial Regex ManifestRow();

    private static IEnumerable<(string Key, int Width, int Height)> Manifest()
    {
        var text = File.ReadAllText(Path.Combine(RepoRoot(), "docs", "art", "ads-manifest.md"));
        return ManifestRow().Matches(text).Select(m => (m.Groups[1].Value, int.Parse(m.Groups[2].Value), int.Parse(m.Groups[3].Value)));
    }

    /// <summary>
    /// Climbs from the test binaries until a folder holds the solution file, so the result does not
    /// depend on the build output's depth.
    /// </summary>
    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "SprinkleKitchen.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("The repository root was not found.");
    }

    [Fact]
    public void Every_ad_picture_is_listed_at_its_size_and_draws_something()
    {
        var library = ArtLibrary.Instance;
        LineArt.AssertListedAndDrawn("Ads/", Manifest().Select(a => (a.Key, new Vector2(a.Width, a.Height))), 1 / 2.0);
        // The strips and boxes are the banners' places on the canvas.
        Assert.Equal(new Vector2(AdPlacement.CanvasRect(AdSize.Banner, AdPosition.Top).width, AdPlacement.CanvasRect(AdSize.Banner, AdPosition.Top).height),
            library.Get("Ads/ad_strip").size);
        var box = AdPlacement.CanvasRect(AdSize.MediumRectangle, AdPosition.Top);
        Assert.Equal(new Vector2(box.width, box.height), library.Get("Ads/ad_box").size);
    }

    [Theory]
    // The dish shows through the dome beside the padlock, the padlock and the badge are solid.
    [InlineData(90, 210, 100, 220)]
    [InlineData(210, 175, 250, 255)]
    [InlineData(210, 300, 250, 255)]
    public void The_lock_lets_its_dish_show_through_around_a_solid_padlock_and_badge(int x, int y, int lowestAlpha, int highestAlpha)
    {
        // At scale 1 the theory's x and y are the picture's own units. Each pixel takes four
        // bytes, row by row, with alpha as the fourth, hence the + 3.
        var image = SvgRasterizer.Rasterize(ArtLibrary.Instance.GetSvg("Ads/reward_lock"), 1f, "Ads/reward_lock");
        Assert.InRange(image.PremultipliedRgba[(y * image.Width + x) * 4 + 3], lowestAlpha, highestAlpha);
    }
}

using SprinkleKitchen.Desktop.Art;

namespace SprinkleKitchen.Game.Tests.Art;

/// <summary>The donut line's pictures: every one listed in its manifest at its size and drawing something, and
/// the places the shops and the mixing bowl rely on.</summary>
public class DonutArtTests
{
    [Fact]
    public void Every_donut_picture_is_listed_at_its_size_and_draws_something()
    {
        var library = ArtLibrary.Instance;
        var listed = ArtManifest.Read("donut-manifest.md", "Donut");
        Assert.Equal(listed.Keys.Order(), library.Keys.Where(k => k.StartsWith("Donut/", StringComparison.Ordinal)).Order());
        foreach (var (key, size) in listed)
        {
            Assert.Equal(size, library.Get(key).size);
            var (covered, total) = ArtCoverage.Of(key);
            // The decoration's faces and ears (a few features on a see-through square the size of the donut) are the
            // sparsest, at about 1 per cent.
            Assert.True(covered > total / 200, $"{key} draws only {covered} of {total} pixels");
        }
    }

    [Theory]
    // The ice-cream shop's two boards the products stand on (their tops at picture y 600 and 860) are solid.
    [InlineData("Donut/icecream_shop_bg", 1100, 610, 250, 255)]
    [InlineData("Donut/icecream_shop_bg", 1100, 870, 250, 255)]
    // The butter dish is open above its middle, where the butter piece lies.
    [InlineData("Donut/butter_dish", 120, 5, 0, 10)]
    public void The_pictures_leave_room_where_the_scenes_need_it(string key, int x, int y, int lowestAlpha, int highestAlpha)
    {
        var image = SvgRasterizer.Rasterize(ArtLibrary.Instance.GetSvg(key), 1f, key);
        var alpha = image.PremultipliedRgba[(y * image.Width + x) * 4 + 3];
        Assert.InRange(alpha, lowestAlpha, highestAlpha);
    }
}

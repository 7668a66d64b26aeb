using SprinkleKitchen.Desktop.Art;

namespace SprinkleKitchen.Game.Tests.Art;

/// <summary>The donut line's pictures: every one listed in its manifest at its size and drawing something, and
/// the places the shops and the mixing bowl rely on.</summary>
public class DonutArtTests
{
    [Fact]
    public void Every_donut_picture_is_listed_at_its_size_and_draws_something()
    {
        // The decoration's faces and ears (a few features on a see-through square the size of the donut) are the
        // sparsest, at about 1 per cent.
        ArtManifest.AssertAllListedAndDrawn("donut-manifest.md", "Donut", 1 / 200.0);
    }

    [Theory]
    // The ice-cream shop's two boards the products stand on (their tops at picture y 600 and 860) are solid.
    [InlineData("Donut/icecream_shop_bg", 1100, 610, 250, 255)]
    [InlineData("Donut/icecream_shop_bg", 1100, 870, 250, 255)]
    // The butter dish is open above its middle, where the butter piece lies.
    [InlineData("Donut/butter_dish", 120, 5, 0, 10)]
    public void The_pictures_leave_room_where_the_scenes_need_it(string key, int x, int y, int lowestAlpha, int highestAlpha) =>
        Assert.InRange(ArtCoverage.AlphaAt(key, x, y), lowestAlpha, highestAlpha);

    public static TheoryData<string> DecorationLayers() =>
        new(new[] { "candy", "drizzle", "ears", "face", "glaze", "sprinkles" }
            .SelectMany(layer => Enumerable.Range(0, 8).Select(k => $"Donut/decor_{layer}_{k}")));

    /// <summary>Each layer a child dresses the donut in lies inside its picture: nothing (an ear's tip, a horn, a
    /// crown's jewel) is cut flat by the picture's edge.</summary>
    [Theory]
    [MemberData(nameof(DecorationLayers))]
    public void A_decoration_layer_is_not_cut_by_its_edge(string key)
    {
        var image = SvgRasterizer.Rasterize(ArtLibrary.Instance.GetSvg(key), 1f, key);
        var (w, h) = (image.Width, image.Height);
        var edge = Enumerable.Range(0, w).SelectMany(x => new[] { (x, 0), (x, h - 1) })
            .Concat(Enumerable.Range(0, h).SelectMany(y => new[] { (0, y), (w - 1, y) }));
        var cut = edge.Where(p => image.PremultipliedRgba[(p.Item2 * w + p.Item1) * 4 + 3] > 8).ToList();
        Assert.True(cut.Count == 0, $"{key} is cut by its edge at {string.Join(" ", cut.Take(5))}");
    }
}

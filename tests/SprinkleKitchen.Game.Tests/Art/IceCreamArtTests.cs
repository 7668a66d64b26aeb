using SprinkleKitchen.Desktop.Art;

namespace SprinkleKitchen.Game.Tests.Art;

/// <summary>The ice-cream line's pictures: every one listed in its manifest at its size and drawing something,
/// the layer pictures at the sizes the ice cream is stacked with, and the places the scenes rely on.</summary>
public class IceCreamArtTests
{
    [Fact]
    public void Every_ice_cream_picture_is_listed_at_its_size_and_draws_something()
    {
        var library = ArtLibrary.Instance;
        var listed = ArtManifest.Read("icecream-manifest.md", "IceCream");
        Assert.Equal(listed.Keys.Order(), library.Keys.Where(k => k.StartsWith("IceCream/", StringComparison.Ordinal)).Order());
        foreach (var (key, size) in listed)
        {
            Assert.Equal(size, library.Get(key).size);
            var (covered, total) = ArtCoverage.Of(key);
            Assert.True(covered > total / 40, $"{key} draws only {covered} of {total} pixels");
        }
        foreach (var layer in Enum.GetValues<IceCreamLayer>())
            for (var n = 0; n < IceCreamFrame.Choices; n++)
                Assert.Equal(IceCreamFrame.Size(layer), library.Get(IceCreamFrame.Key(layer, n)).size);
    }

    [Fact]
    public void The_six_choices_of_every_family_are_six_different_pictures()
    {
        foreach (var layer in Enum.GetValues<IceCreamLayer>())
        {
            // Compared as drawn (the files differ in their gradient names whatever they show).
            var pictures = Enumerable.Range(0, IceCreamFrame.Choices).Select(n => IceCreamFrame.Key(layer, n))
                .Select(key => Convert.ToBase64String(SvgRasterizer.Rasterize(ArtLibrary.Instance.GetSvg(key), 0.25f, key).PremultipliedRgba)).ToList();
            Assert.Equal(IceCreamFrame.Choices, pictures.Distinct().Count());
        }
    }

    [Theory]
    // The bite is solid in the middle (it hides the ice cream) and open at its corners.
    [InlineData("IceCream/bite", 130, 130, 250, 255)]
    [InlineData("IceCream/bite", 5, 5, 0, 10)]
    // The machine's opening under the nozzle is solid (the cone stands in front of it); the corner beside the
    // head is open, the head's top is solid.
    [InlineData("IceCream/machine", 410, 700, 250, 255)]
    [InlineData("IceCream/cone_0", 10, 370, 0, 10)]
    [InlineData("IceCream/cone_0", 130, 300, 250, 255)]
    // The ears leave the middle of the top coil free for the horn.
    [InlineData("IceCream/ears_0", 210, 100, 0, 10)]
    public void The_pictures_leave_room_where_the_scenes_need_it(string key, int x, int y, int lowestAlpha, int highestAlpha)
    {
        var image = SvgRasterizer.Rasterize(ArtLibrary.Instance.GetSvg(key), 1f, key);
        var alpha = image.PremultipliedRgba[(y * image.Width + x) * 4 + 3];
        Assert.InRange(alpha, lowestAlpha, highestAlpha);
    }
}

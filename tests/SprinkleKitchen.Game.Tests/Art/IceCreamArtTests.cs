using SprinkleKitchen.Desktop.Art;

namespace SprinkleKitchen.Game.Tests.Art;

/// <summary>The ice-cream line's pictures: every one listed in its manifest at its size and drawing something,
/// the layer pictures at the sizes the ice cream is stacked with, and the places the scenes rely on.</summary>
public class IceCreamArtTests
{
    [Fact]
    public void Every_ice_cream_picture_is_listed_at_its_size_and_draws_something()
    {
        ArtManifest.AssertAllListedAndDrawn("icecream-manifest.md", "IceCream", 1 / 40.0);
        var library = ArtLibrary.Instance;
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
    // The machine's opening under the nozzle is solid (the cone stands in front of it).
    [InlineData("IceCream/machine", 410, 700, 250, 255)]
    // A cone is open beside its tip (the stand shows there) and solid in its body.
    [InlineData("IceCream/cone_0", 10, 370, 0, 10)]
    [InlineData("IceCream/cone_0", 130, 300, 250, 255)]
    // The ears leave the middle of the top coil free for the horn.
    [InlineData("IceCream/ears_0", 210, 100, 0, 10)]
    public void The_pictures_leave_room_where_the_scenes_need_it(string key, int x, int y, int lowestAlpha, int highestAlpha) =>
        Assert.InRange(ArtCoverage.AlphaAt(key, x, y), lowestAlpha, highestAlpha);
}

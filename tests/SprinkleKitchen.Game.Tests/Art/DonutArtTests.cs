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
}

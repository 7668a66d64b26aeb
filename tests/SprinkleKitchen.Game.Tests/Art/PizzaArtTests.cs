namespace SprinkleKitchen.Game.Tests.Art;

/// <summary>The pizza line's pictures: every one listed in its manifest at its size and drawing something, and the
/// places where the scenes rely on a picture being open or solid.</summary>
public class PizzaArtTests
{
    [Fact]
    public void Every_pizza_picture_is_listed_at_its_size_and_draws_something() =>
        ArtManifest.AssertAllListedAndDrawn("pizza-manifest.md", "Pizza", 1 / 40.0);

    [Theory]
    // Groceries ride over the belt's centre with nothing drawn over them; their feet stand on the rubber below it.
    [InlineData("Pizza/belt_tile", 700, 150, 0, 10)]
    [InlineData("Pizza/belt_tile", 700, 270, 250, 255)]
    // What goes into the bag shows over the front's rim, which covers the bag from its centre down.
    [InlineData("Pizza/bag_front", 180, 120, 0, 10)]
    [InlineData("Pizza/bag_front", 180, 300, 250, 255)]
    // A cutter is open in the middle, so the dough shows through it as it is pressed.
    [InlineData("Pizza/cutter_round", 220, 170, 0, 10)]
    [InlineData("Pizza/cutter_square", 220, 170, 0, 10)]
    [InlineData("Pizza/cutter_round", 20, 170, 250, 255)]
    // The four bases are four shapes: the square fills a corner that the round, the heart and the star leave open.
    [InlineData("Pizza/base_square", 45, 45, 250, 255)]
    [InlineData("Pizza/base_round", 45, 45, 0, 10)]
    [InlineData("Pizza/base_heart", 60, 300, 0, 10)]
    [InlineData("Pizza/base_star", 70, 300, 0, 10)]
    [InlineData("Pizza/base_star", 220, 200, 250, 255)]
    public void The_pictures_leave_room_where_the_scenes_need_it(string key, int x, int y, int lowestAlpha, int highestAlpha) =>
        Assert.InRange(ArtCoverage.AlphaAt(key, x, y), lowestAlpha, highestAlpha);
}

using System.Numerics;

namespace SprinkleKitchen.Game.Tests.Art;

public class BrickBreakerArtTests
{
    private static readonly (string Key, int Width, int Height)[] SceneArt =
    [
        ("BrickBreaker/sea_bg", 1920, 1080), ("BrickBreaker/ice_block", 200, 130),
        ("BrickBreaker/crack_1", 200, 130), ("BrickBreaker/crack_2", 200, 130),
        ("BrickBreaker/paddle_submarine", 300, 120), ("BrickBreaker/ball", 72, 72),
        ("BrickBreaker/fish_clown", 150, 100), ("BrickBreaker/fish_tang", 150, 100), ("BrickBreaker/fish_puffer", 150, 100),
        ("BrickBreaker/fish_angel", 150, 100), ("BrickBreaker/fish_pink", 150, 100),
    ];

    [Fact]
    public void Every_picture_of_the_brick_breaker_is_in_the_game_at_its_size_and_draws_something()
    {
        // The crack lines are the sparsest pictures, at a few per cent.
        LineArt.AssertListedAndDrawn("BrickBreaker/", SceneArt.Select(a => (a.Key, new Vector2(a.Width, a.Height))), 1 / 50.0);
    }

    [Theory]
    // The fish shows through the middle of the ice, and the cracks leave the block around them to be seen.
    [InlineData("BrickBreaker/ice_block", 100, 70, 0, 170)]
    [InlineData("BrickBreaker/crack_1", 30, 110, 0, 20)]
    [InlineData("BrickBreaker/crack_2", 60, 30, 0, 20)]
    // The submarine's back is where its solid outline says (44 above the centre, y 16 of 120), open water above it.
    [InlineData("BrickBreaker/paddle_submarine", 150, 22, 220, 255)]
    [InlineData("BrickBreaker/paddle_submarine", 150, 8, 0, 20)]
    public void The_pictures_leave_room_where_the_scene_needs_it(string key, int x, int y, int lowestAlpha, int highestAlpha)
    {
        Assert.InRange(ArtProbe.AlphaAt(key, x, y), lowestAlpha, highestAlpha);
    }
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class DragAndDropFishTests
{
    private const float Inside = BreakerBench.Right - DragAndDropFish.EdgeMargin;

    [Theory]
    [InlineData(-400f, -Inside)] // far past the left edge of the 1920-pixel screen
    [InlineData(2400f, Inside)]
    [InlineData(960f + 216f, 2f)] // 216 pixels are 2 world units: within the range it follows the pointer
    public void The_paddle_follows_the_pointer_x_and_stops_inside_both_edges(float pointerX, float expectedX)
    {
        var bench = new BreakerBench();
        var d = bench.Driver;
        d.Step();
        var paddle = bench.Paddle.transform;
        var start = d.ScreenPointOf(bench.Paddle);
        // Taken at the paddle's middle, with the pointer also moving up: only x follows.
        d.Drag(start, new Vector2(pointerX, start.Y + 200), frames: 20);
        Assert.Equal(expectedX, paddle.position.X, 3);
        Assert.Equal(-4.2f, paddle.position.Y, 4);
    }

    [Fact]
    public void The_paddle_keeps_its_distance_to_the_pointer_taken_at_the_press()
    {
        var bench = new BreakerBench();
        var d = bench.Driver;
        d.Step();
        var press = d.ScreenPointOf(bench.Paddle) + new Vector2(108, 0); // one world unit right of the middle
        d.Drag(press, press - new Vector2(324, 0));
        Assert.Equal(-3f, bench.Paddle.transform.position.X, 3);
    }

    [Fact]
    public void Pressing_and_letting_go_leaves_the_paddle_and_hides_the_cursor_only_while_held()
    {
        var bench = new BreakerBench();
        var d = bench.Driver;
        d.Step();
        var at = d.ScreenPointOf(bench.Paddle);
        d.Press(at);
        Assert.False(bench.Host.Input.cursorVisible);
        d.Release(at);
        Assert.True(bench.Host.Input.cursorVisible);
        Assert.Equal(new Vector3(0, -4.2f, 0), bench.Paddle.transform.position);
    }
}

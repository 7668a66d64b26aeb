/*
 * Checks how the ball moves on a BreakerBench field: its return after it passes the paddle, its
 * fall once the catcher is gone, and its turn away from an axis at a bounce. Each test catches the
 * ball in the bench's set-up callback, then steps the driver and reads the position and the body's
 * velocity.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class BallTests
{
    private const float Speed = 7f;
    /// <summary>
    /// The smaller velocity component of a ball at this angle from an axis is its speed times this
    /// sine; at 30 degrees, for instance, it would be half the speed.
    /// </summary>
    private static readonly float MinimumSine = MathF.Sin(Ball.MinimumDegreesFromAxis * MathF.PI / 180f);

    private static Vector2 Position(Ball ball) => new(ball.transform.position.X, ball.transform.position.Y);
    private static Vector2 Velocity(Ball ball) => ball.GetComponent<Rigidbody2D>()!.velocity;

    [Fact]
    public void A_ball_past_the_paddle_comes_back_heading_down_and_after_the_win_falls_away()
    {
        Ball ball = null!;
        // With its middle at 6 the paddle covers x from 4.7 to 7.3, clear of the ball falling
        // along x = 0.
        var bench = new BreakerBench((h, b) => ball = b.AddBall(h, new Vector2(0, 1), Speed), paddleX: 6);
        var d = bench.Driver;
        // The respawn point is in canvas units and positions here are in world units.
        var respawn = Ball.RespawnPosition.Y / ScreenInfo.CanvasUnitsPerWorldUnit;

        d.Step();
        Assert.Equal(new Vector2(0, -Speed), Velocity(ball));
        d.AdvanceUntil(() => Position(ball).Y < -5, 2, "the ball to pass the paddle");
        var lowest = Position(ball).Y;
        d.AdvanceUntil(() => Position(ball).Y > lowest + 1, 1, "the ball to come back");
        Assert.Equal(0f, Position(ball).X, 3);
        // The ball is already falling again when seen, and 0.3 units at speed 7 allow for about
        // 0.04 s of that.
        Assert.InRange(Position(ball).Y, respawn - 0.3f, respawn);
        Assert.Equal(new Vector2(0, -Speed), Velocity(ball));
        Assert.Empty(bench.SoundsPlayed);

        bench.Host.Destroy(d.Find("wall3"));
        d.Advance(3);
        Assert.True(Position(ball).Y < -15, $"the ball is at {Position(ball)}");
    }

    public static TheoryData<string, Vector2, Vector2, string> StuckStarts => new()
    {
        // Straight down onto the flat paddle: it would go straight up and down for ever.
        { "upright", new Vector2(0, 1), new Vector2(0, -1), "paddlebump" },
        // Level between the side walls.
        { "level", new Vector2(0, 2), new Vector2(1, 0), "wallbump" },
    };

    [Theory]
    [MemberData(nameof(StuckStarts))]
    public void A_ball_on_an_axis_is_turned_off_it_at_its_first_bounce_and_keeps_its_speed(string why, Vector2 start, Vector2 direction, string firstSound)
    {
        Ball ball = null!;
        // A paddle as wide as the field, so the ball never leaves for the catcher.
        var bench = new BreakerBench((h, b) => ball = b.AddBall(h, start, Speed), paddleWidth: 2 * BreakerBench.Right);
        var d = bench.Driver;
        d.Step();
        // Set after the first step, in which the ball has taken its own downward start velocity.
        ball.GetComponent<Rigidbody2D>()!.velocity = direction * Speed;
        d.AdvanceUntil(() => bench.SoundsPlayed.Any(), 3, "the first bounce");
        Assert.Equal(firstSound, bench.SoundsPlayed.First());

        for (var frame = 0; frame < 60 * 30; frame++)
        {
            d.Step();
            var v = Velocity(ball);
            Assert.InRange(v.Length(), Speed * 0.999f, Speed * 1.001f);
            // Holds on every frame, so no later bounce may bring the ball back near an axis
            // either.
            Assert.True(MathF.Min(MathF.Abs(v.X), MathF.Abs(v.Y)) >= Speed * MinimumSine * 0.999f, $"{why}: {v} at frame {frame}");
        }
        Assert.Contains("wallbump", bench.SoundsPlayed);
    }
}

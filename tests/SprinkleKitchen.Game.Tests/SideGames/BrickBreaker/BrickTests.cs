/*
 * Checks a brick from its first hit to the falling fish, and the win that follows when the last
 * brick drops. Plain balls without ball behaviour do the hitting, at speeds chosen so that the
 * hits come at known times. Each test sets the game manager's BrickBreaker count by hand once the
 * bench exists, then advances until a brick's n reaches the wanted number of hits; at 3 the brick
 * falls and the count goes down by one.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class BrickTests
{
    /// <summary>
    /// Relies on the order in which AddBrick creates the children: the block first, then the two
    /// cracks.
    /// </summary>
    private static Image Stage(Brick brick, int i) => brick.transform.GetChild(i).gameObject.GetComponent<Image>()!;
    private static bool[] Stages(Brick brick) => [Stage(brick, 0).enabled, Stage(brick, 1).enabled, Stage(brick, 2).enabled];

    [Fact]
    public void Two_hits_crack_the_ice_and_the_third_drops_the_fish_once()
    {
        Brick brick = null!;
        var bench = new BreakerBench((h, b) =>
        {
            // The brick's underside is at 1.5 and the floor's top at -2, so the centre of a ball
            // of radius 0.25 travels 3 units each way; at speed 6 it hits the brick about once a
            // second.
            brick = b.AddBrick(h, "Brick", new Vector2(0, 2));
            BreakerBench.Solid(h, "floor", new Vector2(0, -2.5f), new Vector2(3, 1));
            BreakerBench.AddPlainBall(h, new Vector2(0, 0), new Vector2(0, 6));
        });
        var game = GameManager.Instance(bench.Host);
        // One more than the single brick here, so its fall leaves 1 and the win must not start.
        game.BrickBreaker = 2;
        var d = bench.Driver;

        d.AdvanceUntil(() => brick.n == 1, 3, "the first hit");
        Assert.Equal([true, true, false], Stages(brick));
        Assert.Single(bench.SoundsPlayed, s => s.StartsWith("hit"));
        var swell = 0f;
        // Takes the largest scale over eight frames, so the exact frame of the peak does not
        // matter. This and the wait below end well before the next hit.
        for (var frame = 0; frame < 8; frame++, d.Step()) swell = MathF.Max(swell, brick.transform.localScale.X);
        Assert.InRange(swell, 1.15f, 1.2f);
        d.Advance(0.2);
        Assert.Equal(1f, brick.transform.localScale.X, 3);

        d.AdvanceUntil(() => brick.n == 2, 3, "the second hit");
        Assert.Equal([true, true, true], Stages(brick));
        Assert.Equal(2, bench.SoundsPlayed.Count(s => s.StartsWith("hit")));

        d.AdvanceUntil(() => brick.n == 3, 3, "the third hit");
        Assert.Equal([false, false, false], Stages(brick));
        Assert.False(brick.GetComponent<PolygonCollider2D>()!.enabled);
        var body = brick.GetComponent<Rigidbody2D>()!;
        Assert.Equal(50f, body.gravityScale);
        Assert.Equal(RigidbodyConstraints2D.None, body.constraints);
        Assert.Equal(1, game.BrickBreaker);

        // The ball goes on through where the brick stood, back and forth, and the falling fish counts no more.
        d.Advance(4);
        Assert.True(brick.transform.position.Y < -10, $"the fish is still at {brick.transform.position.Y}");
        Assert.Equal(3, brick.n);
        Assert.Equal(1, game.BrickBreaker);
        // Either hit clip may play, so the digit is trimmed off: "hit1" and "hit2" both become
        // "hit". The list also shows that the third hit plays the fall sound in place of a hit
        // sound.
        Assert.Equal(["hit", "hit", "fall"], bench.SoundsPlayed.Where(s => s != "wallbump").Select(s => s.TrimEnd('1', '2')));
        Assert.Equal(Vector3.Zero, d.Find("NextBtn").transform.localScale);
    }

    [Fact]
    public void The_win_comes_when_the_last_brick_of_the_layout_falls_and_not_before()
    {
        Brick first = null!, last = null!;
        var bench = new BreakerBench((h, b) =>
        {
            first = b.AddBrick(h, "First", new Vector2(-4, 2), hitsTaken: 2);
            last = b.AddBrick(h, "Last", new Vector2(4, 2), hitsTaken: 2);
            // Has 1.25 units to go before it touches the brick, about 0.2 s at speed 6.
            BreakerBench.AddPlainBall(h, new Vector2(-4, 0), new Vector2(0, 6));
            BreakerBench.AddPlainBall(h, new Vector2(4, -3), new Vector2(0, 2)); // arrives about 2 s in
        });
        var game = GameManager.Instance(bench.Host);
        game.BrickBreaker = 2;
        var d = bench.Driver;
        var close = d.Find("CloseBtn").GetComponent<Image>()!;
        var fade = d.Find("FadePanel");

        d.AdvanceUntil(() => first.n == 3, 3, "the first brick to fall");
        // Ends about 1.4 s in, long enough for a win started too early to show and still before
        // the slow ball arrives.
        d.Advance(1.2);
        Assert.Equal(1, game.BrickBreaker);
        Assert.Equal(2, last.n);
        Assert.Equal(Vector3.Zero, d.Find("NextBtn").transform.localScale);
        Assert.True(close.enabled);
        Assert.False(fade.GetComponent<Image>()!.raycastTarget);
        Assert.NotNull(bench.Host.Find("wall3"));
        Assert.False(bench.Balloons.activeSelf);

        d.AdvanceUntil(() => last.n == 3, 3, "the last brick to fall");
        Assert.Equal(0, game.BrickBreaker);
        Assert.False(close.enabled);
        Assert.True(fade.GetComponent<Image>()!.raycastTarget);
        Assert.True(fade.GetComponent<DesignerTween>()!.IsPlaying);
        Assert.True(bench.Balloons.activeSelf);
        Assert.Contains("wind", bench.SoundsPlayed);
        // The other signs of the win show at once, but the catcher is looked for only after a
        // further step.
        d.Step();
        Assert.Null(bench.Host.Find("wall3"));
        // Gives the button time to grow to its full size.
        d.Advance(1);
        Assert.Equal(Vector3.One, d.Find("NextBtn").transform.localScale);
    }
}

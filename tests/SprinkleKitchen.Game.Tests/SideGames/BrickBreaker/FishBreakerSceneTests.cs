/*
 * Plays the fish brick-breaker scene without a display and checks what a start shows and how the
 * ball behaves over a long run. Start builds a seeded host and driver; after a first Step, Groups
 * and BricksOf pick out the layouts and their bricks. One test compares twelve seeded starts, the
 * other switches on a chosen layout and inspects ball and bricks after each frame. Layout sizes
 * are in canvas units but positions in world units, so sizes are converted before comparing.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class FishBreakerSceneTests
{
    private const float UnitsPerWorld = ScreenInfo.CanvasUnitsPerWorldUnit;

    private static (EngineHost Host, HeadlessDriver Driver) Start(int seed)
    {
        var host = GameSetup.CreateHost(new EngineServices(), new HostOptions { Seed = seed }, SceneCatalog.FishBreaker);
        return (host, new HeadlessDriver(host));
    }

    private static Brick[] BricksOf(GameObject group) =>
        Enumerable.Range(0, group.transform.childCount).Select(i => group.transform.GetChild(i).gameObject.GetComponent<Brick>()!).ToArray();

    /// <summary>
    /// The array index is the layout number, which the tests rely on; a missing group makes First
    /// throw. Hidden groups must be found too, since activeSelf is checked afterwards.
    /// </summary>
    private static GameObject[] Groups(EngineHost host) =>
        Enumerable.Range(0, FishBreakerLayout.Layouts.Count).Select(g => host.AllObjects().First(o => o.name == "FishGroup" + g)).ToArray();

    [Fact]
    public void Each_start_shows_one_layout_of_fish_picked_at_random_and_counts_its_bricks()
    {
        var fishPictures = FishBreakerLayout.FishKinds.Select(k => FishBreakerLayout.Art + "fish_" + k).ToHashSet();
        var layoutsSeen = new HashSet<int>();
        var picturesSeen = new HashSet<string>();
        for (var seed = 1; seed <= 12; seed++)
        {
            var (host, d) = Start(seed);
            d.Step();
            var shown = Groups(host).Select((g, i) => (g, i)).Where(x => x.g.activeSelf).Select(x => x.i).ToList();
            var layout = Assert.Single(shown);
            layoutsSeen.Add(layout);
            var bricks = BricksOf(Groups(host)[layout]);
            Assert.Equal(BrickBreakerManager.BricksPerLayout[layout], bricks.Length);
            Assert.Equal(bricks.Length, GameManager.Instance(host).BrickBreaker);
            foreach (var brick in bricks) picturesSeen.Add(brick.GetComponent<Image>()!.sprite!.name);
        }
        Assert.Equal([0, 1, 2], layoutsSeen.Order());
        Assert.Equal([7, 13, 10], FishBreakerLayout.Layouts.Select(l => l.Length));
        // The first argument is the allowed set: each picture seen must be a known fish, but a
        // kind that never came up is no failure.
        Assert.Subset(fishPictures, picturesSeen);
        Assert.True(picturesSeen.Count > 1, "every brick got the same fish");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Ten_minutes_of_bouncing_keep_the_ball_at_its_speed_inside_the_field_out_of_the_bricks_and_one_hit_a_bounce(int layout)
    {
        var (host, d) = Start(layout + 1);
        d.Step();
        var groups = Groups(host);
        // The seed may have picked another layout, so the wanted one is forced on and the others
        // off.
        for (var g = 0; g < groups.Length; g++) groups[g].SetActive(g == layout);
        // Bricks that have taken their three hits stay put for good, so the ball bounces among them all along.
        var bricks = BricksOf(groups[layout]);
        foreach (var brick in bricks) brick.n = 3;
        var ball = d.Find(Brick.BallName);
        var body = ball.GetComponent<Rigidbody2D>()!;
        var speed = FishBreakerLayout.BallSpeed;
        var r = FishBreakerLayout.BallRadius / UnitsPerWorld;
        var right = FishBreakerLayout.FieldRight / UnitsPerWorld - r;
        var top = FishBreakerLayout.FieldTop / UnitsPerWorld - r;
        // A ball touching the catcher's top has its centre one radius above it; this limit lies
        // three radii lower, so it is compared without slack.
        var bottom = FishBreakerLayout.CatcherTop / UnitsPerWorld - 2 * r;
        // Boxes are shrunk by 0.05 world units a side and tested against the ball's centre, so an
        // ordinary touch at the edge passes.
        var brickBoxes = bricks.Select(b => (Centre: new Vector2(b.transform.position.X, b.transform.position.Y),
            Half: FishBreakerLayout.BrickSize / (2 * UnitsPerWorld) - new Vector2(0.05f))).ToArray();
        var slack = 0.02f;
        // A bounce counts once: the brick's swell must not touch the leaving ball a second time.
        var hitsSeen = bricks.Select(b => b.n).ToArray();
        var lastHit = new double[bricks.Length];
        // With no hit yet the gap is infinite, so a brick's first hit passes the 0.25 s check.
        Array.Fill(lastHit, double.NegativeInfinity);

        for (var frame = 0; frame < 60 * 600; frame++)
        {
            d.Step();
            var p = new Vector2(ball.transform.position.X, ball.transform.position.Y);
            Assert.True(MathF.Abs(p.X) <= right + slack && p.Y <= top + slack && p.Y >= bottom,
                $"layout {layout}: the ball is at {p} at frame {frame}");
            var v = body.velocity.Length();
            Assert.True(MathF.Abs(v - speed) <= 0.01f * speed, $"layout {layout}: speed {v} at frame {frame}");
            for (var i = 0; i < bricks.Length; i++)
            {
                if (bricks[i].n == hitsSeen[i]) continue;
                // A count jumping from 3 to 5 in one frame fails, and so does 3 to 4 to 5 within a
                // quarter second.
                Assert.True(bricks[i].n == hitsSeen[i] + 1 && host.Time.time - lastHit[i] > 0.25,
                    $"layout {layout}: brick {i} counted a hit again {host.Time.time - lastHit[i]:0.000} s after the last");
                (hitsSeen[i], lastHit[i]) = (bricks[i].n, host.Time.time);
            }
            foreach (var (centre, half) in brickBoxes)
            {
                var off = Vector2.Abs(p - centre);
                Assert.False(off.X < half.X && off.Y < half.Y, $"layout {layout}: the ball went into a brick at {centre} at frame {frame}");
            }
        }
        // Each hit still counts on: the ball kept reaching the bricks, and bounced about the field.
        var hits = bricks.Sum(b => b.n - 3);
        var bounces = host.Audio.PlayLog.Count(s => s.SourceName is "WallSound" or "PaddleSound");
        // Guards against an empty pass: a ball bouncing where it meets no brick would satisfy each
        // check in the loop.
        Assert.True(hits > 100 && bounces > 100, $"layout {layout}: {hits} brick hits and {bounces} wall and paddle bounces in ten minutes");
    }
}

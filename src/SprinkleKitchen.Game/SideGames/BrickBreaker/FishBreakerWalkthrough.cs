using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A scripted player for "FishBreaker", by pointer input alone: it takes the submarine and, frame by frame,
/// slides it to where the ball will come down, off-centre so that the round back sends the ball towards a fish
/// still frozen. When every fish is free it lets go, waits for the next button to grow in and presses it.
/// </summary>
public sealed class FishBreakerWalkthrough(HeadlessDriver driver)
{
    /// <summary>How fast a hand slides the submarine, in world units a second.</summary>
    public const float HandSpeed = 24f;
    /// <summary>Longest the player keeps at it before giving up.</summary>
    public const double PatienceSeconds = 600;
    /// <summary>How long the player enjoys the balloons before going on.</summary>
    public const double WatchBalloonsSeconds = 2;

    public HeadlessDriver Driver { get; } = driver;

    /// <summary>When the hand took the submarine.</summary>
    private double _started;

    public void Play()
    {
        WinTheGame();
        PressNext();
    }

    /// <summary>Plays until the last brick falls.</summary>
    public void WinTheGame()
    {
        var d = Driver;
        var host = d.Host;
        d.Step();
        var ball = d.Find(Brick.BallName).transform;
        var paddle = d.Find(Ball.PaddleName).transform;
        var bricks = host.AllObjects().Select(o => o.GetComponent<Brick>()).OfType<Brick>().ToList();
        var radius = FishBreakerLayout.BallRadius / ScreenInfo.CanvasUnitsPerWorldUnit;
        var wall = FishBreakerLayout.FieldRight / ScreenInfo.CanvasUnitsPerWorldUnit - radius;
        var paddleTop = (FishBreakerLayout.PaddleY + 44) / ScreenInfo.CanvasUnitsPerWorldUnit + radius;

        // Pressed at its middle, the submarine's x is the pointer's x from then on.
        d.DragAlong(Steering(paddle, ball, bricks, wall, paddleTop));
        host.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"autoplay: every fish is free after {host.Time.time - _started:0.0} s"));
    }

    /// <summary>The hand on the submarine, a point a frame: from its middle towards where the ball will come
    /// down, at a hand's speed, until every fish is free.</summary>
    private IEnumerable<Vector2> Steering(Transform paddle, Transform ball, List<Brick> bricks, float wall, float paddleTop)
    {
        var d = Driver;
        var host = d.Host;
        var game = GameManager.Instance(host);
        var grip = d.ScreenPointOf(paddle.gameObject);
        var pointerX = grip.X;
        yield return grip;
        _started = host.Time.time;
        var limit = _started + PatienceSeconds;
        while (game.BrickBreaker > 0)
        {
            if (host.Time.time >= limit) throw new TimeoutException($"The brick-breaker was not won within {PatienceSeconds} s of game time.");
            var aim = Aim(ball, bricks, wall, paddleTop);
            var target = host.Screen.WorldToScreenPoint(new Vector3(aim, 0, 0)).X;
            var step = HandSpeed * (float)d.FrameSeconds * host.Screen.PixelsPerWorldUnit;
            pointerX += Math.Clamp(target - pointerX, -step, step);
            yield return new Vector2(pointerX, grip.Y);
        }
    }

    /// <summary>Waits for the next button to have grown in, watches the balloons a little, then presses it.</summary>
    public void PressNext()
    {
        var d = Driver;
        d.AdvanceUntil(() => d.Host.Find(Brick.NextButtonName) is { } next && next.transform.localScale.X >= 0.99f, 5, "the next button to grow in");
        d.Advance(WatchBalloonsSeconds);
        d.Tap(Brick.NextButtonName);
    }

    /// <summary>Where the submarine's middle should be: under the point where the ball will come down, placed so
    /// that its round back sends the ball towards the lowest fish still frozen.</summary>
    private static float Aim(Transform ball, List<Brick> bricks, float wall, float paddleTop)
    {
        var p = ball.position;
        var v = ball.gameObject.GetComponent<Rigidbody2D>()!.velocity;
        if (v.Y > -0.01f) return p.X; // going up: wait under it
        var landing = Fold(p.X + v.X * (p.Y - paddleTop) / -v.Y, wall, out var flipped);
        if (flipped) v.X = -v.X;

        Brick? goal = null;
        foreach (var brick in bricks)
        {
            if (brick.n >= 3 || !brick.gameObject.activeInHierarchy) continue;
            var g = brick.transform.position;
            if (goal == null || g.Y < goal.transform.position.Y - 0.1f ||
                (MathF.Abs(g.Y - goal.transform.position.Y) <= 0.1f && MathF.Abs(g.X - landing) < MathF.Abs(goal.transform.position.X - landing)))
                goal = brick;
        }
        if (goal == null) return landing;

        var wanted = Vector2.Normalize(new Vector2(goal.transform.position.X - landing, goal.transform.position.Y - paddleTop));
        var incoming = new Vector2(v.X, v.Y);
        var bestAt = 0f;
        var bestScore = float.MinValue;
        for (var u = -130f; u <= 130f; u += 4f)
        {
            var n = NormalAt(u);
            var bounced = incoming - 2 * Vector2.Dot(incoming, n) * n;
            if (bounced.Y <= 0) continue;
            var score = Vector2.Dot(Vector2.Normalize(bounced), wanted);
            if (score > bestScore) (bestScore, bestAt) = (score, u);
        }
        return landing - bestAt / ScreenInfo.CanvasUnitsPerWorldUnit;
    }

    /// <summary>The outward normal of the submarine's back at <paramref name="u"/> canvas units from its middle.</summary>
    private static Vector2 NormalAt(float u)
    {
        var back = TopOutline;
        for (var i = 0; i < back.Length - 1; i++)
        {
            var (a, b) = (back[i], back[i + 1]);
            if (u > b.X && i < back.Length - 2) continue;
            var edge = Vector2.Normalize(b - a);
            return new Vector2(-edge.Y, edge.X);
        }
        return Vector2.UnitY;
    }

    /// <summary>The upper side of the submarine's outline, left to right.</summary>
    private static readonly Vector2[] TopOutline = UpperSide(FishBreakerLayout.PaddleOutline);

    // With loops: LINQ over points is framework code the JIT compiles during play.
    private static Vector2[] UpperSide(Vector2[] outline)
    {
        var count = 0;
        foreach (var q in outline)
            if (q.Y > 0) count++;
        var sorted = new Vector2[count];
        count = 0;
        foreach (var q in outline)
            if (q.Y > 0) sorted[count++] = q;
        for (var i = 1; i < sorted.Length; i++)
        {
            // An insertion sort moves a point only past those strictly right of it, so points level in x keep their order.
            var next = sorted[i];
            var j = i - 1;
            for (; j >= 0 && sorted[j].X.CompareTo(next.X) > 0; j--) sorted[j + 1] = sorted[j];
            sorted[j + 1] = next;
        }
        return sorted;
    }

    /// <summary>Folds a straight-line x back between the walls, as the bounces do; says whether the ball then
    /// goes the other way.</summary>
    private static float Fold(float x, float wall, out bool flipped)
    {
        var span = 2 * wall;
        var t = (x + wall) % (2 * span);
        if (t < 0) t += 2 * span;
        flipped = !(t <= span);
        return flipped ? 3 * wall - t : t - wall;
    }
}

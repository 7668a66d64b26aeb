using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "FishBreaker": under an ice shelf in a sunny sea, fish frozen in ice blocks hang in one of three layouts; a
/// beach ball bounces between the ice walls, the blocks and a yellow submarine that the child slides along the
/// bottom. Each block cracks twice and breaks on the third hit, and its fish swims off downwards; when the
/// last one is free, balloons rise and the next button grows in. The ball that slips past the submarine comes back
/// from the middle. Next and back both go to the category screen through the slider load.
/// </summary>
public sealed class FishBreakerLayout : SceneLayout
{
    public const string Art = "BrickBreaker/";
    public static readonly string[] FishKinds = ["clown", "tang", "puffer", "angel", "pink"];
    /// <summary>World units a second: brisk for a child, and fast enough that even its shallowest allowed
    /// approach to a wall (15°) bounces.</summary>
    public const float BallSpeed = 6.5f;
    public const float BallRadius = 34;
    /// <summary>Inner faces of the ice walls and shelf, in canvas units.</summary>
    public const float FieldRight = 920, FieldTop = 470;
    public const float PaddleY = -400;
    /// <summary>Below the screen: a ball that gets there has passed the paddle.</summary>
    public const float CatcherTop = -560;
    public static readonly Vector2 BrickSize = new(200, 130);
    public static readonly Vector2 FishSize = new(168, 112);

    /// <summary>Brick centres of the three layouts (7, 13 and 10 bricks), all clear of the ball's way back in
    /// from (0, -103).</summary>
    public static readonly IReadOnlyList<Vector2[]> Layouts =
    [
        [
            new(-330, 330), new(-110, 330), new(110, 330), new(330, 330),
            new(-220, 180), new(0, 180), new(220, 180),
        ],
        [
            new(-495, 380), new(-165, 380), new(165, 380), new(495, 380),
            new(-660, 230), new(-330, 230), new(0, 230), new(330, 230), new(660, 230),
            new(-495, 80), new(-165, 80), new(165, 80), new(495, 80),
        ],
        [
            new(-330, 380), new(0, 380), new(330, 380),
            new(-495, 230), new(-165, 230), new(165, 230), new(495, 230),
            new(-330, 80), new(0, 80), new(330, 80),
        ],
    ];

    /// <summary>The submarine's solid outline: its round back, so that where the ball lands on it steers the ball.</summary>
    public static readonly Vector2[] PaddleOutline =
    [
        new(-146, -10), new(-146, 10), new(-110, 26), new(-70, 40), new(0, 44), new(70, 43), new(120, 34),
        new(146, 4), new(146, -6), new(120, -34), new(0, -46), new(-110, -26),
    ];

    private static readonly PhysicsMaterial2D Rubber = new(friction: 0f, bounciness: 1f) { name = "BeachBall" };

    public override string Name => SceneCatalog.FishBreaker;

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, Art + "sea_bg");
        var canvas = kit.Root;
        var manager = host.CreateObject("BrickBreakerManager", canvas).AddComponent<BrickBreakerManager>();

        Walls(host, canvas);
        var ball = BuildBall(kit);
        var groups = new GameObject[Layouts.Count];
        var fish = new List<Image>();
        var bricks = new List<Brick>();
        for (var g = 0; g < Layouts.Count; g++)
        {
            groups[g] = Ui.Empty(host, canvas, "FishGroup" + g, Vector2.Zero);
            foreach (var at in Layouts[g]) bricks.Add(BuildBrick(host, groups[g].transform, at, fish));
            groups[g].SetActive(false);
        }
        BuildPaddle(kit);
        // The ball flies in front of the bricks and the submarine.
        ball.transform.SetAsLastSibling();

        manager.Fish = fish.ToArray();
        manager.FishSprite = FishKinds.Select(k => ArtLibrary.Instance.Get(Art + "fish_" + k)).ToArray();
        manager.FishGroup = groups;

        // Both ways out go to the category screen through the slider load, which asks for the interstitial.
        var hud = kit.Layer("Hud");
        kit.BackButton(() => ball.LoadLevel(SceneCatalog.SelectionScene2), parent: hud, sound: "back");
        kit.FadePanel(hud);
        var balloons = kit.Celebration(hud, "BaloonParticle", CelebrationStyle.KitchenWin(WinBanner.WellDone(new Vector2(0, 200))));
        // Hidden by its scale until the win grows it in.
        kit.NextButton(() => ball.LoadLevel(SceneCatalog.SelectionScene2), new Vector2(0, -60), pulses: false, parent: hud)
            .transform.localScale = Vector3.Zero;
        (ball.loadingScreen, ball.slider) = kit.SliderScreen(hud);

        var hitSound = new[] { kit.Sound("HitSound1", "crack"), kit.Sound("HitSound2", "crunch") };
        var fallSound = kit.Sound("FishFallSound", "splash");
        var windSound = new[] { kit.Sound("WindSound", "whoosh") };
        foreach (var brick in bricks)
        {
            brick.hitSound = hitSound;
            brick.fishFallSound = fallSound;
            brick.windSound = windSound;
            brick.BaloonParticle = balloons;
        }
    }

    private static void Walls(EngineHost host, Transform canvas)
    {
        Solid(host, canvas, Ball.WallName, new Vector2(-FieldRight - 100, 0), new Vector2(200, 1600));
        Solid(host, canvas, Ball.WallName, new Vector2(FieldRight + 100, 0), new Vector2(200, 1600));
        Solid(host, canvas, Ball.WallName, new Vector2(0, FieldTop + 100), new Vector2(2400, 200));
        Ui.Empty(host, canvas, Ball.CatcherName, new Vector2(0, CatcherTop - 100)).AddComponent<BoxCollider2D>(b =>
        {
            b.isTrigger = true;
            b.size = new Vector2(2400, 200);
        });
    }

    private static void Solid(EngineHost host, Transform canvas, string name, Vector2 at, Vector2 size) =>
        Ui.Empty(host, canvas, name, at).AddComponent<BoxCollider2D>(b => b.size = size);

    private static Ball BuildBall(KitchenKit kit)
    {
        var go = Ui.Picture(kit.Host, kit.Root, Brick.BallName, Art + "ball", new Vector2(Game.Ball.RespawnPosition.X, Game.Ball.RespawnPosition.Y)).gameObject;
        go.AddComponent<CircleCollider2D>(c => c.radius = BallRadius);
        go.AddComponent<Rigidbody2D>(rb =>
        {
            rb.gravityScale = 0;
            rb.sharedMaterial = Rubber;
            rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
            rb.constraints = RigidbodyConstraints2D.FreezeRotation;
        });
        var load = go.AddComponent<ProgressSliderLoad>();
        return go.AddComponent<Ball>(b =>
        {
            b.speed = BallSpeed;
            b.WallSound = kit.Sound("WallSound", "bubble");
            b.PaddleSound = kit.Sound("PaddleSound", "boing");
            b.SliderLoad = load;
        });
    }

    private static Brick BuildBrick(EngineHost host, Transform group, Vector2 at, List<Image> fish)
    {
        var brick = Ui.Picture(host, group, "FishBrick", Art + "fish_clown", at, FishSize);
        fish.Add(brick);
        var go = brick.gameObject;
        Ui.Picture(host, go.transform, "Ice", Art + "ice_block", Vector2.Zero, BrickSize);
        Ui.Picture(host, go.transform, "Crack1", Art + "crack_1", Vector2.Zero, BrickSize).enabled = false;
        Ui.Picture(host, go.transform, "Crack2", Art + "crack_2", Vector2.Zero, BrickSize).enabled = false;
        var (hx, hy) = (BrickSize.X / 2 - 4, BrickSize.Y / 2 - 4);
        const float corner = 18;
        go.AddComponent<PolygonCollider2D>(p => p.points =
        [
            new(-hx + corner, -hy), new(hx - corner, -hy), new(hx, -hy + corner), new(hx, hy - corner),
            new(hx - corner, hy), new(-hx + corner, hy), new(-hx, hy - corner), new(-hx, -hy + corner),
        ]);
        go.AddComponent<Rigidbody2D>(rb =>
        {
            rb.constraints = RigidbodyConstraints2D.FreezeAll;
            // Far heavier than the ball, so a hit hardly nudges the frozen block and the ball keeps its bounce.
            rb.mass = 1000;
        });
        return go.AddComponent<Brick>();
    }

    private static void BuildPaddle(KitchenKit kit)
    {
        var host = kit.Host;
        var paddle = Ui.Picture(host, kit.Root, Ball.PaddleName, Art + "paddle_submarine", new Vector2(0, PaddleY), catchesInput: true).gameObject;
        paddle.AddComponent<PolygonCollider2D>(p => p.points = PaddleOutline);
        paddle.AddComponent<Rigidbody2D>(rb => rb.bodyType = RigidbodyType2D.Kinematic);
        paddle.AddComponent<DragAndDropFish>(d => d.MainCamera = host.Screen);
        // Small hands miss a small submarine: a press anywhere across the lower part of the screen takes the paddle.
        var grip = Ui.Empty(host, paddle.transform, "PaddleGrip", new Vector2(0, 40));
        grip.transform.sizeDelta = new Vector2(2 * ScreenInfo.CanvasWidth, 420);
        grip.AddComponent<Image>(i => i.color = Color.white.WithAlpha(0));
        grip.transform.SetAsFirstSibling();
        // A hand sweeps over it until the child first takes it.
        var hand = kit.ToolHint(paddle.transform, "PaddleHint", 120, sweep: true);
        hand.enabled = true;
        hand.gameObject.SetActive(true);
        paddle.AddComponent<PressHint>(h => h.Hint = hand.gameObject);
    }
}

/*
 * Sets up an engine host with a single scene, loads it in the constructor and puts a headless
 * driver on it. The scene callback makes the field and the sounds first and calls the test's extra
 * callback last, because AddBrick and AddBall hand the finished sounds and balloons on to the
 * components they create. Driver is assigned only after loading, so extra must work with the host
 * it is given. Afterwards tests step through Driver and read the outcome from the objects and from
 * SoundsPlayed.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>
/// A small brick-breaker field in world units, without a canvas: walls named "wall" at the screen edges and along
/// the top, the catcher "wall3" below the bottom edge, a flat paddle, the win screen's named objects, and whatever
/// bricks and balls a test puts in.
/// </summary>
internal sealed class BreakerBench
{
    /// <summary>
    /// Half the screen in world units at 108 pixels each: 960 / 108 = 8.8889 across and 540 / 108 =
    /// 5 up.
    /// </summary>
    public const float Right = 8.8889f, Top = 5f;
    public static readonly PhysicsMaterial2D Bouncy = new(friction: 0f, bounciness: 1f);

    public BreakerBench(Action<EngineHost, BreakerBench>? extra = null, float paddleX = 0, float paddleWidth = 2.6f)
    {
        Host = new EngineHost([new DelegateSceneLayout("Bench", h =>
        {
            // The walls are one unit thick and centred half a unit outside, so their inner faces
            // lie exactly on the screen edges.
            Solid(h, "wall", new Vector2(-Right - 0.5f, 0), new Vector2(1, 12));
            Solid(h, "wall", new Vector2(Right + 0.5f, 0), new Vector2(1, 12));
            Solid(h, "wall", new Vector2(0, Top + 0.5f), new Vector2(20, 1));
            // Covers y from -7 to -6. As a trigger it reports the ball without bouncing it, and
            // its width of 40 also meets balls that leave at a slant.
            var catcher = Place(h, "wall3", new Vector2(0, -Top - 1.5f));
            catcher.AddComponent<BoxCollider2D>(b => { b.size = new Vector2(40, 1); b.isTrigger = true; });

            var paddle = Place(h, "paddle", new Vector2(paddleX, -4.2f));
            paddle.AddComponent<BoxCollider2D>(b => b.size = new Vector2(paddleWidth, 0.3f));
            // A kinematic body is moved by code and is not pushed away by the balls that hit it.
            paddle.AddComponent<Rigidbody2D>(rb => rb.bodyType = RigidbodyType2D.Kinematic);
            paddle.AddComponent<DragAndDropFish>(p => p.MainCamera = h.Screen);

            // Starts at scale zero, so a test can tell from the scale whether the win has brought
            // the button out.
            Place(h, "NextBtn", new Vector2(5, 0)).transform.localScale = Vector3.Zero;
            Place(h, "CloseBtn", new Vector2(-5, 0)).AddComponent<Image>();
            var fade = Place(h, "FadePanel", Vector2.Zero);
            fade.AddComponent<Image>(i => { i.raycastTarget = false; i.color = Color.white.WithAlpha(0); });
            // Without AutoPlay the fade stands still until something starts it, which lets a test
            // take IsPlaying as a sign of the win.
            fade.AddComponent<DesignerTween>(t => { t.Kind = DesignerTweenKind.Fade; t.EndFloat = 0.5f; t.AutoPlay = false; });
            Balloons = Place(h, "Balloons", Vector2.Zero);
            Balloons.SetActive(false);
            var sounds = Place(h, "Sounds", Vector2.Zero).transform;
            HitSounds = [Sound(h, sounds, "hit1"), Sound(h, sounds, "hit2")];
            FallSound = Sound(h, sounds, "fall");
            WindSounds = [Sound(h, sounds, "wind")];
            WallSound = Sound(h, sounds, "wallbump");
            PaddleSound = Sound(h, sounds, "paddlebump");
            // Must stay last: bricks and balls made here copy the sound and balloon references set
            // above.
            extra?.Invoke(h, this);
        })]);
        Host.LoadNow("Bench");
        Driver = new HeadlessDriver(Host);
    }

    public EngineHost Host { get; }
    public HeadlessDriver Driver { get; }
    /// <summary>
    /// The private setter is needed because the value is assigned inside the scene lambda, where a
    /// get-only property cannot be set.
    /// </summary>
    public GameObject Balloons { get; private set; } = null!;
    public AudioSource[] HitSounds { get; private set; } = [];
    public AudioSource FallSound { get; private set; } = null!;
    public AudioSource[] WindSounds { get; private set; } = [];
    public AudioSource WallSound { get; private set; } = null!;
    public AudioSource PaddleSound { get; private set; } = null!;
    public GameObject Paddle => Driver.Find("paddle");

    /// <summary>
    /// Filters the log anew on each read, so a wait condition that uses it sees sounds played since
    /// the last step.
    /// </summary>
    public IEnumerable<string> SoundsPlayed => Host.Audio.PlayLog.Where(s => s.Kind == SoundKind.Play).Select(s => s.ClipName);

    /// <summary>A brick of 2 × 1 units: the fish image on the brick, the block and two crack images as its children.</summary>
    public Brick AddBrick(EngineHost h, string name, Vector2 at, int hitsTaken = 0)
    {
        var go = Place(h, name, at);
        go.AddComponent<Image>();
        // Only the first child starts visible. BrickTests reads the three by child index, so their
        // order counts.
        for (var i = 0; i < 3; i++)
        {
            var child = h.CreateObject("Stage" + i, go.transform);
            child.AddComponent<Image>(img => img.enabled = i == 0);
        }
        go.AddComponent<PolygonCollider2D>(p => p.points = [new(-1, -0.5f), new(1, -0.5f), new(1, 0.5f), new(-1, 0.5f)]);
        go.AddComponent<Rigidbody2D>(rb =>
        {
            // Holds the brick in the air against gravity and hits until the constraints are
            // lifted.
            rb.constraints = RigidbodyConstraints2D.FreezeAll;
            rb.mass = 1000;
        });
        return go.AddComponent<Brick>(b =>
        {
            // Lets a test start with a damaged brick: with 2 hits taken, the next one is the third
            // and drops it.
            b.n = hitsTaken;
            b.hitSound = HitSounds;
            b.fishFallSound = FallSound;
            b.windSound = WindSounds;
            b.BaloonParticle = Balloons;
        });
    }

    /// <summary>A bare bouncing body named "ball" (no ball behaviour), for hitting bricks.</summary>
    public static Rigidbody2D AddPlainBall(EngineHost h, Vector2 at, Vector2 velocity)
    {
        var go = Place(h, "ball", at);
        go.AddComponent<CircleCollider2D>(c => c.radius = 0.25f);
        return go.AddComponent<Rigidbody2D>(rb =>
        {
            // No gravity, no friction and full bounciness keep the ball's speed the same from
            // bounce to bounce.
            rb.gravityScale = 0;
            rb.velocity = velocity;
            rb.sharedMaterial = Bouncy;
            // Continuous detection stops a fast ball from passing through a collider between two
            // steps.
            rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        });
    }

    /// <summary>The ball under a parent scaled like the canvas (108 local units to the world unit), so that its
    /// respawn point lands where it does in the game.</summary>
    public Ball AddBall(EngineHost h, Vector2 at, float speed)
    {
        var canvas = h.CreateObject("Canvas");
        canvas.transform.localScale = new Vector3(1 / ScreenInfo.CanvasUnitsPerWorldUnit);
        var go = h.CreateObject("ball", canvas.transform);
        // Sets the world position, so the parent's scale does not shift the given point.
        go.transform.position = new Vector3(at, 0);
        // In local units: 32 / 108 is a radius of about 0.3 world units.
        go.AddComponent<CircleCollider2D>(c => c.radius = 32);
        go.AddComponent<Rigidbody2D>(rb =>
        {
            rb.gravityScale = 0;
            rb.sharedMaterial = Bouncy;
            rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        });
        var load = go.AddComponent<ProgressSliderLoad>();
        return go.AddComponent<Ball>(b =>
        {
            b.speed = speed;
            b.WallSound = WallSound;
            b.PaddleSound = PaddleSound;
            b.SliderLoad = load;
        });
    }

    public static GameObject Solid(EngineHost h, string name, Vector2 at, Vector2 size)
    {
        var go = Place(h, name, at);
        go.AddComponent<BoxCollider2D>(b => { b.size = size; b.sharedMaterial = Bouncy; });
        return go;
    }

    public static GameObject Place(EngineHost h, string name, Vector2 at)
    {
        var go = h.CreateObject(name);
        go.transform.position = new Vector3(at, 0);
        return go;
    }

    /// <summary>
    /// The clip carries the object's name, which is what SoundsPlayed lists; with playOnAwake off,
    /// loading the scene adds no entries of its own.
    /// </summary>
    private static AudioSource Sound(EngineHost h, Transform parent, string clip) =>
        h.CreateObject(clip, parent).AddComponent<AudioSource>(s => { s.clip = new AudioClip(clip, 0.2); s.playOnAwake = false; });
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The brick-breaker's ball. It starts straight down at <see cref="speed"/>; walls, bricks and the paddle bounce
/// it (a solid circle on a rigid body without gravity, swept continuously, with full bounce and no friction).
/// Passing the paddle into the catcher "wall3" brings it back to the middle, heading down again.
/// <para>Every frame, after the physics step, the ball is put back to exactly <see cref="speed"/> along its
/// direction: the solver's position corrections, the frozen bricks and a paddle that moves into it would
/// otherwise speed it up or slow it down bounce by bounce. Once it has bounced, a direction closer than
/// <see cref="MinimumDegreesFromAxis"/> to level or upright is turned to that angle, so the ball never shuttles
/// for ever between two walls or straight up and down a column; the angle also keeps its approach to a wall fast
/// enough for the physics to bounce it at all.</para>
/// </summary>
public sealed class Ball : Component
{
    public const string WallName = "wall";
    public const string PaddleName = "paddle";
    public const string CatcherName = "wall3";
    public static readonly Vector3 RespawnPosition = new(0, -103, 0);
    public static readonly Vector2 Down = new(0, -1);
    public const float MinimumDegreesFromAxis = 15f;

    private static readonly float MinimumSine = MathF.Sin(MinimumDegreesFromAxis * MathF.PI / 180f);

    private Rigidbody2D _body = null!;
    private Vector2 _direction = Down;
    private bool _bounced;

    /// <summary>World units per second.</summary>
    public float speed;
    public AudioSource WallSound { get; set; } = null!;
    public AudioSource PaddleSound { get; set; } = null!;

    /// <summary>The asynchronous load behind <see cref="LoadLevel"/>.</summary>
    public ProgressSliderLoad SliderLoad { get; set; } = null!;
    /// <summary>Shown when the slider load starts.</summary>
    public GameObject? loadingScreen
    {
        get => SliderLoad.loadingScreen;
        set => SliderLoad.loadingScreen = value;
    }
    /// <summary>Follows the slider load.</summary>
    public Slider? slider
    {
        get => SliderLoad.slider;
        set => SliderLoad.slider = value;
    }
    /// <summary>True until the slider load has asked for its interstitial.</summary>
    public bool flag
    {
        get => SliderLoad.flag;
        set => SliderLoad.flag = value;
    }

    protected override void Awake() => _body = GetComponent<Rigidbody2D>()!;

    protected override void Start() => Launch();

    /// <summary>Leaves the game for <paramref name="sceneName"/> through the slider load.</summary>
    public void LoadLevel(string sceneName) => SliderLoad.LoadLevel(sceneName);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        _bounced = true;
        var other = collision.gameObject.name;
        if (other == WallName) WallSound.Play();
        else if (other == PaddleName) PaddleSound.Play();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.name != CatcherName) return;
        transform.localPosition = RespawnPosition;
        Launch();
    }

    protected override void Update() => HoldSpeed();

    private void Launch()
    {
        _bounced = false;
        _direction = Down;
        _body.velocity = speed * Down;
    }

    private void HoldSpeed()
    {
        var v = _body.velocity;
        var length = v.Length();
        // A ball brought to a stop (it should not be) goes on the way it last went.
        var direction = length > 1e-4f ? v / length : _direction;
        if (_bounced) direction = AwayFromAxes(direction);
        _direction = direction;
        var held = direction * speed;
        if (held != v) _body.velocity = held;
    }

    /// <summary>Turns a direction that is nearly level or upright to the smallest angle allowed, keeping its quadrant.</summary>
    private Vector2 AwayFromAxes(Vector2 d)
    {
        var cosine = MathF.Sqrt(1 - MinimumSine * MinimumSine);
        if (MathF.Abs(d.Y) < MinimumSine) return new Vector2(Sign(d.X) * cosine, Sign(d.Y) * MinimumSine);
        if (MathF.Abs(d.X) < MinimumSine) return new Vector2(Sign(d.X) * MinimumSine, Sign(d.Y) * cosine);
        return d;
    }

    private float Sign(float value) => value > 0 ? 1 : value < 0 ? -1 : Host.Random.Next(2) == 0 ? -1 : 1;
}

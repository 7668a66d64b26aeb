using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Makes a hint hand show the way. With a <see cref="Target"/> the hand travels again and again from its place
/// over the item to use (its rest spot, or over <see cref="From"/> when set) to the same spot over the target,
/// so a child sees where the item goes; without one it stays where the layout put it (its own bob taps there).
/// After <see cref="IdleSeconds"/> without a press anywhere it grows to <see cref="IdleScale"/>, so a child who
/// stopped sees it again, and it shrinks back at the next press. Both follow the item and the target as they
/// move (a tool sliding in), frame by frame, with no tween to fight others.
/// </summary>
public sealed class HintGuide : Component
{
    public const double IdleSeconds = 4;
    public const float IdleScale = 1.3f;
    /// <summary>Seconds of one trip from the item to the target, and the pause over the target before the next.</summary>
    public const float TripSeconds = 1.2f;
    public const float PauseSeconds = 0.35f;
    /// <summary>Where the hand's centre stands, in canvas units, for its fingertip to touch a point.</summary>
    public static readonly Vector2 HandOverPoint = new(50, 100);
    /// <summary>How fast the size follows: a fraction per second.</summary>
    private const float GrowRate = 4f;

    private Vector3 _rest;
    private Vector3 _restScale;
    private double _idle;
    private float _phase;

    /// <summary>Where the item goes; null for a hint that taps in place.</summary>
    [OptionalReference]
    public Transform? Target { get; set; }
    /// <summary>The item the trip starts over, when the hand does not hang from it.</summary>
    [OptionalReference]
    public Transform? From { get; set; }
    /// <summary>Asked every frame for the item the scene expects next (the trip starts over it); while it answers
    /// null the hand is hidden. For a scene whose next item is a choice made as it plays (the shop's list).</summary>
    public Func<Transform?>? NextItem { get; set; }
    /// <summary>The hand's place above an item, in world units, for trips that start over <see cref="From"/>.</summary>
    public Vector2 AboveItem { get; set; } = HandOverPoint / 108;
    /// <summary>Where over the target the trip ends, in world units from the target's centre.</summary>
    public Vector2 OverTarget { get; set; } = HandOverPoint / 108;

    /// <summary>Whether the hand is grown now.</summary>
    public bool IsGrown => _idle >= IdleSeconds;

    protected override void Awake()
    {
        _rest = transform.localPosition;
        _restScale = transform.localScale;
    }

    protected override void OnEnable()
    {
        _phase = 0;
        _idle = 0;
    }

    protected override void Update()
    {
        var dt = Host.Time.deltaTime;
        _idle = Host.Input.GetMouseButton() ? 0 : _idle + dt;
        var wanted = IsGrown ? IdleScale : 1f;
        var now = transform.localScale.X / (_restScale.X == 0 ? 1 : _restScale.X);
        var next = now + (wanted - now) * MathF.Min(1, GrowRate * dt);
        if (MathF.Abs(next - now) > 1e-4f) transform.localScale = new Vector3(_restScale.X * next, _restScale.Y * next, _restScale.Z);
        if (NextItem != null && GetComponent<Image>() is { } hand)
        {
            From = NextItem();
            hand.enabled = From != null;
        }
        if (Target == null || (NextItem != null && From == null)) return;

        _phase = (_phase + dt) % (TripSeconds + PauseSeconds);
        var t = MathF.Min(1, _phase / TripSeconds);
        t = t * t * (3 - 2 * t);
        var start = From != null ? From.position + new Vector3(AboveItem, 0) : transform.parent!.TransformPoint(_rest);
        var end = Target.position + new Vector3(OverTarget, 0);
        var at = Vector3.Lerp(start, end, t);
        transform.position = new Vector3(at.X, at.Y, transform.position.Z);
    }
}

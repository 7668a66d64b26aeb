using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace SprinkleKitchen.Engine;

/// <summary>
/// Puts the object (and the solid colliders on it and its children) under rigid-body dynamics. Each physics step
/// takes the transform's pose when code moved it, simulates, and writes the new world position and z rotation
/// of dynamic and kinematic bodies back to the transform. Velocities are in world units per second,
/// angular velocity in degrees per second. A body that is disabled, inactive or not <see cref="simulated"/>
/// takes no part, and neither do its colliders.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private Vector2 _velocity;
    private float _angularVelocity;
    private float _mass = 1f;

    public RigidbodyType2D bodyType
    {
        get => _bodyType;
        set { _bodyType = value; if (_bodyType == RigidbodyType2D.Static) { velocity = Vector2.Zero; angularVelocity = 0; } }
    }

    public bool isKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public Vector2 velocity
    {
        get => Body == null ? _velocity : ToNumerics(Body.LinearVelocity);
        set
        {
            _velocity = value;
            if (Body != null) Body.LinearVelocity = ToAether(value);
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => Body == null ? _angularVelocity : Body.AngularVelocity * (180f / MathF.PI);
        set
        {
            _angularVelocity = value;
            if (Body != null) Body.AngularVelocity = value * (MathF.PI / 180f);
        }
    }

    public float gravityScale { get; set; } = 1f;

    /// <summary>Mass in kilograms, whatever the colliders' areas.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), "A body's mass must be positive.");
            _mass = value;
            MassDirty = true;
        }
    }

    /// <summary>Linear damping (slows the body down in proportion to its speed).</summary>
    public float drag { get; set; }
    public float angularDrag { get; set; } = 0.05f;
    public RigidbodyConstraints2D constraints { get; set; }
    public CollisionDetectionMode2D collisionDetectionMode { get; set; }
    public bool simulated { get; set; } = true;

    /// <summary>Material of the body's colliders that have none of their own.</summary>
    public PhysicsMaterial2D? sharedMaterial { get; set; }

    /// <summary>World position of the body (its object's pivot).</summary>
    public Vector2 position
    {
        get => Body == null ? new Vector2(transform.position.X, transform.position.Y) : ToNumerics(Body.Position);
        set
        {
            var p = transform.position;
            transform.position = new Vector3(value, p.Z);
        }
    }

    /// <summary>Adds a force for the next physics step (<see cref="ForceMode2D.Force"/>), or a change of momentum now.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) velocity += force / _mass;
        else PendingForce += force;
    }

    /// <summary>Moves the body to <paramref name="target"/> (world) during the next physics step, sweeping through
    /// what lies between, so contacts along the way are felt. The velocity is left as it was.</summary>
    public void MovePosition(Vector2 target)
    {
        MoveTarget = target;
        HasMoveTarget = true;
    }

    internal AetherBody? Body { get; set; }
    internal Vector2 PendingForce { get; set; }
    internal Vector2 MoveTarget { get; private set; }
    internal bool HasMoveTarget { get; set; }
    internal bool MassDirty { get; set; } = true;
    /// <summary>The transform's pose as last pushed into or read from the body.</summary>
    internal Vector2 SyncedPosition { get; set; }
    internal float SyncedRotation { get; set; }
    /// <summary>The body's own pose at the same moment (radians), to tell whether the simulation moved it.</summary>
    internal Vector2 SyncedBodyPosition { get; set; }
    internal float SyncedBodyRotation { get; set; }
    internal Vector2 FrozenPosition { get; set; }
    internal Vector2 MoveVelocity { get; set; }
    internal Vector2 VelocityBeforeMove { get; set; }

    internal bool IsSimulating => simulated && isActiveAndEnabled;
    internal Vector2 StoredVelocity => _velocity;
    internal float StoredAngularVelocity => _angularVelocity;

    internal override void OnAttached() => Host.Physics.Register(this);
    internal override void OnDetached() => Host.Physics.Unregister(this);

    internal static Vector2 ToNumerics(nkast.Aether.Physics2D.Common.Vector2 v) => new(v.X, v.Y);
    internal static nkast.Aether.Physics2D.Common.Vector2 ToAether(Vector2 v) => new(v.X, v.Y);
}

using System.Numerics;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace SprinkleKitchen.Engine;

/// <summary>
/// A 2-D shape on an object, in the object's local space, following its world transform (position, rotation,
/// lossy scale, so a box on a UI object under the 1/108 canvas is measured in canvas units).
/// A trigger reports <see cref="Component.OnTriggerEnter2D"/> / <see cref="Component.OnTriggerExit2D"/> with any
/// collider it overlaps, whatever moves them; a solid collider takes part in rigid-body dynamics (as a fixture of
/// its <see cref="attachedRigidbody"/>, or as a static shape when there is none).
/// A collider counts only while it is active and enabled (and its body, if any, is simulated).
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 _offset;
    private bool _shapeDirty = true;

    public bool isTrigger { get; set; }

    /// <summary>Shift of the shape in the object's local space.</summary>
    public Vector2 offset
    {
        get => _offset;
        set { _offset = value; MarkShapeDirty(); }
    }

    /// <summary>Surface of a solid collider; when null, the body's material, else friction 0.4 and no bounce.</summary>
    public PhysicsMaterial2D? sharedMaterial { get; set; }

    /// <summary>The rigid body on this object or the nearest ancestor, or null for a static collider.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            if (gameObject == null) return null;
            Host.Physics.RefreshAttachments();
            return AttachedBody;
        }
    }

    /// <summary>The world-space axis-aligned box around the shape.</summary>
    public RectF bounds => PlacedShape().Bounds;

    /// <summary>True when the point lies in the shape (edges included) and the collider counts now.</summary>
    public bool OverlapPoint(Vector2 worldPoint) => IsLive && PlacedShape().Contains(worldPoint);

    internal int Id { get; set; }
    internal Rigidbody2D? AttachedBody { get; set; }
    internal ColliderShape Shape { get; } = new();

    // Aether state, owned by PhysicsWorld.
    internal List<Fixture> Fixtures { get; } = new();
    internal AetherBody? FixtureBody { get; set; }
    internal Matrix3x2 FixtureMatrix { get; set; }
    internal int FixtureShapeVersion { get; set; } = -1;
    internal AetherBody? StaticBody { get; set; }
    internal Vector2 StaticBodyPosition { get; set; }
    internal float StaticBodyRotation { get; set; }

    internal bool IsLive
    {
        get
        {
            if (!isActiveAndEnabled) return false;
            var body = AttachedBody;
            return body == null || body.IsSimulating;
        }
    }

    internal float EffectiveFriction => (sharedMaterial ?? AttachedBody?.sharedMaterial)?.friction ?? PhysicsMaterial2D.DefaultFriction;
    internal float EffectiveBounciness => (sharedMaterial ?? AttachedBody?.sharedMaterial)?.bounciness ?? 0f;

    /// <summary>The shape placed at the object's current world matrix.</summary>
    internal ColliderShape PlacedShape()
    {
        if (_shapeDirty)
        {
            _shapeDirty = false;
            BuildShape(Shape);
        }
        var m = transform.localToWorldMatrix;
        Shape.Place(m);
        return Shape;
    }

    /// <summary>Fills the local geometry (offset included); called after a geometry setting changed.</summary>
    internal abstract void BuildShape(ColliderShape shape);

    protected void MarkShapeDirty() => _shapeDirty = true;

    internal override void OnAttached() => Host.Physics.Register(this);
    internal override void OnDetached() => Host.Physics.Unregister(this);
}

using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>
/// What <see cref="Component.OnCollisionEnter2D"/> / <see cref="Component.OnCollisionExit2D"/> receive: the other
/// side of the contact. Read it inside the callback; the engine reuses the instance for later callbacks.
/// </summary>
public sealed class Collision2D
{
    public Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity = default)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D collider { get; private set; }
    /// <summary>The receiving object's own collider in this contact.</summary>
    public Collider2D otherCollider { get; private set; }
    /// <summary>The other body's velocity minus the receiver's, as the contact began (at its end for an exit).</summary>
    public Vector2 relativeVelocity { get; private set; }

    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody2D? rigidbody => collider.AttachedBody;
    public Rigidbody2D? otherRigidbody => otherCollider.AttachedBody;

    internal void Set(Collider2D other, Collider2D own, Vector2 relative)
    {
        collider = other;
        otherCollider = own;
        relativeVelocity = relative;
    }
}

/*
 * Turns contact callbacks into lines of text in the order they arrive, so a test can compare a
 * whole sequence at once. It hears only the object it is added to, and its lists keep growing
 * until a test clears them.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Engine.Tests.Physics;

/// <summary>Records every contact callback its object receives, as "enter X", "exit X", "hit X/tag", "leave X/tag".</summary>
public sealed class ContactLog : Component
{
    public List<string> Events { get; } = new();
    public List<Vector2> HitVelocities { get; } = new();

    protected override void OnTriggerEnter2D(Collider2D other) => Events.Add("enter " + other.name);
    protected override void OnTriggerExit2D(Collider2D other) => Events.Add("exit " + other.name);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        Events.Add($"hit {collision.gameObject.name}/{collision.gameObject.tag}");
        // Velocities are added for hits alone, so entry n belongs to the n-th "hit" line, not to
        // Events[n].
        HitVelocities.Add(collision.relativeVelocity);
    }

    protected override void OnCollisionExit2D(Collision2D collision) =>
        Events.Add($"leave {collision.gameObject.name}/{collision.gameObject.tag}");
}

using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>One live particle as the renderer sees it. Position and velocity are in the effect's local
/// units (world units in World simulation space; see <see cref="ParticleEffect.ParticleToWorld"/>); size is in
/// the effect's local units; rotation in degrees.</summary>
public struct Particle
{
    internal Vector2 Position;
    internal Vector2 Velocity;
    internal double Age;
    internal float Lifetime;
    internal float Size;
    internal float StartSize;
    internal float EndSize;
    internal Color Color;
    internal Color BaseColor;
    internal float Rotation;
    internal float RotationSpeed;
    internal long BornFrame;

    public readonly Vector2 position => Position;
    public readonly Vector2 velocity => Velocity;
    /// <summary>Seconds since emission.</summary>
    public readonly float age => (float)Age;
    public readonly float lifetime => Lifetime;
    public readonly float size => Size;
    public readonly Color color => Color;
    public readonly float rotation => Rotation;
}

namespace SprinkleKitchen.Engine;

/// <summary>Where a particle effect emits, around its object's local origin.</summary>
public enum ParticleShape
{
    Point,
    /// <summary>Anywhere inside a disc of <see cref="ParticleEffect.shapeRadius"/>.</summary>
    Circle,
    /// <summary>Anywhere inside a box of <see cref="ParticleEffect.shapeSize"/>, centred on the origin.</summary>
    Box,
}

using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>A circle of <see cref="radius"/> around <see cref="Collider2D.offset"/>, in local units. Under a
/// non-uniform scale it stays a circle, sized by the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set { _radius = value; MarkShapeDirty(); }
    }

    internal override void BuildShape(ColliderShape shape) => shape.SetCircle(offset, _radius);
}

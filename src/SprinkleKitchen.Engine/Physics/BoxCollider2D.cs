using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>A rectangle of <see cref="size"/> centred on <see cref="Collider2D.offset"/>, in local units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 size
    {
        get => _size;
        set { _size = value; MarkShapeDirty(); }
    }

    internal override void BuildShape(ColliderShape shape)
    {
        var h = _size / 2;
        var o = offset;
        shape.SetPieces([[o + new Vector2(-h.X, -h.Y), o + new Vector2(h.X, -h.Y), o + new Vector2(h.X, h.Y), o + new Vector2(-h.X, h.Y)]]);
    }
}

using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>An axis-aligned rectangle: lower-left corner (x, y), width and height.</summary>
public readonly record struct RectF(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);
    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;
}

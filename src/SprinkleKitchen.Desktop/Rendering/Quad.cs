using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// A local rect placed on the screen by an affine map into viewport pixels (y down), as SpriteBatch wants
/// it: the pixel position of the rect's top-left corner, a rotation, and a signed scale for each axis per
/// unit of the rect (a mirrored axis gives a negative scale; shear from a rotated child of a non-uniformly
/// scaled parent is dropped).
/// </summary>
public readonly record struct Quad(Vector2 TopLeft, float Rotation, Vector2 Size)
{
    public static Quad Place(in Matrix3x2 localToPixels, RectF rect)
    {
        var topLeft = Vector2.Transform(new Vector2(rect.x, rect.yMax), localToPixels);
        var axisX = new Vector2(localToPixels.M11, localToPixels.M12);
        var down = -new Vector2(localToPixels.M21, localToPixels.M22);
        var rotation = MathF.Atan2(axisX.Y, axisX.X);
        var (sin, cos) = MathF.SinCos(rotation);
        var perpendicular = new Vector2(-sin, cos);
        return new Quad(topLeft, rotation, new Vector2(axisX.Length() * rect.width, Vector2.Dot(down, perpendicular) * rect.height));
    }

    /// <summary>The axis-aligned pixel bounds of the quad, rotated and mirrored as it is drawn.</summary>
    public (Vector2 Min, Vector2 Max) Bounds()
    {
        var (sin, cos) = MathF.SinCos(Rotation);
        var across = new Vector2(cos, sin) * Size.X;
        var down = new Vector2(-sin, cos) * Size.Y;
        var min = Vector2.Min(Vector2.Min(TopLeft, TopLeft + across), Vector2.Min(TopLeft + down, TopLeft + across + down));
        var max = Vector2.Max(Vector2.Max(TopLeft, TopLeft + across), Vector2.Max(TopLeft + down, TopLeft + across + down));
        return (min, max);
    }

    /// <summary>Whether bounds lie wholly outside a <paramref name="width"/> × <paramref name="height"/> pixel view
    /// (touching its edge counts as outside: they cover no pixel of it).</summary>
    public static bool IsOutside(Vector2 min, Vector2 max, float width, float height) =>
        max.X <= 0 || max.Y <= 0 || min.X >= width || min.Y >= height;

    /// <summary>Maps world units to viewport pixels: the engine's screen (y up, origin lower-left) flipped to y down.</summary>
    public static Matrix3x2 WorldToPixels(ScreenInfo screen)
    {
        var ppu = screen.PixelsPerWorldUnit;
        var centre = screen.Center;
        return new Matrix3x2(ppu, 0, 0, -ppu, centre.X, screen.Height - centre.Y);
    }
}

using SprinkleKitchen.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>Engine colours (straight alpha) as the premultiplied colours the renderer blends with.</summary>
public static class Colors
{
    public static XnaColor Premultiply(Color color, Color tint)
    {
        var a = Math.Clamp(color.a * tint.a, 0f, 1f);
        return new XnaColor(
            Math.Clamp(color.r * tint.r, 0f, 1f) * a,
            Math.Clamp(color.g * tint.g, 0f, 1f) * a,
            Math.Clamp(color.b * tint.b, 0f, 1f) * a,
            a);
    }

    public static XnaColor FromHex(string hex) => Premultiply(Color.FromHex(hex), Color.white);
}

/*
 * Multiplies colour by tint, then scales red, green and blue by the resulting alpha.
 */
using SprinkleKitchen.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>Engine colours (straight alpha) as the premultiplied colours the renderer blends with.</summary>
public static class Colors
{
    public static XnaColor Premultiply(Color color, Color tint)
    {
        // Clamping before scaling keeps each channel at or below alpha: red 0.08 at alpha 0.92
        // gives 19 against 235.
        var a = Math.Clamp(color.a * tint.a, 0f, 1f);
        return new XnaColor(
            Byte(Math.Clamp(color.r * tint.r, 0f, 1f) * a),
            Byte(Math.Clamp(color.g * tint.g, 0f, 1f) * a),
            Byte(Math.Clamp(color.b * tint.b, 0f, 1f) * a),
            Byte(a));
    }

    private static byte Byte(float unit) => (byte)MathF.Round(unit * 255);

    public static XnaColor FromHex(string hex) => Premultiply(Color.FromHex(hex), Color.white);
}

/*
 * An immutable colour value whose helpers return new colours and leave channels unclamped.
 */
namespace SprinkleKitchen.Engine;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1, 1);
    public static readonly Color black = new(0, 0, 0, 1);
    public static readonly Color clear = new(0, 0, 0, 0);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>
    /// With t outside 0..1 this extrapolates: a channel going from 0 to 1 gives 1.1 at t 1.1.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        from.r + (to.r - from.r) * t,
        from.g + (to.g - from.g) * t,
        from.b + (to.b - from.b) * t,
        from.a + (to.a - from.a) * t);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        // Strips every leading '#', so the prefix is optional.
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8) throw new FormatException($"'{hex}' is not a #RRGGBB or #RRGGBBAA colour.");
        // Reads two hex digits at index i: "80" is 128, so about 0.502.
        float Channel(int i) => Convert.ToInt32(s.Substring(i, 2), 16) / 255f;
        return new Color(Channel(0), Channel(2), Channel(4), s.Length == 8 ? Channel(6) : 1f);
    }
}

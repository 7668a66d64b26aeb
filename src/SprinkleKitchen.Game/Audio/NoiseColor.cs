namespace SprinkleKitchen.Game;

/// <summary>White noise is flat; pink-ish noise falls off towards the highs (softer, like rushing air or water).</summary>
public enum NoiseColor
{
    White,
    Pink,
}

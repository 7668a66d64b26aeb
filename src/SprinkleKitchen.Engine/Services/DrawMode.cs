namespace SprinkleKitchen.Engine;

/// <summary>How a stroke is drawn: the round brush in the brush's colour, or the pattern stamped
/// through the round brush.</summary>
public enum DrawMode
{
    Default,
    Pattern,
}

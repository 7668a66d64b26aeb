namespace SprinkleKitchen.Engine;

/// <summary>What a brush lays down: its colour, or its pattern texture.</summary>
public enum BrushMode
{
    Color,
    Pattern,
}

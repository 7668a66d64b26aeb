namespace SprinkleKitchen.Engine;

/// <summary>A banner size in density-independent pixels. A full-width size spans the screen's width.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public const int FullWidth = -1;

    /// <summary>The standard banner, 320 × 50.</summary>
    public static readonly AdSize Banner = new(320, 50);
    /// <summary>A banner across the whole screen width, 50 high.</summary>
    public static readonly AdSize SmartBanner = new(FullWidth, 50);
    /// <summary>The large box, 300 × 250.</summary>
    public static readonly AdSize MediumRectangle = new(300, 250);

    public bool IsFullWidth => Width == FullWidth;

    public override string ToString() => IsFullWidth ? $"full width × {Height}" : $"{Width} × {Height}";
}

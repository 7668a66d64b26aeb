namespace SprinkleKitchen.Engine;

/// <summary>A round vector brush: its diameter in texture pixels, its colour, the pattern it lays down
/// in pattern mode, and the painter's flags.</summary>
public sealed record PaintBrush(
    float Size,
    Color Color,
    PaintTexture? Pattern = null,
    bool Additive = false,
    bool CanPaintOverBlack = false,
    bool LockMasks = false,
    bool UseBrushAlpha = false,
    float EdgeSoftness = 0)
{
    private readonly float _size = CheckSize(Size);

    public float Size { get => _size; init => _size = CheckSize(value); }

    private static float CheckSize(float size) =>
        size > 0 && float.IsFinite(size) ? size : throw new ArgumentOutOfRangeException(nameof(Size), size, "A brush needs a positive, finite size.");
}

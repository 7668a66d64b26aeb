namespace SprinkleKitchen.Engine;

/// <summary>
/// Paints into the texture of one object. While <see cref="DrawingEnabled"/> is set and a texture and a
/// brush are given, the painter stamps each frame under its ray source (the pointer, or
/// <see cref="AlternativeRaySource"/> while <see cref="UseAlternativeRaySource"/> is set) where that hits
/// the object, and joins the point to the previous frame's with a stroke, so fast moves leave no gaps.
/// Switching drawing off ends the stroke.
/// </summary>
public interface ITexturePainter
{
    PaintTexture? Texture { get; }
    void SetTexture(PaintTexture texture);

    PaintBrush? Brush { get; }
    void SetVectorBrush(PaintBrush brush);

    BrushMode BrushMode { get; set; }
    DrawMode DrawMode { get; set; }
    bool DrawingEnabled { get; set; }

    /// <summary>Paint from <see cref="AlternativeRaySource"/>'s position instead of the pointer's.</summary>
    bool UseAlternativeRaySource { get; set; }
    Transform? AlternativeRaySource { get; set; }
}

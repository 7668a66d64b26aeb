namespace SprinkleKitchen.Engine;

/// <summary>What a <see cref="DesignerTween"/> animates, and which of its end values it uses.</summary>
public enum DesignerTweenKind
{
    /// <summary>Local position to <see cref="DesignerTween.EndValue"/>.</summary>
    MoveLocal,
    /// <summary>Local x to <see cref="DesignerTween.EndFloat"/>.</summary>
    MoveLocalX,
    /// <summary>Local y to <see cref="DesignerTween.EndFloat"/>.</summary>
    MoveLocalY,
    /// <summary>Local z rotation to <see cref="DesignerTween.EndFloat"/> degrees.</summary>
    Rotate,
    /// <summary>Local scale to <see cref="DesignerTween.EndValue"/>.</summary>
    Scale,
    /// <summary>Local scale to <see cref="DesignerTween.EndFloat"/> on every axis.</summary>
    UniformScale,
    /// <summary>Alpha of the target graphic to <see cref="DesignerTween.EndFloat"/>.</summary>
    Fade,
    /// <summary>Colour of the target graphic to <see cref="DesignerTween.EndColor"/>.</summary>
    Color,
    /// <summary>Fill amount of the target image to <see cref="DesignerTween.EndFloat"/>.</summary>
    Fill,
}

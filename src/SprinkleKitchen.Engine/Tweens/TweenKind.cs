namespace SprinkleKitchen.Engine;

/// <summary>The property a tween animates; <see cref="Tween"/> switches on it when writing.</summary>
internal enum TweenKind
{
    MoveLocal,
    MoveLocalX,
    MoveLocalY,
    MoveWorld,
    MoveWorldX,
    MoveWorldY,
    Rotate,
    Scale,
    JumpLocal,
    Fade,
    Color,
    Fill,
    Float,
}

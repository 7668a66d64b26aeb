using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The fields every dragged piece of a donut scene shares: the scene canvas and the drag, return and
/// landing sounds, made once per scene.</summary>
public sealed record PieceEquipment(Canvas SceneCanvas, AudioSource MoveSound, AudioSource BackToolSound, AudioSource ApplySound)
{
    public static PieceEquipment For(KitchenKit kit) =>
        new(kit.Canvas, kit.Sound("MoveSound", "whoosh"), kit.Sound("BackToolSound", "back"), kit.Sound("ApplySound", "pop"));

    /// <summary>Adds piece <typeparamref name="T"/> to <paramref name="go"/>, equipped, then configured by
    /// <paramref name="configure"/> with its own references.</summary>
    public T Equip<T>(GameObject go, Action<T> configure) where T : DraggedPiece, new() =>
        go.AddComponent<T>(p =>
        {
            p.SceneCanvas = SceneCanvas;
            p.MoveSound = MoveSound;
            p.BackToolSound = BackToolSound;
            p.ApplySound = ApplySound;
            configure(p);
        });
}

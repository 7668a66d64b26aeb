using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The fields every ingredient tool of a scene shares: the scene canvas, the return, contact and drag
/// sounds and the praise. <see cref="Equip"/> fills them in one call.</summary>
public sealed record ToolEquipment(Canvas SceneCanvas, AudioSource BackToolSound, AudioSource HitSound, AudioSource MoveSound, PraiseSet Praise)
{
    public void Equip(IngredientTool tool)
    {
        tool.SceneCanvas = SceneCanvas;
        tool.BackToolSound = BackToolSound;
        tool.HitSound = HitSound;
        tool.MoveSound = MoveSound;
        tool.AppreciationSound = Praise.Voices;
        tool.ConfettiParticle = Praise.Confetti;
        tool.PraiseWord = Praise.Word;
    }

    /// <summary>Adds tool member <typeparamref name="T"/> to <paramref name="go"/>, equipped, then configured by
    /// <paramref name="configure"/> with its own references.</summary>
    public T Equip<T>(GameObject go, Action<T> configure) where T : IngredientTool, new() =>
        go.AddComponent<T>(t =>
        {
            Equip(t);
            configure(t);
        });
}

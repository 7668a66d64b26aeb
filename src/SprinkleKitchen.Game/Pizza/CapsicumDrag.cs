namespace SprinkleKitchen.Game;

/// <summary>The capsicum bowl: placed, it sets <see cref="GameManager.isCapiscum"/>; it never hides its hint before it is placed.</summary>
public sealed class CapsicumDrag : ToppingDrag
{
    protected override bool HidesHintAtDragStart => false;
    protected override bool ShowsHintAtDragEnd => false;
    protected override void SetFlag(GameManager game) => game.isCapiscum = true;
}

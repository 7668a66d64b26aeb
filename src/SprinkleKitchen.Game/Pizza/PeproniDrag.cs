namespace SprinkleKitchen.Game;

/// <summary>The pepperoni bowl: placed, it sets <see cref="GameManager.isPeproni"/>; it hides its hint while dragged and shows it again when let go.</summary>
public sealed class PeproniDrag : ToppingDrag
{
    protected override bool HidesHintAtDragStart => true;
    protected override bool ShowsHintAtDragEnd => true;
    protected override void SetFlag(GameManager game) => game.isPeproni = true;
}

namespace SprinkleKitchen.Game;

/// <summary>The olives bowl: placed, it sets <see cref="GameManager.isOlive"/>; it hides its hint while dragged and leaves it hidden after a miss.</summary>
public sealed class OliveDrag : ToppingDrag
{
    protected override bool HidesHintAtDragStart => true;
    protected override bool ShowsHintAtDragEnd => false;
    protected override void SetFlag(GameManager game) => game.isOlive = true;
}

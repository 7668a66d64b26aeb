using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The two tools of the baking scene, the batter bowl and the cake tin. Unlike the batter tools they keep
/// following the finger while their contact sequence runs (the sequence's tweens still take them where they
/// must go), and a missed drop plays the return sound before the drag sound stops.
/// </summary>
public abstract class BakingTool : IngredientTool
{
    protected BakingTool()
    {
        FollowsFingerWhenUsed = true;
    }

    protected override void EndDrag()
    {
        transform.anchoredPosition = DragStartPosition;
        SetHintShown(true);
        BackToolSound.Play();
        MoveSound.Stop();
    }
}

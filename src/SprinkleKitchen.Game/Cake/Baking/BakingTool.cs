using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The two tools of the baking scene, the batter bowl and the cake tin. Unlike the batter tools they keep
/// following the finger while their contact sequence runs (the sequence's tweens still take them where they
/// must go), and a missed drop plays the return sound before the drag sound stops. Because they still follow
/// the finger, a child can wander off the target and come back: only the first contact counts, so the bowl
/// pours once and the tin bakes once.
/// </summary>
public abstract class BakingTool : IngredientTool
{
    protected BakingTool()
    {
        FollowsFingerWhenUsed = true;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsDragAllowed) base.OnTriggerEnter2D(other);
    }

    protected override void EndDrag()
    {
        transform.anchoredPosition = DragStartPosition;
        SetHintShown(true);
        BackToolSound.Play();
        MoveSound.Stop();
    }
}

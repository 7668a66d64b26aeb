using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>A one-shot slide of the object's local y to its negation and back: after <see cref="Wait"/>
/// seconds it goes there in 0.5 s, rests 0.5 s and comes back in 0.5 s (linear).</summary>
public sealed class ScrollAutoAnimation : Component
{
    private const float Leg = 0.5f;

    /// <summary>Seconds before the slide.</summary>
    public float Wait;
    /// <summary>Slide by itself when the object starts.</summary>
    public bool AutoPlay;
    public float yPos;
    public float yPos2;

    protected override void Start()
    {
        yPos = transform.localPosition.Y;
        yPos2 = -yPos;
        if (AutoPlay) AutoMove();
    }

    public void AutoMove()
    {
        transform.MoveLocalY(yPos2, Leg).Delay(Wait).Ease(Ease.Linear);
        transform.MoveLocalY(yPos, Leg).Delay(Wait + 2 * Leg).Ease(Ease.Linear);
    }
}

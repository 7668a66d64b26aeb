using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A tool that is stirred rather than dropped (the batter whisk, the kneaded dough): it slides along one axis
/// only (x, or y for a <see cref="StirsVertically"/> member), by the pointer's movement along that axis in
/// screen pixels, kept within [<see cref="minPosLimit"/>, <see cref="maxPosLimit"/>].
/// It keeps the family's start-up hint and its hint switching on drag begin and end, but records no start
/// position, plays no drag or return sound, stays where it is released and has no contact response.
/// Members say what stirring means in <see cref="StirStarted"/>, <see cref="StirStopped"/> and their Update.
/// </summary>
public abstract class StirringTool : IngredientTool
{
    protected StirringTool() => ReactsToContact = false;

    public float minPosLimit { get; set; } = -282.7f;
    public float maxPosLimit { get; set; } = -46.3f;

    /// <summary>The tool runs up and down (y) instead of sideways (x).</summary>
    protected bool StirsVertically { get; init; }

    protected sealed override Image? NextHintImage => null;
    protected sealed override Component? NextTool => null;

    protected abstract void StirStarted();
    protected abstract void StirStopped();

    protected sealed override void BeginDrag()
    {
        SetHintShown(false);
        StirStarted();
    }

    protected sealed override void MoveBy(Vector2 screenDelta)
    {
        var p = transform.anchoredPosition;
        transform.anchoredPosition = StirsVertically
            ? new Vector2(p.X, Math.Clamp(p.Y + screenDelta.Y, minPosLimit, maxPosLimit))
            : new Vector2(Math.Clamp(p.X + screenDelta.X, minPosLimit, maxPosLimit), p.Y);
    }

    protected sealed override void EndDrag()
    {
        SetHintShown(true);
        StirStopped();
    }

    protected sealed override IEnumerable<object?> ContactSteps()
    {
        yield break;
    }
}

using System.Numerics;

namespace SprinkleKitchen.Game;

/// <summary>
/// What the four pouring tools of the mixing bowl (milk, flour, baking powder, sugar) have in common: they all
/// pour for 3 s into the bowl and rest at the same place at the right edge, and where a tool slides the next
/// one in, it brings it to the working spot beside the bowl in 1 s. Step 5 of their pour always runs with its
/// wait; only the slide-in itself belongs to some scenes.
/// </summary>
public static class MixingBowlPour
{
    public const float PourSeconds = 3f;
    public static readonly Vector2 RestPosition = new(981.0001f, 63f);
    /// <summary>The working spot's x, beside the bowl, where a tool waits for its turn.</summary>
    public const float SlideInX = 384f;
    public const float SlideInSeconds = 1f;
    public const float PourY = 174f;

    /// <summary>One scene's pour of a mixing-bowl tool.</summary>
    public static PourSettings Settings(float pourX, float angle, float settleSeconds, PraiseMoment praise,
        bool slidesIn, float stepFiveWait, float scale = 1f, Vector3? axisScale = null) => new(
        PourPosition: new Vector2(pourX, PourY), PourAngle: angle, ContentScale: scale, PourSeconds: PourSeconds,
        SettleSeconds: settleSeconds, RestPosition: RestPosition, Praise: praise,
        SlideInX: slidesIn ? SlideInX : null, SlideInSeconds: SlideInSeconds, AxisScale: axisScale,
        SlideInWait: stepFiveWait);
}

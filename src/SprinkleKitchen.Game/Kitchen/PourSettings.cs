using System.Numerics;

namespace SprinkleKitchen.Game;

/// <summary>
/// The constants of one member's standard pour: the pose it pours from, how far the bowl content grows and
/// for how long, where the tool rests afterwards, when it praises and which slide-in it gives the next tool.
/// Positions are local canvas positions, angles degrees about z, times seconds.
/// <para>A content that grows unevenly gives <see cref="AxisScale"/> in place of the uniform scale. A member
/// whose step 5 runs without sliding anything in (it still praises and waits) gives <see cref="SlideInWait"/>
/// and no <see cref="SlideInX"/>; with both, the wait may be longer than the slide-in. A member that lingers
/// at its rest position before step 5 gives <see cref="RestWait"/>.</para>
/// </summary>
public sealed record PourSettings(
    Vector2 PourPosition,
    float PourAngle,
    float ContentScale,
    float PourSeconds,
    float SettleSeconds,
    Vector2 RestPosition,
    PraiseMoment Praise,
    float? SlideInX = null,
    float SlideInSeconds = 1f,
    Vector3? AxisScale = null,
    float? SlideInWait = null,
    float RestWait = PourSettings.UprightSeconds)
{
    public const float MoveToPourSeconds = 1f;
    public const float TiltSeconds = 0.5f;
    /// <summary>Wait after the move and tilt start: the tilt starts when the move ends and takes 0.5 s.</summary>
    public const float PoseWaitSeconds = MoveToPourSeconds + TiltSeconds;
    public const float UprightSeconds = 0.5f;
    public const float MoveToRestSeconds = 1f;

    /// <summary>Whether the pour has a step 5 (a slide-in, or its wait alone).</summary>
    public bool HasStepFive => SlideInX.HasValue || SlideInWait.HasValue;
}

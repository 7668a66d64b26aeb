using System.Numerics;

namespace SprinkleKitchen.Game;

/// <summary>
/// The constants of one member's standard pour: the pose it pours from, how far the bowl content grows (per
/// axis) and for how long, where the tool rests afterwards, when it praises and which slide-in it gives the next
/// tool. Positions are local canvas positions, angles degrees about z, times seconds.
/// <para>After going to rest a tool with a slide-in moves the next tool in and waits as long as that takes. A
/// tool given <see cref="HandOverWaitSeconds"/> always takes that step, with or without a slide-in in this
/// scene, and waits that long before it hands over.</para>
/// </summary>
public sealed record PourSettings(
    Vector2 PourPosition,
    float PourAngle,
    Vector3 ContentScale,
    float PourSeconds,
    float SettleSeconds,
    Vector2 RestPosition,
    PraiseMoment Praise,
    float? SlideInX = null,
    float SlideInSeconds = 1f,
    float? HandOverWaitSeconds = null)
{
    public const float MoveToPourSeconds = 1f;
    public const float TiltSeconds = 0.5f;
    /// <summary>Wait after the move and tilt start: the tilt starts when the move ends and takes 0.5 s.</summary>
    public const float PoseWaitSeconds = MoveToPourSeconds + TiltSeconds;
    public const float UprightSeconds = 0.5f;
    public const float MoveToRestSeconds = 1f;

    /// <summary>The same scale on every axis.</summary>
    public static Vector3 Uniform(float scale) => new(scale);

    /// <summary>Whether the tool takes the slide-in step before it hands over.</summary>
    public bool HasSlideInStep => SlideInX != null || HandOverWaitSeconds != null || Praise == PraiseMoment.WithSlideIn;

    /// <summary>The wait of the slide-in step.</summary>
    public float SlideInStepSeconds => HandOverWaitSeconds ?? SlideInSeconds;
}

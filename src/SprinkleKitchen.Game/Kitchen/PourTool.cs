using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A tool that pours into the bowl with the standard pour: it moves into its pour pose (1 s) and tilts
/// (0.5 s), pours while the bowl content grows, settles, stands up and goes to its rest position, praises,
/// optionally slides the next tool in, and hands over. Members differ only in their <see cref="PourSettings"/>
/// (read when the contact starts, so a member serving several scenes can pick them by scene) and pour effect.
/// </summary>
public abstract class PourTool : IngredientTool
{
    /// <summary>The constants of this pour; a member that serves several scenes picks them from
    /// <see cref="EngineHost.Scenes"/>' active scene name.</summary>
    protected abstract PourSettings Settings { get; }
    /// <summary>The picture in the bowl that grows while the tool pours.</summary>
    protected abstract GameObject BowlContent { get; }
    /// <summary>Plays while the tool pours.</summary>
    protected abstract AudioSource ActionSound { get; }

    /// <summary>What step 5 slides in: the next tool, unless the member names another object.</summary>
    protected virtual Transform? SlideInTarget => NextTool?.transform;

    protected abstract void StartPourEffect();
    protected abstract void StopPourEffect();

    /// <summary>Step 4 begins: the tool stands up again (a member that swapped its picture to pour swaps it back).</summary>
    protected virtual void StandUp() { }

    protected sealed override IEnumerable<object?> ContactSteps()
    {
        var s = Settings;
        MoveTo(s.PourPosition, PourSettings.MoveToPourSeconds);
        transform.RotateTo(s.PourAngle, PourSettings.TiltSeconds).Delay(PourSettings.MoveToPourSeconds);
        yield return Wait.Seconds(PourSettings.PoseWaitSeconds);

        DrawOrder = PouringDrawOrder;
        StartPourEffect();
        if (s.AxisScale is { } axes) BowlContent.transform.ScaleTo(axes, s.PourSeconds);
        else BowlContent.transform.ScaleTo(s.ContentScale, s.PourSeconds);
        ActionSound.Play();
        yield return Wait.Seconds(s.PourSeconds);

        ActionSound.Stop();
        StopPourEffect();
        yield return Wait.Seconds(s.SettleSeconds);

        StandUp();
        DrawOrder = AfterPourDrawOrder;
        transform.RotateTo(0f, PourSettings.UprightSeconds);
        MoveTo(s.RestPosition, PourSettings.MoveToRestSeconds).Delay(PourSettings.UprightSeconds);
        if (s.Praise == PraiseMoment.AtRest) Praise();
        yield return Wait.Seconds(s.RestWait);

        if (s.HasStepFive)
        {
            if (s.SlideInX is { } x) SlideInTarget?.MoveLocalX(x, s.SlideInSeconds);
            if (s.Praise == PraiseMoment.WithSlideIn) Praise();
            // A wait of 0: the hand-over comes with the slide-in, in the same frame.
            if ((s.SlideInWait ?? s.SlideInSeconds) is var wait and > 0) yield return Wait.Seconds(wait);
        }

        HandOver();
    }
}

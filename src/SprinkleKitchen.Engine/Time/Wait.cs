namespace SprinkleKitchen.Engine;

/// <summary>What a timed sequence yields between its steps.</summary>
public abstract class Wait
{
    /// <summary>Resume at the first frame in which <paramref name="seconds"/> have fully passed.</summary>
    public static Wait Seconds(double seconds) => new SecondsWait(seconds);

    /// <summary>Resume in the next frame (yielding null does the same).</summary>
    public static readonly Wait NextFrame = new FrameWait();

    /// <summary>Resume at the first frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);

    internal sealed class SecondsWait(double seconds) : Wait
    {
        public double Duration { get; } = seconds;
    }

    internal sealed class FrameWait : Wait;

    internal sealed class ConditionWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}

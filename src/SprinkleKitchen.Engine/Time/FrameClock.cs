namespace SprinkleKitchen.Engine;

/// <summary>The host's frame clock. <see cref="time"/> already includes the current frame's delta.</summary>
public sealed class FrameClock
{
    /// <summary>Tolerance for comparing accumulated frame times, so that 30 steps of 1/60 s make 0.5 s.</summary>
    public const double Epsilon = 1e-7;

    public double time { get; private set; }
    public float deltaTime { get; private set; }
    public double DeltaSeconds { get; private set; }
    public long frameCount { get; private set; }

    internal void Advance(double dt)
    {
        DeltaSeconds = dt;
        deltaTime = (float)dt;
        time += dt;
        frameCount++;
    }
}

using System.Collections;

namespace SprinkleKitchen.Engine;

/// <summary>A running timed sequence: steps separated by waits, owned by a component and ended with its object.</summary>
public sealed class TimedSequence
{
    internal TimedSequence(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public Component Owner { get; }
    internal IEnumerator Steps { get; }
    internal double ResumeTime { get; set; }
    internal long ResumeFrame { get; set; }
    internal Func<bool>? Condition { get; set; }
    public bool IsRunning { get; internal set; } = true;
}

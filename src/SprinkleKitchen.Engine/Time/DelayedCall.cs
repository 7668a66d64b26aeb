namespace SprinkleKitchen.Engine;

/// <summary>A call scheduled by <c>Invoke</c>; it is dropped if its owner's object is destroyed first.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Component? owner, Action action, double dueTime)
    {
        Owner = owner;
        Action = action;
        DueTime = dueTime;
    }

    public Component? Owner { get; }
    internal Action Action { get; }
    internal double DueTime { get; }
    public bool IsPending { get; internal set; } = true;

    public void Cancel() => IsPending = false;
}

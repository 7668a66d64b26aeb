namespace SprinkleKitchen.Engine;

/// <summary>A wall clock that moves only with the host's frames (headless runs), from a fixed start.</summary>
public sealed class SteppedClock(DateTime startUtc) : IClock
{
    public SteppedClock() : this(new DateTime(2026, 1, 1, 9, 0, 0, DateTimeKind.Utc)) { }

    public DateTime UtcNow { get; private set; } = startUtc;

    /// <summary>Raised after each move, on the thread that moved it (services timed by this clock act here).</summary>
    public event Action? Advanced;

    public void Advance(double seconds)
    {
        UtcNow = UtcNow.AddSeconds(seconds);
        Advanced?.Invoke();
    }
}

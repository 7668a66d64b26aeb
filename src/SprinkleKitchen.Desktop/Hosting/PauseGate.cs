namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// Joins the reasons the app is paused (focus lost, minimised, a full-screen ad) into the one pause the
/// game sees: the pause event fires with true when the first reason appears and with false when the last
/// one goes, never twice in a row with the same value.
/// </summary>
public sealed class PauseGate(Action<bool> raisePause)
{
    public PauseReason Reasons { get; private set; }
    public bool IsPaused => Reasons != PauseReason.None;

    public void Set(PauseReason reason, bool on)
    {
        var was = IsPaused;
        Reasons = on ? Reasons | reason : Reasons & ~reason;
        if (IsPaused != was) raisePause(IsPaused);
    }
}

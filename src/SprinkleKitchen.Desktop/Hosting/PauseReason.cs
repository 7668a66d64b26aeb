namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>Why the app is in the background, as a phone would see it.</summary>
[Flags]
public enum PauseReason
{
    None = 0,
    FocusLost = 1,
    Minimised = 2,
    AdOverlay = 4,
}

using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A scripted player for "CleaningGame", by pointer input alone: it picks the sponge up, rubs the plate in
/// side-to-side strokes from top to bottom until all of it has been under the sponge's tip, lets go, and
/// goes back to the category screen (the game itself has no end).
/// </summary>
public sealed class CleaningGameWalkthrough(HeadlessDriver driver)
{
    public HeadlessDriver Driver { get; } = driver;

    public void Play()
    {
        ScrubThePlate();
        GoBack();
    }

    /// <summary>Presses the sponge, rubs every row of the plate and releases.</summary>
    public void ScrubThePlate() =>
        Rubbing.Rub(Driver, Driver.Find("Sponge"), Driver.Find("ToolTip").transform, Driver.Find("SoapTarget").transform);

    /// <summary>Taps the back button.</summary>
    public void GoBack() => Driver.Tap(FinishCelebration.CloseButtonName);
}

using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A scripted player for "CakeDecorationScene", by pointer input alone: once the screen has faded in it taps a
/// colour swatch at random, rubs the brush over every tier of the cake, and taps the next button when it pops in.
/// </summary>
public sealed class CakeDecorationSceneWalkthrough(HeadlessDriver driver)
{
    public HeadlessDriver Driver { get; } = driver;

    public void Play()
    {
        Driver.Advance(2.1); // the fade-in
        ChooseColour(Driver.Host.Random.Next(CakeDecorationSceneLayout.Colours.Length));
        Paint();
        Driver.AdvanceUntil(() => Driver.Host.Find("NextBtn")?.GetComponent<Image>() is { enabled: true }, 5, "the next button to pop in");
        Driver.Advance(0.5);
        Driver.Tap("NextBtn");
    }

    public void ChooseColour(int colour) => Driver.Tap("Colour" + colour);

    /// <summary>Rubs the brush over the cake's tiers (above the board).</summary>
    public void Paint()
    {
        var brush = Driver.Find(CakeDecorationSceneLayout.BrushName);
        var tip = Driver.Find("ToolTip").transform;
        // Tiers span from the board (290 below the cake's centre) to the top of the tallest cake (250 above it).
        Rubbing.Rub(Driver, brush, tip, Driver.Find(CakeDecorationSceneLayout.PaintedCakeName).transform, top: 250, bottom: -290);
    }
}

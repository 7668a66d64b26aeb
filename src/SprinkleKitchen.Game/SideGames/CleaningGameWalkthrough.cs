using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A scripted player for "CleaningGame", by pointer input alone: it picks the sponge up, rubs the plate in
/// side-to-side strokes from top to bottom until all of it has been under the sponge's tip, lets go, and
/// goes back to the category screen (the game itself has no end).
/// </summary>
public sealed class CleaningGameWalkthrough(HeadlessDriver driver)
{
    /// <summary>Canvas units between strokes: less than the brush's width, so the strokes overlap.</summary>
    public const float StrokeSpacing = 60;
    public const int FramesPerStroke = 16;

    public HeadlessDriver Driver { get; } = driver;

    public void Play()
    {
        ScrubThePlate();
        GoBack();
    }

    /// <summary>Presses the sponge, rubs every row of the plate and releases.</summary>
    public void ScrubThePlate()
    {
        var screen = Driver.Host.Screen;
        var sponge = Driver.Find("Sponge");
        var grab = Driver.ScreenPointOf(sponge);
        Driver.Press(grab);
        // The sponge's centre follows the finger and its tip lies below the centre: the finger rides that far
        // above the line it cleans.
        var tip = screen.WorldToScreenPoint(Driver.Find("ToolTip").transform.position);
        var fingerAboveTip = grab - tip;

        var plate = Driver.Find("SoapTarget").transform;
        var rect = plate.rect;
        // Reach one brush radius past the edges (the brush is 75 canvas units wide).
        var margin = 40f;
        var last = grab;
        var leftToRight = true;
        for (var y = rect.yMax - StrokeSpacing / 2; y > rect.y - StrokeSpacing / 2; y -= StrokeSpacing)
        {
            var xFrom = leftToRight ? rect.x - margin : rect.xMax + margin;
            var xTo = leftToRight ? rect.xMax + margin : rect.x - margin;
            var from = ToScreen(plate, new Vector2(xFrom, y)) + fingerAboveTip;
            var to = ToScreen(plate, new Vector2(xTo, y)) + fingerAboveTip;
            MoveTo(from, last, 4);
            MoveTo(to, from, FramesPerStroke);
            last = to;
            leftToRight = !leftToRight;
        }
        Driver.Release(last);
    }

    /// <summary>Taps the back button.</summary>
    public void GoBack() => Driver.Tap(FinishCelebration.CloseButtonName);

    private void MoveTo(Vector2 to, Vector2 from, int frames)
    {
        for (var i = 1; i <= frames; i++)
        {
            Driver.Host.Input.PostPointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Driver.Step();
        }
    }

    private Vector2 ToScreen(Transform surface, Vector2 local) =>
        Driver.Host.Screen.WorldToScreenPoint(surface.TransformPoint(new Vector3(local, 0)));
}

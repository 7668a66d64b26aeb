using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// How the scripted players rub a picked-up tool over a surface: press the tool, sweep its tip side to side in
/// overlapping rows from the top of the surface to the bottom, and let go. The tool's centre follows the finger and
/// its tip lies off the centre, so the finger rides that far from the line it paints.
/// </summary>
public static class Rubbing
{
    /// <summary>Canvas units between rows: less than the brush's width (75), so rows overlap.</summary>
    public const float RowSpacing = 60;
    public const int FramesPerRow = 16;
    /// <summary>How far past the surface's edges a row reaches (a brush radius).</summary>
    public const float Margin = 40;

    /// <summary>Rubs <paramref name="tool"/> (whose painting point is <paramref name="tip"/>) over the rows of
    /// <paramref name="surface"/>'s rect between local heights <paramref name="top"/> and <paramref name="bottom"/>
    /// (the whole rect when not given).</summary>
    public static void Rub(HeadlessDriver driver, GameObject tool, Transform tip, Transform surface, float? top = null, float? bottom = null) =>
        driver.DragAlong(Strokes(driver, tool, tip, surface, top, bottom));

    private static IEnumerable<Vector2> Strokes(HeadlessDriver driver, GameObject tool, Transform tip, Transform surface, float? top, float? bottom)
    {
        var screen = driver.Host.Screen;
        var grab = driver.ScreenPointOf(tool);
        yield return grab;
        var fingerFromTip = grab - screen.WorldToScreenPoint(tip.position);

        var rect = surface.rect;
        var last = grab;
        var leftToRight = true;
        var lowest = (bottom ?? rect.y) - RowSpacing / 2;
        for (var y = (top ?? rect.yMax) - RowSpacing / 2; y > lowest; y -= RowSpacing)
        {
            var xFrom = leftToRight ? rect.x - Margin : rect.xMax + Margin;
            var xTo = leftToRight ? rect.xMax + Margin : rect.x - Margin;
            var from = ToScreen(driver, surface, new Vector2(xFrom, y)) + fingerFromTip;
            var to = ToScreen(driver, surface, new Vector2(xTo, y)) + fingerFromTip;
            foreach (var p in Line(last, from, 4)) yield return p;
            foreach (var p in Line(from, to, FramesPerRow)) yield return p;
            last = to;
            leftToRight = !leftToRight;
        }
    }

    private static IEnumerable<Vector2> Line(Vector2 from, Vector2 to, int frames)
    {
        for (var i = 1; i <= frames; i++) yield return Vector2.Lerp(from, to, i / (float)frames);
    }

    private static Vector2 ToScreen(HeadlessDriver driver, Transform surface, Vector2 local) =>
        driver.Host.Screen.WorldToScreenPoint(surface.TransformPoint(new Vector3(local, 0)));
}

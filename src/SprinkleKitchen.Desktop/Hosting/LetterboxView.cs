using System.Numerics;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// Where the 16:9 canvas sits in the window: the viewport rect in window pixels (origin at the window's
/// top-left, y down, as MonoGame has it) and its scale in pixels per canvas unit. The engine's screen is
/// the viewport: its origin at the viewport's lower-left, y up.
/// </summary>
public readonly record struct LetterboxView(int X, int Y, int Width, int Height, float Scale)
{
    /// <summary>A window pixel (y down) as an engine screen point (origin at the viewport's lower-left, y up).</summary>
    public Vector2 WindowToScreen(float windowX, float windowY) => new(windowX - X, Y + Height - windowY);

    /// <summary>An engine screen point as a window pixel.</summary>
    public Vector2 ScreenToWindow(Vector2 screen) => new(screen.X + X, Y + Height - screen.Y);

    public bool Contains(float windowX, float windowY) =>
        windowX >= X && windowX < X + Width && windowY >= Y && windowY < Y + Height;
}

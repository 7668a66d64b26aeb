namespace SprinkleKitchen.Desktop.CommandLine;

public enum RunMode
{
    /// <summary>The game in its window.</summary>
    Window,
    /// <summary>The game with no window, stepped at a fixed 1/60 s as fast as it goes.</summary>
    Headless,
    /// <summary>Every scene drawn in the window in turn and saved as a PNG.</summary>
    Gallery,
}

/*
 * Orientation passed with an app-open ad load; the simulated network ignores it.
 */
namespace SprinkleKitchen.Engine;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}

/*
 * Names banner anchors; AdPlacement.CanvasRect centres Top, Bottom and Center horizontally.
 */
namespace SprinkleKitchen.Engine;

public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}

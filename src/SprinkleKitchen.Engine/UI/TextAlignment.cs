/*
 * The horizontal placements a Label's text can take, Center by default.
 */
namespace SprinkleKitchen.Engine;

public enum TextAlignment { Left, Center, Right }

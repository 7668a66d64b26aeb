/*
 * Marks a RawPointerEvent as press, move or release; a default one reads as Down.
 */
namespace SprinkleKitchen.Engine;

public enum RawPointerEventKind { Down, Move, Up }

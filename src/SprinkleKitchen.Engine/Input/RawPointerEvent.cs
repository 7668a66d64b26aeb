using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>A pointer event as the host saw it, queued until the next frame's input phase.</summary>
public readonly record struct RawPointerEvent(RawPointerEventKind Kind, int PointerId, Vector2 ScreenPosition);

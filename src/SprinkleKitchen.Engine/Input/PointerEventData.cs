using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>What a pointer handler is told. Positions and deltas are screen pixels (origin lower-left, y up).</summary>
public sealed class PointerEventData
{
    public int pointerId { get; internal set; }
    public Vector2 position { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    /// <summary>Movement since the previous drag event; the first drag move carries the whole movement since the press.</summary>
    public Vector2 delta { get; internal set; }
    /// <summary>The object under the pointer at the press (the raw hit, before bubbling).</summary>
    public GameObject? pointerPressRaycast { get; internal set; }
    /// <summary>The object that took the press (nearest press or click handler).</summary>
    public GameObject? pointerPress { get; internal set; }
    /// <summary>The object that takes the drag (nearest drag handler); it keeps the drag and its end even off its bounds.</summary>
    public GameObject? pointerDrag { get; internal set; }
    /// <summary>The object under the pointer now.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }
    public bool dragging { get; internal set; }
    public bool eligibleForClick { get; internal set; }
    internal bool IsDown { get; set; }

    /// <summary>The pointer position in world units.</summary>
    public Vector3 WorldPosition { get; internal set; }
}

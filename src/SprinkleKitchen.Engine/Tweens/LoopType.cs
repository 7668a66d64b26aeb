namespace SprinkleKitchen.Engine;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Each loop jumps back to the start value.</summary>
    Restart,
    /// <summary>Loops play forwards and backwards in turn; backwards traces the ease in reverse.</summary>
    Yoyo,
}

using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// Which of a painted surface's two GPU copies a frame's changes go into. Writing into a texture the last frame
/// still draws from makes Mesa's software GL wait for that frame to be finished first, a stall of several
/// milliseconds in every frame of rubbing; so the changes go into the other copy, which is then drawn, together
/// with the changes that copy missed while the first one was drawn.
/// </summary>
public sealed class AlternatingUpload(DirtyRect whole)
{
    // What the copy not drawn now lacks; the second copy starts out empty.
    private DirtyRect _behind = whole;

    /// <summary>The copy to draw (0 or 1).</summary>
    public int Current { get; private set; }

    /// <summary>For a frame's changed region: the copy to write and the region to write into it; null when
    /// nothing changed (the drawn copy stays).</summary>
    public (int Target, DirtyRect Region)? Next(DirtyRect dirty)
    {
        if (dirty.IsEmpty) return null;
        var target = 1 - Current;
        var region = dirty.Union(_behind);
        _behind = dirty;
        Current = target;
        return (target, region);
    }
}

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>What to do this frame for one outlined label whose texture is drawn ahead (see <see cref="TextDrawer"/>).</summary>
public enum BakeStep
{
    /// <summary>Nothing to prepare: drawn glyph by glyph this frame, or shown from its texture if that is up to date.</summary>
    None,
    /// <summary>Draw the label's look into its render target.</summary>
    Bake,
    /// <summary>Copy the render target drawn earlier into the label's plain texture.</summary>
    Copy,
}

/// <summary>
/// When one label's look goes into a texture: once it has held for a frame (a count that changes every frame never
/// does), it is drawn into a render target, copied out <paramref name="copyAfterFrames"/> frames later (when the GPU
/// has finished it) and shown from its texture from then on, until the look changes.
/// </summary>
public sealed class BakeSchedule<TLook>(int copyAfterFrames) where TLook : IEquatable<TLook>
{
    private TLook? _seen;
    private long _seenFrame = long.MinValue;
    private TLook? _pending;
    private long _pendingFrame;
    private bool _hasPending;
    private TLook? _baked;
    private bool _hasBaked;

    /// <summary>Whether the label's texture shows <paramref name="look"/>.</summary>
    public bool Shows(TLook look) => _hasBaked && _baked!.Equals(look);

    /// <summary>Once a frame the label is drawn, before drawing; <paramref name="mayCopy"/> is false when the frame
    /// has made its copies already (the copy then waits for a later frame), <paramref name="mayBake"/> false when the
    /// frame should not draw this look into a target (it is drawn glyph by glyph, and bakes in a later frame that may,
    /// if the look still holds then).</summary>
    public BakeStep Next(TLook look, long frame, bool mayCopy, bool mayBake = true)
    {
        if (Shows(look)) return BakeStep.None;
        if (_hasPending && _pending!.Equals(look))
        {
            if (frame - _pendingFrame < copyAfterFrames || !mayCopy) return BakeStep.None;
            (_baked, _hasBaked, _hasPending) = (look, true, false);
            return BakeStep.Copy;
        }
        var held = _seenFrame == frame - 1 && _seen!.Equals(look);
        (_seen, _seenFrame) = (look, frame);
        if (!held || !mayBake) return BakeStep.None;
        (_pending, _pendingFrame, _hasPending) = (look, frame, true);
        return BakeStep.Bake;
    }

    /// <summary>The textures were let go: the next look starts afresh.</summary>
    public void Forget() => _hasBaked = _hasPending = false;
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The scrubbing sound: it loops while the held sponge is rubbing, that is while its tip moves over the
/// picture, and stops a moment after the tip comes to rest, leaves the picture or the sponge is let go.
/// </summary>
public sealed class SpongeScrubSound : Component
{
    /// <summary>How long the sound keeps going after the tip last moved over the picture.</summary>
    public const double HoldSeconds = 0.2;
    /// <summary>Tip movement (canvas units a frame) that counts as rubbing.</summary>
    public const float MinStep = 2f;

    private Vector3 _lastTip;
    private double _rubbedAt = double.NegativeInfinity;

    public SpongeController Sponge { get; set; } = null!;
    /// <summary>A looping scrub sound.</summary>
    public AudioSource ScrubSound { get; set; } = null!;

    protected override void LateUpdate()
    {
        var tip = Sponge.ToolTip.transform.position;
        var surface = Sponge.targetObject.transform;
        var local = surface.InverseTransformPoint(tip);
        var onPicture = surface.rect.Contains(new Vector2(local.X, local.Y));
        // World units to canvas units: the canvas root is scaled by 1 / 108.
        var moved = Vector3.Distance(tip, _lastTip) * ScreenInfo.CanvasUnitsPerWorldUnit >= MinStep;
        _lastTip = tip;

        var now = Time.time;
        if (Sponge.isSelected && onPicture && moved) _rubbedAt = now;
        var rubbing = Sponge.isSelected && now - _rubbedAt <= HoldSeconds;
        if (rubbing && !ScrubSound.isPlaying) ScrubSound.Play();
        else if (!rubbing && ScrubSound.isPlaying) ScrubSound.Stop();
    }
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A piece the player drags while <see cref="isDragAble"/> (the donut cutter, the cut and the frying donuts).
/// Drag begin remembers where the piece stood, switches its current hint image off and starts the move sound;
/// the piece follows the finger; drag end puts it back where that drag began with its hint on again and the
/// return sound. What a piece does on touching its target is its own: it usually stops being draggable there,
/// which leaves it where it touched.
/// </summary>
public abstract class DraggedPiece : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public bool isDragAble { get; set; } = true;
    /// <summary>The canvas the piece lives on; pointer movement divided by its scale factor is canvas movement.</summary>
    public Canvas SceneCanvas { get; set; } = null!;
    public AudioSource MoveSound { get; set; } = null!;
    public AudioSource BackToolSound { get; set; } = null!;
    public AudioSource ApplySound { get; set; } = null!;

    /// <summary>Where the piece was when the current (or last) drag began, in canvas units.</summary>
    public Vector2 StartPosition { get; private set; }

    /// <summary>The hint switched off while the piece is dragged; null when there is none at the moment.</summary>
    protected abstract Image? CurrentHint { get; }

    public void OnBeginDrag(PointerEventData data)
    {
        if (!isDragAble) return;
        StartPosition = transform.anchoredPosition;
        if (CurrentHint is { } hint) hint.enabled = false;
        MoveSound.Play();
    }

    public void OnDrag(PointerEventData data)
    {
        if (isDragAble) transform.anchoredPosition += data.delta / SceneCanvas.scaleFactor;
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (!isDragAble) return;
        PutBack();
        if (CurrentHint is { } hint) hint.enabled = true;
        MoveSound.Stop();
        BackToolSound.Play();
    }

    /// <summary>Puts the piece back where the last drag began.</summary>
    protected void PutBack() => transform.anchoredPosition = StartPosition;

    /// <summary>Stops dragging and moves the piece under <paramref name="holder"/>, onto <paramref name="spot"/>'s
    /// place on screen.</summary>
    protected void SettleOn(Transform holder, Transform spot)
    {
        isDragAble = false;
        MoveSound.Stop();
        transform.SetParent(holder, worldPositionStays: true);
        transform.position = spot.position;
    }
}

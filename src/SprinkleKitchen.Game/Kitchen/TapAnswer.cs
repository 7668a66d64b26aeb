using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Makes sure a press on something that looks tappable is never met by nothing. A thing that cannot be used yet
/// (a tool whose turn has not come, a used tool, a button switched off) shakes its head with the wobble sound as
/// soon as it is pressed; a tool tapped without being dragged gives a small nod with a pop, so the child sees it
/// is alive and the hint shows where to drag it; a button gets the nod on top of its own sound. The answer is a
/// rotation about the thing's rest angle, skipped while its own tweens move it (it already answers by moving).
/// Added to every tool and button of a scene by <see cref="TapAnswers"/>.
/// </summary>
public sealed class TapAnswer : Component, IPointerDownHandler, IPointerClickHandler
{
    public const float NodDegrees = 6;
    public const float ShakeDegrees = 11;
    public const float NodSeconds = 0.25f;
    public const float ShakeSeconds = 0.45f;

    private Tween? _wiggle;
    private float _rest;

    /// <summary>Whether the thing under this answer can be used right now.</summary>
    public bool IsUsableNow
    {
        get
        {
            foreach (var c in gameObject.Components)
                switch (c)
                {
                    case IngredientTool tool: return tool.enabled && tool.IsDragAllowed;
                    case DraggedPiece piece: return piece.enabled && piece.isDragAble;
                    case ToolController held: return held.enabled && held.isDragable && !held.isOnLockPosition;
                    case Button button: return button.enabled && button.interactable;
                }
            return true;
        }
    }

    private bool IsButton => GetComponent<Button>() != null;

    public void OnPointerDown(PointerEventData data)
    {
        if (!IsUsableNow) Refuse();
    }

    /// <summary>"Not yet": the head shake with the wobble sound. A thing whose own answer found nothing to do (a
    /// lock with no video ready) calls it too; it shakes even while its size is tweened, as a rotation.</summary>
    public void Refuse(bool whileScaled = false)
    {
        UiSound.Play(Host, "wobble");
        Wiggle(ShakeDegrees, ShakeSeconds, swings: 3, whileScaled);
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (data.dragging || !IsUsableNow) return;
        if (!IsButton) UiSound.Play(Host, "pop");
        Wiggle(NodDegrees, NodSeconds, swings: 1);
    }

    /// <summary>Swings the rotation about the rest angle, fading out; a second press while it runs lets it finish.</summary>
    private void Wiggle(float degrees, float seconds, int swings, bool whileScaled = false)
    {
        if (_wiggle is { IsActive: true } || (!whileScaled && Host.Tweens.IsTweening(transform))) return;
        _rest = transform.localEulerZ;
        var phase = 0f;
        _wiggle = Host.Tweens.To(gameObject, () => phase, p =>
        {
            phase = p;
            transform.localEulerZ = _rest + degrees * MathF.Sin(p * swings * MathF.Tau) * (1 - p);
        }, 1, seconds).Ease(Ease.Linear).OnComplete(() => transform.localEulerZ = _rest);
    }
}

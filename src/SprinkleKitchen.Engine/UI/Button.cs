namespace SprinkleKitchen.Engine;

/// <summary>
/// A pressable UI element: a click (press and release on it) runs <see cref="onClick"/> when the button is
/// interactable and enabled. While held, its target graphic is drawn darker; when not interactable, greyed.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private static readonly Color PressedTint = new(0.82f, 0.82f, 0.82f, 1f);
    private static readonly Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.6f);
    private bool _interactable = true;

    public ClickEvent onClick { get; } = new();
    /// <summary>The picture that shows the pressed state; the object's own image when not set.</summary>
    public Graphic? targetGraphic { get; set; }
    public bool IsPressed { get; private set; }

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) IsPressed = false;
            RefreshTint();
        }
    }

    protected override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
        RefreshTint();
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        RefreshTint();
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (!_interactable) return;
        IsPressed = true;
        RefreshTint();
    }

    public void OnPointerUp(PointerEventData data)
    {
        IsPressed = false;
        RefreshTint();
    }

    public void OnPointerClick(PointerEventData data)
    {
        // A press that became a drag of the button itself (a drag-to-press item) is not a click.
        if (!_interactable || !isActiveAndEnabled || data.dragging) return;
        onClick.Invoke();
    }

    private void RefreshTint()
    {
        if (targetGraphic == null) return;
        targetGraphic.feedbackTint = !_interactable ? DisabledTint : IsPressed ? PressedTint : Color.white;
    }
}

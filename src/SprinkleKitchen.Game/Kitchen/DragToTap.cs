using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Lets a child drag a tap item (a product on the shelf, a topper, a topping, a ribbon) onto what it is for:
/// the item follows the finger, drawn above everything, and when it is let go over <see cref="Target"/> it is
/// put back at once and its button is pressed, so the drop makes exactly the call (and the sequence) a tap
/// makes. Let go anywhere else it goes back with the return sound. A tap is unchanged, and a button that cannot
/// be pressed cannot be dragged.
/// </summary>
public sealed class DragToTap : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Drawn above the scene and its panels while dragged.</summary>
    public const int DraggedOrder = KitchenKit.InterfaceOrder - 1;
    /// <summary>How far outside the target's rect (canvas units) a drop still counts: small hands are rough.</summary>
    public const float DropMargin = 90;

    private Vector3 _startLocal;
    private Vector3 _grab;
    private bool _dragging;
    private SortingOverride? _order;
    private int? _orderBefore;

    /// <summary>What the item is dropped on: its rect, grown by <see cref="DropMargin"/>, takes the drop.</summary>
    public GameObject Target { get; set; } = null!;

    private Button? Pressed => GetComponent<Button>();

    public void OnBeginDrag(PointerEventData data)
    {
        if (Pressed is not { interactable: true, enabled: true }) return;
        _dragging = true;
        _startLocal = transform.localPosition;
        _grab = transform.position - data.WorldPosition;
        _order = GetComponent<SortingOverride>();
        _orderBefore = _order?.sortingOrder;
        (_order ??= gameObject.AddComponent<SortingOverride>()).sortingOrder = DraggedOrder;
        UiSound.Play(Host, "whoosh");
    }

    public void OnDrag(PointerEventData data)
    {
        if (!_dragging) return;
        var to = data.WorldPosition + _grab;
        transform.position = new Vector3(to.X, to.Y, transform.position.Z);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (!_dragging) return;
        _dragging = false;
        var landed = IsOverTarget(data.WorldPosition) || IsOverTarget(transform.position);
        transform.localPosition = _startLocal;
        if (_orderBefore is { } before) _order!.sortingOrder = before;
        else if (_order != null)
        {
            Destroy(_order);
            _order = null;
        }
        if (landed) Pressed?.onClick.Invoke();
        else UiSound.Play(Host, "back");
    }

    private bool IsOverTarget(Vector3 world)
    {
        if (Target == null || !Target.activeInHierarchy) return false;
        var local = Target.transform.InverseTransformPoint(world);
        var rect = Target.transform.rect;
        var scale = Target.transform.lossyScale;
        var marginX = DropMargin / MathF.Max(MathF.Abs(scale.X) * 108, 1e-3f);
        var marginY = DropMargin / MathF.Max(MathF.Abs(scale.Y) * 108, 1e-3f);
        return local.X >= rect.x - marginX && local.X <= rect.xMax + marginX && local.Y >= rect.y - marginY && local.Y <= rect.yMax + marginY;
    }
}

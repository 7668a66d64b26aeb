namespace SprinkleKitchen.Engine;

/// <summary>Called when the pointer pressed on the object has moved 8 screen pixels.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}

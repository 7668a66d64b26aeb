namespace SprinkleKitchen.Engine;

/// <summary>Called when the pointer is pressed on the object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

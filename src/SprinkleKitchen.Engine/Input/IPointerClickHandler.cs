namespace SprinkleKitchen.Engine;

/// <summary>Called when the pointer is pressed and released on the object without another handler taking a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Shows a hint over its object until the object is first pressed: the sweeping hand over the
/// submarine that tells a child to slide it.</summary>
public sealed class PressHint : Component, IPointerDownHandler
{
    public GameObject Hint { get; set; } = null!;

    public void OnPointerDown(PointerEventData data) => Hint.SetActive(false);
}

using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>
/// Root of a UI tree. Its children are placed in canvas units (1920 × 1080, y up, origin at the centre);
/// a root canvas scales itself by 1/108 so that 108 canvas units make one world unit.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Window pixels per canvas unit: pointer movement divided by this is canvas movement.</summary>
    public float scaleFactor => Host.Screen.CanvasScale;

    public bool isRootCanvas => transform.parent == null || transform.parent.gameObject.GetComponentInParent<Canvas>() == null;

    protected override void Awake()
    {
        if (isRootCanvas)
        {
            const float s = 1f / ScreenInfo.CanvasUnitsPerWorldUnit;
            transform.localScale = new Vector3(s, s, 1);
            transform.sizeDelta = new Vector2(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight);
        }
    }
}

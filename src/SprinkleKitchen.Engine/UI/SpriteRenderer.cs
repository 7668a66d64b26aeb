using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>A picture in world space, outside any canvas: its native size in canvas units is divided by
/// 108 to give its size in world units, then scaled by the object's transform.</summary>
public sealed class SpriteRenderer : Component, IDrawable
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }

    /// <summary>Size in world units before the transform's scale.</summary>
    public Vector2 WorldSize => sprite == null ? Vector2.Zero : sprite.size / ScreenInfo.CanvasUnitsPerWorldUnit;

    public bool IsVisible => isActiveAndEnabled && sprite != null && color.a > 0;

    internal override void OnAttached() => Host.HierarchyChanged();
    internal override void OnDetached() => Host.HierarchyChanged();
}

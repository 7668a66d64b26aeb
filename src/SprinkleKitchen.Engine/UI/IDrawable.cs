namespace SprinkleKitchen.Engine;

/// <summary>A component the host draws (images, labels, world sprites, particles, painted surfaces).
/// Draw order: sorting order first (the object's own override or the nearest ancestor's), then
/// hierarchy order, depth first.</summary>
public interface IDrawable
{
    GameObject gameObject { get; }
    /// <summary>Whether there is anything to draw now (enabled, active, visible).</summary>
    bool IsVisible { get; }
}

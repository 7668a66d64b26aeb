using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>
/// A picture known by its key (for example "Cake/flour"), with its native size in canvas units and its
/// pivot. The engine never touches pixels of sprites; the host looks the key up when drawing.
/// </summary>
public sealed class Sprite(string key, Vector2 size, Vector2? pivot = null)
{
    public string key { get; } = key;
    /// <summary>Native size in canvas units.</summary>
    public Vector2 size { get; } = size;
    public Vector2 pivot { get; } = pivot ?? new Vector2(0.5f, 0.5f);
    public string name => key;

    public override string ToString() => $"Sprite '{key}' {size.X}×{size.Y}";
}

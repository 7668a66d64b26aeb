using System.Globalization;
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

    /// <summary>The largest share of its native size the picture is ever shown at (1: up to full size). A host may
    /// keep a picture that is only ever shown small, such as a choice on a tile, at that size.</summary>
    public float detail { get; private init; } = 1;

    private string? _textureKey;

    /// <summary>What the host keeps the picture's pixels by: its key, and the share when it is shown small.</summary>
    public string textureKey => _textureKey ??= detail >= 1 ? key : string.Create(CultureInfo.InvariantCulture, $"{key}@{detail:0.###}");

    /// <summary>The same picture, never shown larger than <paramref name="share"/> of its native size.</summary>
    public Sprite ShownAtMost(float share) =>
        share >= 1 ? this : new Sprite(key, size, pivot) { detail = MathF.Max(share, MinimumDetail) };

    private const float MinimumDetail = 1f / 16;

    public override string ToString() => $"Sprite '{key}' {size.X}×{size.Y}";
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Painted surfaces made from the game's pictures, drawn at the canvas's resolution (one pixel a canvas
/// unit, as sharp as the pictures around them at 1920 × 1080). Brushes keep their grain: a brush of size 30 covers
/// 75 canvas units, wide enough for a child's rubbing.</summary>
public static class PaintPictures
{
    public const float CanvasUnitsPerPixel = 1f;
    /// <summary>Canvas units per unit of brush size.</summary>
    public const float CanvasUnitsPerBrushUnit = 2.5f;

    /// <summary>The texture size for a surface of <paramref name="canvasSize"/> canvas units.</summary>
    public static (int Width, int Height) PixelSize(Vector2 canvasSize) =>
        (Math.Max(1, (int)MathF.Round(canvasSize.X / CanvasUnitsPerPixel)), Math.Max(1, (int)MathF.Round(canvasSize.Y / CanvasUnitsPerPixel)));

    /// <summary>A new texture of <paramref name="picture"/> at its native size and the painting grain. A host
    /// without a picture source gets a transparent texture and one log line, so the scene still plays.</summary>
    public static PaintTexture Load(EngineHost host, string picture)
    {
        var (width, height) = PixelSize(ArtLibrary.Instance.Get(picture).size);
        if (host.Services.Pictures is { } source) return Grained(source.Load(picture, width, height));
        host.Log.Warning($"No picture source: the painted picture '{picture}' starts blank.");
        return Grained(new PaintTexture(width, height) { Name = picture });
    }

    /// <summary>Has the host's picture source start drawing <paramref name="picture"/> ahead of the scene that paints
    /// with it, so building that scene does not stall a frame.</summary>
    public static void Prefetch(EngineHost host, string picture)
    {
        var (width, height) = PixelSize(ArtLibrary.Instance.Get(picture).size);
        host.Services.Pictures?.Prefetch(picture, width, height);
    }

    /// <summary>A transparent texture for a surface of <paramref name="canvasSize"/> canvas units.</summary>
    public static PaintTexture Blank(Vector2 canvasSize, string name)
    {
        var (width, height) = PixelSize(canvasSize);
        return Grained(new PaintTexture(width, height) { Name = name });
    }

    private static PaintTexture Grained(PaintTexture texture)
    {
        texture.BrushScale = CanvasUnitsPerBrushUnit / CanvasUnitsPerPixel;
        return texture;
    }
}

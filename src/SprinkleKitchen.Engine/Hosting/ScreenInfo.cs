using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>
/// Screen and coordinate spaces. Screen pixels have their origin at the lower-left corner, y up.
/// The 1920 × 1080 canvas is centred on the screen, y up, scaled by <see cref="CanvasScale"/> pixels
/// per canvas unit. World units: 1 world unit = 108 canvas units, the camera shows 10 units vertically.
/// </summary>
public sealed class ScreenInfo
{
    public const int CanvasWidth = 1920;
    public const int CanvasHeight = 1080;
    public const float CanvasUnitsPerWorldUnit = 108f;
    public const float CameraHeightInWorldUnits = 10f;

    public ScreenInfo(int width, int height, float? canvasScale = null) => Resize(width, height, canvasScale);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public float CanvasScale { get; private set; }
    public float PixelsPerWorldUnit => CanvasUnitsPerWorldUnit * CanvasScale;
    public Vector2 Center => new(Width / 2f, Height / 2f);

    /// <summary>Raised after the screen size or canvas scale changed.</summary>
    public event Action<ScreenInfo>? Changed;

    public void Resize(int width, int height, float? canvasScale = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "The screen must have a positive size.");
        Width = width;
        Height = height;
        CanvasScale = canvasScale ?? Math.Min(width / (float)CanvasWidth, height / (float)CanvasHeight);
        Changed?.Invoke(this);
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - Center) / CanvasScale;
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * CanvasScale + Center;
    public Vector3 ScreenToWorldPoint(Vector2 screen) => new((screen - Center) / PixelsPerWorldUnit, 0);
    public Vector2 WorldToScreenPoint(Vector3 world) => new Vector2(world.X, world.Y) * PixelsPerWorldUnit + Center;
}

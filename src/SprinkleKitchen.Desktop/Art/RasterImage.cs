namespace SprinkleKitchen.Desktop.Art;

/// <summary>A rasterised picture: premultiplied RGBA, row by row from the top, ready for SetData.</summary>
public sealed record RasterImage(int Width, int Height, byte[] PremultipliedRgba);

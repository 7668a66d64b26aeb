using SkiaSharp;
using Svg.Skia;

namespace SprinkleKitchen.Desktop.Art;

/// <summary>Turns an SVG into pixels at a scale (window pixels per canvas unit) with Svg.Skia.</summary>
public static class SvgRasterizer
{
    public static RasterImage Rasterize(byte[] svgText, float scale, string nameForErrors)
    {
        using var svg = new SKSvg();
        using var stream = new MemoryStream(svgText);
        var picture = svg.Load(stream) ?? throw new InvalidDataException($"The picture '{nameForErrors}' is not a readable SVG.");
        var bounds = picture.CullRect;
        var width = Math.Max(1, (int)Math.Ceiling(bounds.Width * scale));
        var height = Math.Max(1, (int)Math.Ceiling(bounds.Height * scale));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.DrawPicture(picture);
        }
        return new RasterImage(width, height, bitmap.Bytes);
    }
}

using SkiaSharp;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>Writes RGBA pixels (row by row from the top) to a PNG file, fully opaque.</summary>
public static class PngFile
{
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), Math.Min(rgba.Length, width * height * 4));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}

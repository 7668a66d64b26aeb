using SkiaSharp;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>Writes RGBA pixels (row by row from the top) to a PNG file, fully opaque.</summary>
public static class PngFile
{
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        using var bitmap = NewBitmap(width, height);
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), Math.Min(rgba.Length, width * height * 4));
        Write(path, bitmap);
    }

    /// <summary>A bitmap of RGBA pixels to read pixels into and write with <see cref="Write(string, SKBitmap)"/>.</summary>
    public static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));

    /// <summary>Its pixels as bytes, to write into.</summary>
    public static unsafe Span<byte> PixelsOf(SKBitmap bitmap) => new((void*)bitmap.GetPixels(), bitmap.ByteCount);

    /// <summary>Writes a bitmap made by <see cref="NewBitmap"/>, its alpha set to opaque first.</summary>
    public static void Write(string path, SKBitmap bitmap)
    {
        var pixels = PixelsOf(bitmap);
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}

using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace SprinkleKitchen.Desktop.Art;

/// <summary>Turns an SVG into pixels at a scale (window pixels per canvas unit) with Svg.Skia.</summary>
public static class SvgRasterizer
{
    private const string SvgNamespace = "http://www.w3.org/2000/svg";

    // Keeps a float product such as 100 × 0.3 = 30.000002 from growing the picture by a whole pixel.
    private const double SizeSlack = 1e-6;

    /// <summary>
    /// Draws the SVG at <paramref name="scale"/>: the image is ceil(width × scale) by ceil(height × scale)
    /// pixels, where width and height are the root's attributes in canvas units, premultiplied RGBA8888
    /// with rows from the top. Anything that cannot be drawn — unreadable XML, a root that is not
    /// &lt;svg&gt;, no positive size, text (the native Skia build has no typefaces) — fails with an
    /// <see cref="InvalidDataException"/> naming <paramref name="nameForErrors"/>.
    /// </summary>
    public static RasterImage Rasterize(byte[] svgText, float scale, string nameForErrors) => Rasterize(svgText, scale, nameForErrors, owned: false);

    /// <summary>As <see cref="Rasterize(byte[], float, string)"/>; with <paramref name="owned"/> the pixels are drawn
    /// into a native block the caller frees (<see cref="RasterImage.Dispose"/>).</summary>
    public static RasterImage Rasterize(byte[] svgText, float scale, string nameForErrors, bool owned)
    {
        if (!float.IsFinite(scale) || scale <= 0)
            throw new ArgumentOutOfRangeException(nameof(scale), scale, $"The picture '{nameForErrors}' needs a positive scale to be drawn.");
        if (svgText is null || svgText.Length == 0) throw Fail(nameForErrors, "the file is empty");

        var (svgWidth, svgHeight) = Inspect(svgText, nameForErrors);
        return Draw(svgText, PixelSize(svgWidth, scale), PixelSize(svgHeight, scale), scale, scale, nameForErrors, owned);
    }

    /// <summary>Draws the SVG stretched to exactly <paramref name="width"/> × <paramref name="height"/> pixels
    /// (premultiplied RGBA8888, rows from the top); fails like <see cref="Rasterize"/>.</summary>
    public static RasterImage RasterizeTo(byte[] svgText, int width, int height, string nameForErrors) =>
        RasterizeTo(svgText, width, height, nameForErrors, owned: false);

    /// <summary>As <see cref="RasterizeTo(byte[], int, int, string)"/>, into a native block with <paramref name="owned"/>.</summary>
    public static RasterImage RasterizeTo(byte[] svgText, int width, int height, string nameForErrors, bool owned)
    {
        if (width is < 1 or > 16384 || height is < 1 or > 16384)
            throw new ArgumentOutOfRangeException(nameof(width), $"The picture '{nameForErrors}' cannot be drawn at {width}×{height} pixels.");
        if (svgText is null || svgText.Length == 0) throw Fail(nameForErrors, "the file is empty");
        var (svgWidth, svgHeight) = Inspect(svgText, nameForErrors);
        return Draw(svgText, width, height, width / svgWidth, height / svgHeight, nameForErrors, owned);
    }

    private static unsafe RasterImage Draw(byte[] svgText, int width, int height, float scaleX, float scaleY, string nameForErrors, bool owned)
    {
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            using var stream = new MemoryStream(svgText, writable: false);
            picture = svg.Load(stream);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw Fail(nameForErrors, e.Message, e);
        }
        if (picture is null) throw Fail(nameForErrors, "Svg.Skia could not read it");

        var image = owned ? RasterImage.Owned(width, height) : new RasterImage(width, height, new byte[checked(width * height * 4)]);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        try
        {
            // Skia draws straight into the pixels the image keeps, so there is no copy of them.
            fixed (byte* pixels = image.Pixels)
            {
                using var surface = SKSurface.Create(info, (IntPtr)pixels, width * 4)
                    ?? throw Fail(nameForErrors, $"Skia cannot make a {width}×{height} drawing surface");
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(scaleX, scaleY);
                // Svg.Skia maps a viewBox onto the width and height itself, so the sprite's size holds.
                canvas.DrawPicture(picture);
                canvas.Flush();
            }
        }
        catch
        {
            image.Dispose();
            throw;
        }
        return image;
    }

    private static int PixelSize(float canvasUnits, float scale)
    {
        var exact = (double)canvasUnits * scale;
        var pixels = Math.Ceiling(exact - SizeSlack * Math.Max(1, exact));
        return (int)Math.Clamp(pixels, 1, 16384);
    }

    // One pass over the XML before Skia sees it: a clear reason for a broken file, the size the
    // sprite is known by, and the refusal of text, which this Skia build would silently leave out.
    private static (float Width, float Height) Inspect(byte[] svgText, string name)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(svgText, writable: false), settings);
            reader.MoveToContent();
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg")
                throw Fail(name, $"the root element is <{reader.LocalName}>, not <svg>");
            var width = Length(reader.GetAttribute("width"));
            var height = Length(reader.GetAttribute("height"));
            if (width <= 0 || height <= 0)
                throw Fail(name, "the <svg> element needs a positive width and height (its size in canvas units)");
            while (reader.Read())
            {
                if (reader.NodeType == XmlNodeType.Element && reader.LocalName == "text"
                    && (reader.NamespaceURI.Length == 0 || reader.NamespaceURI == SvgNamespace))
                    throw Fail(name, $"it contains <text> (line {LineOf(reader)}); the game draws no text inside pictures, so draw the letters as paths or put the words in a label");
            }
            return (width, height);
        }
        catch (XmlException e)
        {
            throw Fail(name, $"it is not well-formed XML ({e.Message})", e);
        }
    }

    private static int LineOf(XmlReader reader) => reader is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;

    private static float Length(string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) return 0;
        var v = value.Trim();
        if (v.EndsWith("px", StringComparison.Ordinal)) v = v[..^2];
        return float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : 0;
    }

    private static InvalidDataException Fail(string name, string reason, Exception? inner = null) =>
        new($"The picture '{name}' cannot be drawn: {reason}.", inner);
}

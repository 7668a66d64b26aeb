/*
 * Checks SvgRootSize.TryRead, which takes a picture's size from the first bytes of its SVG,
 * against a full XML parse. One test walks the whole art library and holds both the library's size
 * and the quick read to XmlSize, while two theories feed it hand-written tags, one set to be read
 * and one to be refused. A refusal is a false return, not an exception.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Xml;

namespace SprinkleKitchen.Game.Tests.Art;

public class SvgRootSizeTests
{
    [Fact]
    public void Every_picture_in_the_game_reads_the_same_size_as_an_xml_reader_gives()
    {
        // A refused picture skips the size comparison below, so without this count a TryRead that
        // refused everything would pass.
        var fastPath = 0;
        foreach (var key in ArtLibrary.Instance.Keys)
        {
            var svg = ArtLibrary.Instance.GetSvg(key);
            var expected = XmlSize(svg);
            Assert.Equal(expected, ArtLibrary.Instance.Get(key).size);
            // Math.Min keeps AsSpan from throwing on a picture shorter than HeadBytes.
            if (SvgRootSize.TryRead(svg.AsSpan(0, Math.Min(svg.Length, SvgRootSize.HeadBytes)), out var size))
            {
                Assert.Equal(expected, size);
                fastPath++;
            }
        }
        // the generators' own tags all take the quick way
        Assert.Equal(ArtLibrary.Instance.Keys.Count, fastPath);
    }

    /// <summary>
    /// The second case mixes a newline, a tab, a px suffix and an exponent: 12.5px reads as 12.5
    /// and 1e2 as 100.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"520\" height=\"220\">", 520f, 220f)]
    [InlineData("<svg\n  width=\"12.5px\"\theight=\"1e2\" viewBox=\"0 0 1 1\"><g/></svg>", 12.5f, 100f)]
    public void Reads_plain_sizes(string text, float width, float height)
    {
        Assert.True(SvgRootSize.TryRead(Encoding.UTF8.GetBytes(text), out var size));
        Assert.Equal(new Vector2(width, height), size);
    }

    [Theory]
    [InlineData("<?xml version=\"1.0\"?><svg width=\"5\" height=\"5\">")] // a declaration first
    [InlineData("<svg width=\"5\" width=\"6\" height=\"5\">")] // a repeated attribute: the reader rejects it
    [InlineData("<svg width=\"5\" height=\"5\" id=\"a\" id=\"b\">")]
    [InlineData("<svg width='5' height='5'>")] // single quotes
    [InlineData("<svg width = \"5\" height=\"5\">")]
    [InlineData("<svg width=\"5mm\" height=\"5\">")] // a unit
    [InlineData("<svg width=\"&#53;\" height=\"5\">")] // an entity
    [InlineData("<svg width=\"0\" height=\"5\">")] // not positive: the reader's message names the picture
    [InlineData("<svg height=\"5\">")]
    [InlineData("<svg width=\"5\" height=\"5\"/>")]
    [InlineData("<svg width=\"5\" height=\"5\"")] // cut short
    [InlineData("<svgx width=\"5\" height=\"5\">")]
    [InlineData("<g width=\"5\" height=\"5\">")]
    public void Leaves_anything_else_to_the_xml_reader(string text) =>
        Assert.False(SvgRootSize.TryRead(Encoding.UTF8.GetBytes(text), out _));

    private static Vector2 XmlSize(byte[] svg)
    {
        // The reader's default settings throw on a document type declaration; Ignore skips it.
        using var reader = XmlReader.Create(new MemoryStream(svg), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        // Steps past any declaration, comments and white space, so that GetAttribute reads from
        // the root element.
        reader.MoveToContent();
        return new Vector2(Length(reader.GetAttribute("width")!), Length(reader.GetAttribute("height")!));
    }

    private static float Length(string value) =>
        float.Parse(value.Trim().Replace("px", "", StringComparison.Ordinal), NumberStyles.Float, CultureInfo.InvariantCulture);
}

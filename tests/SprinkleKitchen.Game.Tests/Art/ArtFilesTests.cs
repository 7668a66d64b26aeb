/*
 * Checks the embedded SVG pictures at three levels: the opening screens' art exists at fixed
 * sizes, every picture in the library is self-contained, and a broken picture is reported by file
 * name. The first two use the shared ArtLibrary.Instance, with AllKeys turning each key into its
 * own test case. The last builds a private library by reflection over ResourceAssembly, which
 * serves SVG text from a dictionary, so broken input never has to be among the game's real
 * pictures.
 */
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace SprinkleKitchen.Game.Tests.Art;

public class ArtFilesTests
{
    // Every picture the opening screens ask for, with its native size in canvas units.
    private static readonly (string Key, int Width, int Height)[] OpeningScreenArt =
    [
        ("Shell/splash_bg", 1920, 1080), ("Shell/splash_mascot", 520, 520),
        ("Shell/bar_frame", 1000, 90), ("Shell/bar_fill", 976, 66),
        ("Shell/menu_bg", 1920, 1080), ("Shell/btn_play", 380, 380),
        ("Shell/btn_rate", 210, 210), ("Shell/btn_privacy", 210, 210), ("Shell/btn_more", 210, 210),
        ("Shell/btn_back", 170, 170), ("Shell/btn_close", 140, 140),
        ("Shell/btn_ok", 340, 130), ("Shell/btn_tile", 170, 150),
        ("Shell/dialog_panel", 1100, 760), ("Shell/title_ribbon", 1100, 200),
        ("Shell/category_bg", 1920, 1080),
        ("Shell/dish_cake", 420, 420), ("Shell/dish_donut", 420, 420),
        ("Shell/dish_pizza", 420, 420), ("Shell/dish_icecream", 420, 420),
        ("Shell/lock_badge", 150, 150),
        ("Shell/caketype_bg", 1920, 1080), ("Shell/cake_tile", 360, 360),
        ("Cake/type_round_1", 300, 300), ("Cake/type_round_2", 300, 300), ("Cake/type_round_3", 300, 300),
        ("Cake/type_square_1", 300, 300), ("Cake/type_square_2", 300, 300), ("Cake/type_square_3", 300, 300),
        ("Cake/type_heart_1", 300, 300), ("Cake/type_heart_2", 300, 300), ("Cake/type_heart_3", 300, 300),
        ("Shell/loading_bg", 1920, 1080),
        ("Fx/star", 48, 48), ("Fx/confetti", 24, 36), ("Fx/dot", 32, 32), ("Fx/sparkle", 48, 48),
    ];

    /// <summary>
    /// XDocument names carry their namespace, so a root written without this xmlns does not equal
    /// SvgNs + "svg" and fails.
    /// </summary>
    private static readonly XNamespace SvgNs = "http://www.w3.org/2000/svg";
    /// <summary>
    /// Captures what stands between the brackets without the surrounding spaces: "url( #glow )"
    /// gives "#glow". Quotes stay in the capture, so a quoted reference fails the check for a
    /// leading '#'.
    /// </summary>
    private static readonly Regex UrlReference = new(@"url\(\s*([^)]*?)\s*\)", RegexOptions.Compiled);

    [Fact]
    public void Every_opening_screen_picture_is_in_the_game_at_its_native_size()
    {
        var library = ArtLibrary.Instance;
        // Gathered before any size is read, so one failure names all the missing pictures instead
        // of stopping at the first.
        var missing = OpeningScreenArt.Where(a => !library.Contains(a.Key)).Select(a => a.Key).ToList();
        Assert.True(missing.Count == 0, "Missing pictures: " + string.Join(", ", missing));

        foreach (var (key, width, height) in OpeningScreenArt)
            Assert.True(library.Get(key).size == new Vector2(width, height),
                $"{key} is {library.Get(key).size}, it should be {width}×{height}");
    }

    /// <summary>
    /// Ordinal sorting keeps the test cases in the same order whatever order the library returns
    /// its keys in.
    /// </summary>
    public static TheoryData<string> AllKeys()
    {
        var data = new TheoryData<string>();
        foreach (var key in ArtLibrary.Instance.Keys.OrderBy(k => k, StringComparer.Ordinal)) data.Add(key);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllKeys))]
    public void Every_picture_is_a_self_contained_svg_the_renderer_can_draw(string key)
    {
        // Malformed XML throws here and fails the case before any of the checks below.
        var doc = XDocument.Parse(Encoding.UTF8.GetString(ArtLibrary.Instance.GetSvg(key)));
        var root = doc.Root!;
        Assert.Equal(SvgNs + "svg", root.Name);

        var size = ArtLibrary.Instance.Get(key).size;
        Assert.True(size.X > 0 && size.Y > 0, $"{key} has no positive size");
        // The viewBox must match the size, or the picture would be drawn scaled inside its own sprite.
        Assert.Equal($"0 0 {size.X} {size.Y}", (string?)root.Attribute("viewBox"));

        // Includes the root, so that its own id and attributes are checked with the rest.
        var elements = root.DescendantsAndSelf().ToList();
        // The desktop renderer has no typefaces: words are game labels, never SVG text.
        Assert.DoesNotContain(elements, e => e.Name.LocalName is "text" or "tspan" or "textPath");
        // A style element would keep its url() references in text, where the loop below, which
        // reads only attributes, cannot see them.
        Assert.DoesNotContain(elements, e => e.Name.LocalName is "image" or "style" or "script" or "foreignObject");

        // Elements without an id give null, which OfType drops.
        var ids = elements.Select(e => (string?)e.Attribute("id")).OfType<string>().ToList();
        Assert.True(ids.Count == ids.Distinct().Count(), $"{key} repeats an id: " +
            string.Join(", ", ids.GroupBy(i => i).Where(g => g.Count() > 1).Select(g => g.Key)));

        foreach (var attribute in elements.SelectMany(e => e.Attributes()))
        {
            // The local name matches both plain href and xlink:href.
            if (attribute.Name.LocalName == "href")
                Assert.True(attribute.Value.StartsWith('#') && ids.Contains(attribute.Value[1..]),
                    $"{key}: href '{attribute.Value}' does not point inside the file");
            // One attribute can hold several references, for example a style attribute with both a
            // fill and a filter, so every match is checked.
            foreach (Match m in UrlReference.Matches(attribute.Value))
            {
                var target = m.Groups[1].Value;
                // The slice runs only once a leading '#' is found, so an empty url() fails the
                // assertion instead of throwing. "#glow" needs an element with the id "glow".
                Assert.True(target.StartsWith('#') && ids.Contains(target[1..]),
                    $"{key}: {attribute.Name.LocalName}=\"{attribute.Value}\" points at nothing in the file");
            }
        }
    }

    /// <summary>
    /// Each case breaks at another point: unreadable XML, a root that is not svg, a viewBox without
    /// width and height, and a height of zero.
    /// </summary>
    [Theory]
    [InlineData("not_xml", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=<rect/>")]
    [InlineData("not_svg", "<html width=\"10\" height=\"10\"/>")]
    [InlineData("no_size", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"/>")]
    [InlineData("zero_height", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"0\"/>")]
    public void A_broken_picture_fails_with_its_file_name(string name, string svg)
    {
        // The sound picture shares the library with the broken one, which shows that a bad file
        // fails only when it is asked for and leaves its neighbours usable. Its "12px" must read
        // as 12.
        var library = LibraryOver(new Dictionary<string, string>
        {
            [$"Art/Broken/{name}.svg"] = svg,
            ["Art/Broken/fine.svg"] = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"12px\" height=\"8\"/>",
        });

        Assert.Equal(new Vector2(12, 8), library.Get("Broken/fine").size);
        // Assert.Throws accepts only this exact type, so an XML parser exception that reached the
        // caller unwrapped would fail the test.
        var error = Assert.Throws<InvalidDataException>(() => library.Get($"Broken/{name}"));
        Assert.Contains($"Art/Broken/{name}.svg", error.Message);
    }

    /// <summary>
    /// The constructor is not public and is found by its parameter type, so a changed signature
    /// shows up when the test runs, not when it compiles.
    /// </summary>
    private static ArtLibrary LibraryOver(Dictionary<string, string> resources)
    {
        var constructor = typeof(ArtLibrary).GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, [typeof(Assembly)])
            ?? throw new InvalidOperationException("ArtLibrary no longer reads from an assembly.");
        return (ArtLibrary)constructor.Invoke([new ResourceAssembly(resources)]);
    }

    // Just enough of an assembly to hand the library a chosen set of embedded pictures.
    private sealed class ResourceAssembly(Dictionary<string, string> resources) : Assembly
    {
        public override string[] GetManifestResourceNames() => [.. resources.Keys];

        /// <summary>
        /// An unknown name gives null, as a real assembly does. Each call opens a new stream, so a
        /// reader may dispose of its own.
        /// </summary>
        public override Stream? GetManifestResourceStream(string name) =>
            resources.TryGetValue(name, out var text) ? new MemoryStream(Encoding.UTF8.GetBytes(text)) : null;
    }
}

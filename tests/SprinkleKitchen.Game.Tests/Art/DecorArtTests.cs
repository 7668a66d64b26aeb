/*
 * Holds the cake decoration pictures to one expected set, built by DecorationArt from the shapes,
 * layer counts and colours. Two tests compare that set with the art library and with the manifest,
 * in both directions, so a new picture has to be added in all three places. The third rasterises
 * each plain cake without its board and compares its alpha, pixel by pixel, with every frosting
 * coat of the same shape and height. Erode and Dilate leave a tolerance band along the cake's
 * outline for that comparison.
 */
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SprinkleKitchen.Desktop.Art;

namespace SprinkleKitchen.Game.Tests.Art;

public class DecorArtTests
{
    private const string ManifestPath = "docs/art/decor-manifest.md";
    /// <summary>
    /// Shapes and colours are parts of the picture keys, so a new entry here makes all the tests
    /// expect its pictures.
    /// </summary>
    private static readonly string[] Shapes = ["round", "square", "heart"];
    private static readonly string[] Colours = ["pink", "blue", "mint", "lemon", "chocolate", "lavender"];

    // The pictures compared at 2.5 canvas units per pixel (a 600×640 cake at 240×256 pixels): coarse enough to keep
    // the check quick, fine enough to see a misplaced board or tier.
    private const float PaintScale = 0.4f;
    // Rows whose centre is above the board's top edge (y -290, i.e. 610 units from the picture's top).
    private const int RowsAboveBoard = (int)(610 * PaintScale);
    // Anti-aliased edges may differ by this much between the two pictures.
    private const int Edge = 2;

    /// <summary>
    /// Each shape gives 3 × (1 cake + 6 coats) + 6 colour pictures = 27, so the three shapes give
    /// 81. The brush, its six dollops, the table, the panel and three backgrounds bring the set to
    /// 93.
    /// </summary>
    private static IEnumerable<(string Key, Vector2 Size)> DecorationArt()
    {
        foreach (var shape in Shapes)
        {
            foreach (var layers in new[] { 1, 2, 3 })
            {
                yield return ($"Decor/cake_{shape}_{layers}", new Vector2(600, 640));
                foreach (var colour in Colours) yield return ($"Decor/frost_{shape}_{layers}_{colour}", new Vector2(600, 640));
            }
            foreach (var colour in Colours) yield return ($"Decor/colour_{shape}_{colour}", new Vector2(180, 180));
        }
        yield return ("Decor/frosting_brush", new Vector2(220, 400));
        foreach (var colour in Colours) yield return ($"Decor/brush_dollop_{colour}", new Vector2(220, 400));
        yield return ("Decor/table", new Vector2(1300, 320));
        yield return ("Decor/panel", new Vector2(320, 900));
        foreach (var bg in new[] { "paint_bg", "topper_bg", "toppings_bg" }) yield return ($"Decor/{bg}", new Vector2(1920, 1080));
    }

    [Fact]
    public void Every_decoration_picture_is_in_the_game_at_its_size_and_nothing_else_is()
    {
        var library = ArtLibrary.Instance;
        var expected = DecorationArt().ToDictionary(a => a.Key, a => a.Size);

        var missing = expected.Keys.Where(k => !library.Contains(k)).ToList();
        Assert.True(missing.Count == 0, "Missing: " + string.Join(", ", missing));
        // Sizes are read only after the check for missing keys has passed, so a missing picture is
        // reported as missing and not as a failed lookup.
        var wrong = expected.Where(e => library.Get(e.Key).size != e.Value)
            .Select(e => $"{e.Key} is {library.Get(e.Key).size}, it should be {e.Value}").ToList();
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
        // The reverse check: a picture under Decor/ that the expected set does not know fails as
        // well.
        var strays = library.Keys.Where(k => k.StartsWith("Decor/", StringComparison.Ordinal) && !expected.ContainsKey(k)).ToList();
        Assert.True(strays.Count == 0, "Not part of the decoration set: " + string.Join(", ", strays));
    }

    [Fact]
    public void The_manifest_lists_every_decoration_picture_at_its_size()
    {
        // The first cell must start and end with a backtick but may name several keys, which all
        // share the row's size. Heading and separator rows have no such cell and are skipped.
        var row = new Regex(@"^\|\s*(?<keys>`[^|]+`)\s*\|\s*(?<w>\d+)×(?<h>\d+)");
        var key = new Regex(@"`(Decor/[a-z0-9_]+)`");
        var listed = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(RepoFile(ManifestPath)))
        {
            var m = row.Match(line);
            if (!m.Success) continue;
            var size = new Vector2(int.Parse(m.Groups["w"].Value), int.Parse(m.Groups["h"].Value));
            foreach (Match k in key.Matches(m.Groups["keys"].Value))
                Assert.True(listed.TryAdd(k.Groups[1].Value, size), $"{k.Groups[1].Value} is listed twice");
        }

        var expected = DecorationArt().ToDictionary(a => a.Key, a => a.Size);
        // Both sides are sorted because a dictionary promises no order. A missing, extra or
        // wrongly sized entry makes the sequences differ.
        Assert.Equal(expected.OrderBy(e => e.Key, StringComparer.Ordinal), listed.OrderBy(e => e.Key, StringComparer.Ordinal));
    }

    public static TheoryData<string, int> Cakes()
    {
        var data = new TheoryData<string, int>();
        foreach (var shape in Shapes)
            foreach (var layers in new[] { 1, 2, 3 }) data.Add(shape, layers);
        return data;
    }

    // The brush paints a coat into an empty texture over the plain cake: a coat painted on fully must
    // hide all the sponge, and must not paint the board or the air around the cake.
    [Theory]
    [MemberData(nameof(Cakes))]
    public void Each_frosting_coat_hides_the_whole_sponge_and_stays_on_the_cake(string shape, int layers)
    {
        var sponge = Alpha(Rasterize(WithoutBoard($"Decor/cake_{shape}_{layers}"), $"cake_{shape}_{layers} without its board"));
        var (width, height) = (sponge.GetLength(0), sponge.GetLength(1));
        // 600 × 0.4 = 240 and 640 × 0.4 = 256. The row limit of 244 and the coordinates in
        // Describe hold only at this size.
        Assert.Equal((240, 256), (width, height));

        // A pixel counts as inside only if everything within two pixels is nearly opaque sponge,
        // and as near if any sponge at all lies that close. Outline pixels that are near but not
        // inside may be coated or not, which absorbs anti-aliasing of up to 5 canvas units.
        var inside = Erode(sponge, a => a >= 250);
        var near = Dilate(sponge, a => a > 0);
        // The count must exceed 5000, 10000 or 15000 for one, two or three layers. Without it a
        // cake that drew nothing would have no inside pixels, and every coat would seem to cover
        // it.
        var spongePixels = 0;
        for (var x = 0; x < width; x++)
            for (var y = 0; y < RowsAboveBoard; y++)
                if (inside[x, y]) spongePixels++;
        // Even one tier is some 220×60 pixels of sponge; far fewer means the cake itself did not draw.
        Assert.True(spongePixels > 10000 * layers / 2, $"the plain cake shows only {spongePixels} sponge pixels");

        foreach (var colour in Colours)
        {
            var key = $"Decor/frost_{shape}_{layers}_{colour}";
            var coat = Alpha(Rasterize(ArtLibrary.Instance.GetSvg(key), key));
            var bare = new List<(int, int)>();
            var spilt = new List<(int, int)>();
            for (var x = 0; x < width; x++)
            {
                for (var y = 0; y < height; y++)
                {
                    // Only rows above the board's top edge have to be covered.
                    if (y < RowsAboveBoard && inside[x, y] && coat[x, y] < 250) bare.Add((x, y));
                    // Spilt paint is looked for in all rows, the board's included. Alpha up to 8
                    // is let pass as a faint trace.
                    if (!near[x, y] && coat[x, y] > 8) spilt.Add((x, y));
                }
            }
            Assert.True(bare.Count == 0, $"{key} leaves {bare.Count} sponge pixels showing, first at {Describe(bare)}");
            Assert.True(spilt.Count == 0, $"{key} paints {spilt.Count} pixels off the sponge, first at {Describe(spilt)}");
        }
    }

    /// <summary>
    /// Turns up to five pixels into canvas coordinates, with the origin at the picture's centre and
    /// y pointing up. Pixel (120, 244) becomes (0, -290), the board's top edge. An empty list gives
    /// an empty string, which matters because the messages are built even when the test passes.
    /// </summary>
    private static string Describe(List<(int X, int Y)> pixels) =>
        string.Join(", ", pixels.Take(5).Select(p => $"canvas ({p.X / PaintScale - 300:0}, {320 - p.Y / PaintScale:0})"));

    // The sponge alone: the plain cake without the group that draws its board.
    private static byte[] WithoutBoard(string key)
    {
        var doc = XDocument.Parse(Encoding.UTF8.GetString(ArtLibrary.Instance.GetSvg(key)));
        // SingleOrDefault gives null when no element has the id and throws when several do, so the
        // board must be exactly one element.
        var board = doc.Descendants().SingleOrDefault(e => (string?)e.Attribute("id") == "board");
        Assert.True(board != null, $"{key} has no element with id 'board'");
        board!.Remove();
        return Encoding.UTF8.GetBytes(doc.ToString(SaveOptions.DisableFormatting));
    }

    private static RasterImage Rasterize(byte[] svg, string name) => SvgRasterizer.Rasterize(svg, PaintScale, name);

    /// <summary>
    /// Indexed [x, y], although the image stores its pixels row by row with four bytes each and
    /// alpha last.
    /// </summary>
    private static byte[,] Alpha(RasterImage image)
    {
        var alpha = new byte[image.Width, image.Height];
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                alpha[x, y] = image.PremultipliedRgba[(y * image.Width + x) * 4 + 3];
        return alpha;
    }

    // Pixels whose whole neighbourhood within Edge passes the test.
    private static bool[,] Erode(byte[,] alpha, Func<byte, bool> test) => Neighbourhood(alpha, test, all: true);

    // Pixels with at least one pixel within Edge that passes the test.
    private static bool[,] Dilate(byte[,] alpha, Func<byte, bool> test) => Neighbourhood(alpha, test, all: false);

    /// <summary>
    /// The outcome starts as the value of all and flips at the first pixel that disagrees: one
    /// failure settles Erode, one success settles Dilate. The break ends the inner loop and the
    /// outer loop's condition ends the rest. Positions outside the picture count as not passing, so
    /// Erode gives false within two pixels of the border, while Dilate simply gains nothing from
    /// them.
    /// </summary>
    private static bool[,] Neighbourhood(byte[,] alpha, Func<byte, bool> test, bool all)
    {
        var (w, h) = (alpha.GetLength(0), alpha.GetLength(1));
        var result = new bool[w, h];
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                var outcome = all;
                for (var dx = -Edge; dx <= Edge && outcome == all; dx++)
                {
                    for (var dy = -Edge; dy <= Edge; dy++)
                    {
                        var (nx, ny) = (x + dx, y + dy);
                        var passes = nx >= 0 && ny >= 0 && nx < w && ny < h && test(alpha[nx, ny]);
                        if (passes != all) { outcome = !all; break; }
                    }
                }
                result[x, y] = outcome;
            }
        }
        return result;
    }

    /// <summary>
    /// Climbs from the test binaries to the first folder under which the relative path exists, and
    /// fails with that path if the drive's root is passed.
    /// </summary>
    private static string RepoFile(string relative)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, relative))) dir = dir.Parent;
        Assert.True(dir != null, $"{relative} is not above {AppContext.BaseDirectory}");
        return Path.Combine(dir!.FullName, relative);
    }
}

/*
 * Keeps the Kitchen/ and Baking/ pictures and their manifest in step, and checks that they can be
 * drawn and stacked. The manifest is parsed once into a map from key to size, which two tests
 * compare with the art library, one in each direction. The remaining theories rasterise pictures:
 * one measures how much of each is solid, the other samples a point where one picture has to show
 * through another.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using SprinkleKitchen.Desktop.Art;

namespace SprinkleKitchen.Game.Tests.Art;

public class KitchenArtTests
{
    private const string ManifestPath = "docs/art/kitchen-manifest.md";
    private static readonly string[] Folders = ["Kitchen/", "Baking/"];

    // A table row of the manifest: "| `Kitchen/egg` | 130×165 | ..."; one row may name several keys.
    private static readonly Regex Row = new(@"^\|\s*(?<keys>`[^|]+`)\s*\|\s*(?<w>\d+)×(?<h>\d+)", RegexOptions.Compiled);
    /// <summary>
    /// Keys from other folders in a matching row are ignored.
    /// </summary>
    private static readonly Regex Key = new(@"`((?:Kitchen|Baking)/[a-z0-9_]+)`", RegexOptions.Compiled);

    /// <summary>
    /// Read on first use and shared by the tests. A failure while reading is kept too, so each test
    /// that needs the manifest reports the same cause.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, Vector2>> Manifest = new(ReadManifest);

    private static IReadOnlyDictionary<string, Vector2> ReadManifest()
    {
        // Climbs from the test binaries until the manifest's relative path exists below a folder.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, ManifestPath))) dir = dir.Parent;
        Assert.True(dir != null, $"{ManifestPath} is not above {AppContext.BaseDirectory}");

        var sizes = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(Path.Combine(dir!.FullName, ManifestPath)))
        {
            var row = Row.Match(line);
            if (!row.Success) continue;
            var size = new Vector2(int.Parse(row.Groups["w"].Value), int.Parse(row.Groups["h"].Value));
            // Every key in the row gets the row's one size. TryAdd returns false for a key already
            // present, so a second listing fails even when the sizes agree.
            foreach (Match key in Key.Matches(row.Groups["keys"].Value))
                Assert.True(sizes.TryAdd(key.Groups[1].Value, size), $"{key.Groups[1].Value} is listed twice");
        }
        return sizes;
    }

    private static IEnumerable<string> KitchenPictures() =>
        ArtLibrary.Instance.Keys.Where(k => Folders.Any(k.StartsWith)).Order(StringComparer.Ordinal);

    /// <summary>
    /// One test case per picture found in the library, listed or not, so a blank picture is named
    /// by its key.
    /// </summary>
    public static TheoryData<string> KitchenKeys() => new(KitchenPictures());

    [Fact]
    public void Every_manifest_picture_is_in_the_game_at_its_listed_size()
    {
        var manifest = Manifest.Value;
        // The props both scenes cannot do without; the manifest reading nothing would pass the rest vacuously.
        foreach (var needed in new[] { "Kitchen/batter_bg", "Kitchen/bowl_back", "Kitchen/bowl_front", "Kitchen/butter_piece_5",
                     "Kitchen/whisk", "Baking/baking_bg", "Baking/oven", "Baking/oven_door_open", "Baking/tin_heart_batter", "Baking/cake_heart" })
            Assert.True(manifest.ContainsKey(needed), $"the manifest does not list {needed}");

        var library = ArtLibrary.Instance;
        // Comes before the size comparison, so that Get is only called for keys the library has.
        var missing = manifest.Keys.Where(k => !library.Contains(k)).ToList();
        Assert.True(missing.Count == 0, "Listed but not drawn: " + string.Join(", ", missing));
        var wrong = manifest.Where(e => library.Get(e.Key).size != e.Value)
            .Select(e => $"{e.Key} is {library.Get(e.Key).size}, listed as {e.Value}").ToList();
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
        Assert.Equal(new Vector2(1920, 1080), library.Get("Kitchen/batter_bg").size);
        Assert.Equal(new Vector2(1920, 1080), library.Get("Baking/baking_bg").size);
    }

    [Fact]
    public void Every_kitchen_picture_in_the_game_is_listed_in_the_manifest()
    {
        // The other direction of the comparison: a picture added to the game without a manifest
        // row fails here.
        var unlisted = KitchenPictures().Where(k => !Manifest.Value.ContainsKey(k)).ToList();
        Assert.True(unlisted.Count == 0, "Drawn but not listed: " + string.Join(", ", unlisted));
    }

    [Theory]
    [MemberData(nameof(KitchenKeys))]
    public void Every_kitchen_picture_draws_something(string key)
    {
        // Drawn at the default quarter scale to keep it quick. A 1920×1080 background becomes
        // 480×270, or 129600 pixels, of which more than 2592 must have an alpha above 128.
        var (covered, total) = ArtCoverage.Of(key);
        // The sparsest picture, the batter swirl, covers about 4 %.
        Assert.True(covered > total / 50, $"{key} draws only {covered} of {total} pixels");
    }

    [Theory]
    // Things go "into" the bowl and the tins: the front or overlay leaves the opening free, the picture below fills it.
    [InlineData("Kitchen/bowl_back", "Kitchen/bowl_front", 300, 60)]
    [InlineData("Baking/tin_round", "Baking/tin_round_batter", 200, 200)]
    [InlineData("Baking/tin_square", "Baking/tin_square_batter", 200, 200)]
    [InlineData("Baking/tin_heart", "Baking/tin_heart_batter", 200, 190)]
    public void Stacked_pictures_leave_each_other_room(string below, string above, int x, int y)
    {
        // The lower picture must be nearly solid and the upper one nearly clear at the same point,
        // so both pictures of a pair have to share one coordinate system.
        Assert.True(AlphaAt(below, x, y) > 200, $"{below} should be solid at ({x}, {y})");
        Assert.True(AlphaAt(above, x, y) < 30, $"{above} should be clear at ({x}, {y})");
    }

    /// <summary>
    /// Drawn at scale 1, so x and y are the picture's own units from its top left. Alpha is the
    /// last of each pixel's four bytes.
    /// </summary>
    private static int AlphaAt(string key, int x, int y)
    {
        var image = SvgRasterizer.Rasterize(ArtLibrary.Instance.GetSvg(key), 1f, key);
        return image.PremultipliedRgba[(y * image.Width + x) * 4 + 3];
    }
}

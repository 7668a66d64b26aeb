using System.Numerics;
using System.Text.RegularExpressions;

namespace SprinkleKitchen.Game.Tests.Art;

/// <summary>The pizza line's pictures: every one listed in its manifest at its size and drawing something, and the
/// places where the scenes rely on a picture being open or solid.</summary>
public partial class PizzaArtTests
{
    [GeneratedRegex(@"`(Pizza/[a-z_0-9]+)`")]
    private static partial Regex Key();

    [GeneratedRegex(@"(\d+)×(\d+)")]
    private static partial Regex Size();

    [GeneratedRegex(@"`Pizza/([a-z_]+?)(\d+)` \.\. `Pizza/[a-z_]+?(\d+)`")]
    private static partial Regex Range();

    /// <summary>Every key of the manifest with its size; a row naming several keys gives one size for all or one each,
    /// and "a_0 .. a_4" names a numbered family.</summary>
    private static Dictionary<string, Vector2> Manifest()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "docs", "art", "pizza-manifest.md");
        var listed = new Dictionary<string, Vector2>();
        foreach (var line in File.ReadLines(path).Where(l => l.StartsWith("| `Pizza/", StringComparison.Ordinal)))
        {
            var cells = line.Split('|');
            var sizes = Size().Matches(cells[2]).Select(m => new Vector2(int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value))).ToList();
            var keys = Key().Matches(cells[1]).Select(m => m.Groups[1].Value).ToList();
            if (Range().Match(cells[1]) is { Success: true } range)
                keys = Enumerable.Range(int.Parse(range.Groups[2].Value), int.Parse(range.Groups[3].Value) - int.Parse(range.Groups[2].Value) + 1)
                    .Select(i => $"Pizza/{range.Groups[1].Value}{i}").ToList();
            for (var i = 0; i < keys.Count; i++) listed[keys[i]] = sizes.Count == 1 ? sizes[0] : sizes[i];
        }
        return listed;
    }

    [Fact]
    public void Every_pizza_picture_is_listed_at_its_size_and_draws_something()
    {
        LineArt.AssertListedAndDrawn("Pizza/", Manifest().Select(p => (p.Key, p.Value)), 40);
    }

    [Theory]
    // Groceries ride over the belt's centre with nothing drawn over them; their feet stand on the rubber below it.
    [InlineData("Pizza/belt_tile", 700, 150, 0, 10)]
    [InlineData("Pizza/belt_tile", 700, 270, 250, 255)]
    // What goes into the bag shows over the front's rim, which covers the bag from its centre down.
    [InlineData("Pizza/bag_front", 180, 120, 0, 10)]
    [InlineData("Pizza/bag_front", 180, 300, 250, 255)]
    // A cutter is open in the middle, so the dough shows through it as it is pressed.
    [InlineData("Pizza/cutter_round", 220, 170, 0, 10)]
    [InlineData("Pizza/cutter_square", 220, 170, 0, 10)]
    [InlineData("Pizza/cutter_round", 20, 170, 250, 255)]
    // The four bases are four shapes: the square fills a corner that the round, the heart and the star leave open.
    [InlineData("Pizza/base_square", 45, 45, 250, 255)]
    [InlineData("Pizza/base_round", 45, 45, 0, 10)]
    [InlineData("Pizza/base_heart", 60, 300, 0, 10)]
    [InlineData("Pizza/base_star", 70, 300, 0, 10)]
    [InlineData("Pizza/base_star", 220, 200, 250, 255)]
    public void The_pictures_leave_room_where_the_scenes_need_it(string key, int x, int y, int lowestAlpha, int highestAlpha)
    {
        Assert.InRange(ArtProbe.AlphaAt(key, x, y), lowestAlpha, highestAlpha);
    }
}

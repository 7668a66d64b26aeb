using System.Numerics;
using System.Text.RegularExpressions;

namespace SprinkleKitchen.Game.Tests.Art;

/// <summary>A line's art manifest under docs/art/: every key of its table with its size. A row naming several
/// keys gives one size for all or one each, and "`Line/a_0` .. `Line/a_5`" names a numbered family.</summary>
internal static class ArtManifest
{
    private static readonly Regex Size = new(@"(\d+)×(\d+)");

    public static Dictionary<string, Vector2> Read(string fileName, string line)
    {
        var key = new Regex($@"`({line}/[a-z_0-9]+)`");
        var range = new Regex($@"`{line}/([a-z_]+?)(\d+)` \.\. `{line}/[a-z_]+?(\d+)`");
        var path = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "docs", "art", fileName);
        var listed = new Dictionary<string, Vector2>();
        foreach (var row in File.ReadLines(path).Where(l => l.StartsWith($"| `{line}/", StringComparison.Ordinal)))
        {
            var cells = row.Split('|');
            var sizes = Size.Matches(cells[2]).Select(m => new Vector2(int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value))).ToList();
            var keys = new List<string>();
            foreach (var name in cells[1].Split(','))
            {
                if (range.Match(name) is { Success: true } r)
                    keys.AddRange(Enumerable.Range(int.Parse(r.Groups[2].Value), int.Parse(r.Groups[3].Value) - int.Parse(r.Groups[2].Value) + 1)
                        .Select(i => $"{line}/{r.Groups[1].Value}{i}"));
                else keys.AddRange(key.Matches(name).Select(m => m.Groups[1].Value));
            }
            for (var i = 0; i < keys.Count; i++) listed[keys[i]] = sizes.Count == 1 ? sizes[0] : sizes[i];
        }
        return listed;
    }

    /// <summary>Fails unless the pictures of <paramref name="line"/> are exactly those its manifest lists, each at its
    /// listed size and drawing at least <paramref name="fraction"/> of its pixels solid.</summary>
    public static void AssertAllListedAndDrawn(string fileName, string line, double fraction) =>
        LineArt.AssertListedAndDrawn(line + "/", Read(fileName, line).Select(p => (p.Key, p.Value)), fraction);
}

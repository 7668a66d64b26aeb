using System.Numerics;

namespace SprinkleKitchen.Game.Tests.Art;

/// <summary>The check every line's pictures pass: the game holds exactly the listed pictures under the line's
/// folder, each at its listed size, and each draws solid more than a given fraction of its pixels.</summary>
internal static class LineArt
{
    /// <param name="folder">The keys' common start, such as "Pizza/".</param>
    /// <param name="fraction">A picture must draw solid more than this fraction of its pixels.</param>
    public static void AssertListedAndDrawn(string folder, IEnumerable<(string Key, Vector2 Size)> listed, double fraction)
    {
        var library = ArtLibrary.Instance;
        var pictures = listed.ToList();
        Assert.Equal(pictures.Select(a => a.Key).Order(), library.Keys.Where(k => k.StartsWith(folder, StringComparison.Ordinal)).Order());
        foreach (var (key, size) in pictures)
        {
            Assert.Equal(size, library.Get(key).size);
            var (covered, total) = ArtCoverage.Of(key);
            Assert.True(covered > total * fraction, $"{key} draws only {covered} of {total} pixels");
        }
    }
}

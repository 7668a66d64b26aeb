using System.Collections.Concurrent;
using SprinkleKitchen.Desktop.Art;
using static SprinkleKitchen.Game.Tests.Pipelines.SvgFixtures;

namespace SprinkleKitchen.Game.Tests.Pipelines;

public sealed class SpriteRasterCacheTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sprinkle-art-cache-" + Guid.NewGuid().ToString("N"));
    private readonly Dictionary<string, string> _pictures = new()
    {
        ["Test/bar"] = Bar,
        ["Test/red"] = Dot("#E03030"),
        ["Test/green"] = Dot("#30B040"),
    };
    private readonly ConcurrentQueue<string> _log = new();

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private byte[] Source(string key) =>
        _pictures.TryGetValue(key, out var svg) ? Bytes(svg) : throw new KeyNotFoundException($"There is no picture 'Art/{key}.svg' in the game.");

    private SpriteRasterCache NewCache(string? folder = null) => new(Source, folder ?? _folder, _log.Enqueue);

    private string[] CacheFiles() => Directory.Exists(_folder) ? Directory.GetFiles(_folder) : [];

    [Fact]
    public async Task Each_key_and_scale_is_drawn_once_however_many_threads_ask()
    {
        var cache = new SpriteRasterCache(Source);
        var asks = Enumerable.Range(0, 40).Select(i => cache.RasterizeAsync(i % 2 == 0 ? "Test/red" : "Test/green", 1f)).ToArray();

        var images = await Task.WhenAll(asks);
        await cache.Preload(["Test/red", "Test/red", "Test/bar"], 2f);

        Assert.Equal(4, cache.PicturesDrawn); // red and green at 1, red and bar at 2
        Assert.Same(images[0], cache.Rasterize("Test/red", 1f));
        Assert.NotSame(cache.Rasterize("Test/red", 1f), cache.Rasterize("Test/red", 2f));
        Assert.Equal(16, cache.Rasterize("Test/red", 2f).Width);
    }

    [Fact]
    public async Task A_second_start_reads_the_pixels_from_disk_instead_of_drawing()
    {
        var first = NewCache();
        await first.Preload(_pictures.Keys, 1.5f);
        Assert.Equal(3, first.PicturesDrawn);
        Assert.Equal(3, CacheFiles().Length);
        Assert.DoesNotContain(CacheFiles(), f => f.EndsWith(".tmp", StringComparison.Ordinal));

        var second = NewCache();
        var image = second.Rasterize("Test/bar", 1.5f);

        Assert.Equal((0, 1), (second.PicturesDrawn, second.DiskHits));
        var drawn = first.Rasterize("Test/bar", 1.5f);
        Assert.Equal((drawn.Width, drawn.Height), (image.Width, image.Height));
        Assert.Equal(drawn.PremultipliedRgba, image.PremultipliedRgba);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_changed_picture_or_another_scale_is_drawn_again_into_its_own_file()
    {
        NewCache().Rasterize("Test/red", 1f);

        _pictures["Test/red"] = Dot("#C02020");
        var afterEdit = NewCache();
        var edited = afterEdit.Rasterize("Test/red", 1f);
        afterEdit.Rasterize("Test/red", 0.5f);

        Assert.Equal((2, 0), (afterEdit.PicturesDrawn, afterEdit.DiskHits));
        Assert.Equal(3, CacheFiles().Length);
        Assert.Equal(SvgRasterizerTests.Pixel(SvgRasterizer.Rasterize(Bytes(Dot("#C02020")), 1f, "x"), 4, 4), SvgRasterizerTests.Pixel(edited, 4, 4));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("a pixel changed")]
    [InlineData("a bigger size in the header")]
    [InlineData("not a cache file")]
    public void A_damaged_cache_file_is_drawn_again_and_replaced(string damage)
    {
        var good = NewCache().Rasterize("Test/bar", 2f);
        var file = Assert.Single(CacheFiles());
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, damage switch
        {
            "empty" => [],
            "cut short" => bytes[..^7],
            "a pixel changed" => [.. bytes[..^5], (byte)(bytes[^5] ^ 0x40), .. bytes[^4..]],
            "a bigger size in the header" => [.. bytes[..8], (byte)(bytes[8] + 1), .. bytes[9..]],
            _ => "<svg/> and some other words, long enough to pass for a header"u8.ToArray(),
        });

        var afterDamage = NewCache();
        var image = afterDamage.Rasterize("Test/bar", 2f);

        Assert.True(afterDamage.PicturesDrawn == 1, $"a file {damage} was trusted");
        Assert.Equal(good.PremultipliedRgba, image.PremultipliedRgba);
        Assert.Contains(_log, line => line.Contains("'Art/Test/bar.svg'") && line.Contains("damaged"));

        var repaired = NewCache();
        repaired.Rasterize("Test/bar", 2f);
        Assert.Equal((0, 1), (repaired.PicturesDrawn, repaired.DiskHits));
    }

    [Fact]
    public void Trimming_keeps_the_most_recently_used_files_within_the_budget()
    {
        var first = NewCache();
        var files = new[] { "Test/red", "Test/green", "Test/bar" }.ToDictionary(k => k, k =>
        {
            first.Rasterize(k, 1f);
            return Path.Combine(_folder, SpriteRasterCache.FileName(Source(k), 1f));
        });
        // Written long ago in the order red, green, bar; then red is read again by a later start.
        var longAgo = DateTime.UtcNow.AddDays(-30);
        foreach (var (file, age) in files.Values.Select((f, i) => (f, i))) File.SetLastWriteTimeUtc(file, longAgo.AddMinutes(age));
        var staleTemp = files["Test/red"] + ".0123.tmp";
        var liveTemp = files["Test/red"] + ".4567.tmp";
        File.WriteAllText(staleTemp, "left by a killed run");
        File.SetLastWriteTimeUtc(staleTemp, longAgo);
        File.WriteAllText(liveTemp, "being written now");
        var later = NewCache();
        later.Rasterize("Test/red", 1f);

        var budget = new FileInfo(files["Test/red"]).Length + new FileInfo(files["Test/bar"]).Length;
        var deleted = later.TrimDisk(budget);

        Assert.Equal(2, deleted);
        Assert.Equal(new[] { files["Test/bar"], files["Test/red"], liveTemp }.Order(), CacheFiles().Order());
    }

    [Fact]
    public void A_folder_that_cannot_be_written_only_costs_speed()
    {
        Directory.CreateDirectory(_folder);
        var blocker = Path.Combine(_folder, "a-file");
        File.WriteAllText(blocker, "in the way");
        var cache = NewCache(Path.Combine(blocker, "art-cache"));

        cache.Rasterize("Test/red", 1f);
        cache.Rasterize("Test/green", 1f);

        Assert.Equal(2, cache.PicturesDrawn);
        Assert.Single(_log, line => line.Contains("cannot save pictures"));
        Assert.Single(CacheFiles());
    }

    [Fact]
    public async Task Missing_and_broken_pictures_fail_with_their_name_and_are_tried_again_once_fixed()
    {
        _pictures["Shell/x"] = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect""";
        var cache = NewCache();

        var missing = await Assert.ThrowsAsync<InvalidDataException>(() => cache.RasterizeAsync("Shell/nothing", 1f));
        var broken = await Assert.ThrowsAsync<InvalidDataException>(() => cache.Preload(["Test/red", "Shell/x"], 1f));

        Assert.StartsWith("The picture 'Art/Shell/nothing.svg' cannot be drawn: ", missing.Message);
        Assert.StartsWith("The picture 'Art/Shell/x.svg' cannot be drawn: ", broken.Message);

        _pictures["Shell/x"] = Dot("#2040E0");
        Assert.Equal(8, cache.Rasterize("Shell/x", 1f).Width);
    }

    [Fact]
    public async Task Every_picture_of_the_game_can_be_drawn()
    {
        var art = ArtLibrary.Instance;
        var cache = new SpriteRasterCache(art.GetSvg);

        await cache.Preload(art.Keys, 0.5f);

        foreach (var key in art.Keys)
        {
            var image = cache.Rasterize(key, 0.5f);
            var size = art.Get(key).size;
            Assert.InRange(image.Width, size.X * 0.5f - 0.01f, size.X * 0.5f + 1);
            Assert.InRange(image.Height, size.Y * 0.5f - 0.01f, size.Y * 0.5f + 1);
        }
    }
}

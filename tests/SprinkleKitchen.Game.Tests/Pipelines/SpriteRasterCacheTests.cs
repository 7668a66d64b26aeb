/*
 * Exercises the cache of drawn pictures at its three levels: memory, a disk folder and drawing
 * from the SVG source. Tests create several caches over one temporary folder; a new cache has
 * empty memory, so it acts as a later start of the game and must rely on the files. The counts of
 * pictures drawn and disk hits show which level served a request. Other tests damage, age or block
 * the files to check repair, trimming and failure.
 */
using System.Collections.Concurrent;
using SprinkleKitchen.Desktop.Art;
using static SprinkleKitchen.Game.Tests.Pipelines.SvgFixtures;

namespace SprinkleKitchen.Game.Tests.Pipelines;

public sealed class SpriteRasterCacheTests : IDisposable
{
    /// <summary>
    /// Only a path: the folder appears when something creates it, so the helpers below check that
    /// it exists first.
    /// </summary>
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

    /// <summary>
    /// Looks the picture up at each call, so a test can edit an entry of the dictionary and have
    /// the next cache see the new SVG.
    /// </summary>
    private byte[] Source(string key) =>
        _pictures.TryGetValue(key, out var svg) ? Bytes(svg) : throw new KeyNotFoundException($"There is no picture 'Art/{key}.svg' in the game.");

    private SpriteRasterCache NewCache(string? folder = null) => new(Source, folder ?? _folder, _log.Enqueue);

    private string[] CacheFiles() => Directory.Exists(_folder) ? Directory.GetFiles(_folder) : [];

    [Fact]
    public async Task Each_key_and_scale_is_drawn_once_however_many_threads_ask()
    {
        // Without a folder there is no disk level, so the count of drawings depends on memory
        // alone.
        var cache = new SpriteRasterCache(Source);
        // Twenty requests for each of two pictures, all started before any is awaited, so requests
        // for the same picture can overlap.
        var asks = Enumerable.Range(0, 40).Select(i => cache.RasterizeAsync(i % 2 == 0 ? "Test/red" : "Test/green", 1f)).ToArray();

        var images = await Task.WhenAll(asks);
        await cache.Preload(["Test/red", "Test/red", "Test/bar"], 2f);

        Assert.Equal(4, cache.PicturesDrawn); // red and green at 1, red and bar at 2
        // The same object, not just equal pixels: later callers share the image drawn first.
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
        // A leftover temporary file would mean that a save was not completed under its final name.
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
    public void A_picture_read_ahead_comes_only_from_memory_or_disk_and_is_never_drawn()
    {
        // This cache is dropped at once; it only leaves red at scale 1 on disk for the next one.
        NewCache().Rasterize("Test/red", 1f);
        var cache = NewCache();

        var saved = cache.TryReadSaved("Test/red", 1f);
        var kept = cache.Rasterize("Test/green", 1f);

        Assert.Equal(8, saved?.Width);
        Assert.Null(cache.TryReadSaved("Test/red", 2f)); // another window size: not saved yet
        Assert.Null(cache.TryReadSaved("Test/nothing", 1f)); // reported when it is shown
        Assert.Same(kept, cache.TryReadSaved("Test/green", 1f));
        // The one drawing is green and the one disk hit is red. The reads that gave null must not
        // have drawn anything.
        Assert.Equal((1, 1), (cache.PicturesDrawn, cache.DiskHits));
        Assert.Null(new SpriteRasterCache(Source).TryReadSaved("Test/red", 1f)); // no disk folder
    }

    [Fact]
    public void A_changed_picture_or_another_scale_is_drawn_again_into_its_own_file()
    {
        NewCache().Rasterize("Test/red", 1f);

        // The key stays the same and only the content changes, so a cache that named its files by
        // key and scale alone would return the old red.
        _pictures["Test/red"] = Dot("#C02020");
        var afterEdit = NewCache();
        var edited = afterEdit.Rasterize("Test/red", 1f);
        afterEdit.Rasterize("Test/red", 0.5f);

        Assert.Equal((2, 0), (afterEdit.PicturesDrawn, afterEdit.DiskHits));
        // The old red at scale 1, the edited red at scale 1 and the edited red at 0.5. The old
        // file is left for trimming to remove.
        Assert.Equal(3, CacheFiles().Length);
        // Pixel (4, 4) lies at the centre of the dot, inside its fill, where the two reds differ.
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
        // The changed pixel keeps the file's length, so only a check of the content can find it.
        // The bigger size leaves the pixels intact but no longer fits them.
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

        // A third cache must get a disk hit, which shows that the redrawn picture replaced the
        // damaged file and was not just kept in memory.
        var repaired = NewCache();
        repaired.Rasterize("Test/bar", 2f);
        Assert.Equal((0, 1), (repaired.PicturesDrawn, repaired.DiskHits));
    }

    [Fact]
    public void Trimming_keeps_the_most_recently_used_files_within_the_budget()
    {
        // The file name is worked out from the picture's bytes and the scale, which lets the test
        // find each file and set its age.
        var first = NewCache();
        var files = new[] { "Test/red", "Test/green", "Test/bar" }.ToDictionary(k => k, k =>
        {
            first.Rasterize(k, 1f);
            return Path.Combine(_folder, SpriteRasterCache.FileName(Source(k), 1f));
        });
        // Written long ago in the order red, green, bar; then red is read again by a later start.
        var longAgo = DateTime.UtcNow.AddDays(-30);
        foreach (var (file, age) in files.Values.Select((f, i) => (f, i))) File.SetLastWriteTimeUtc(file, longAgo.AddMinutes(age));
        // Two unfinished saves that differ only in age: trimming must remove the old one and leave
        // the new one, which another run may still be writing.
        var staleTemp = files["Test/red"] + ".0123.tmp";
        var liveTemp = files["Test/red"] + ".4567.tmp";
        File.WriteAllText(staleTemp, "left by a killed run");
        File.SetLastWriteTimeUtc(staleTemp, longAgo);
        File.WriteAllText(liveTemp, "being written now");
        var later = NewCache();
        // Reading red from disk must count as use and move it from the oldest of the three to the
        // newest; otherwise trimming would delete it first.
        later.Rasterize("Test/red", 1f);

        // Exactly the size of red and bar, so green, now the least recently used, has to go.
        var budget = new FileInfo(files["Test/red"]).Length + new FileInfo(files["Test/bar"]).Length;
        var deleted = later.TrimDisk(budget);

        // Green and the old temporary file.
        Assert.Equal(2, deleted);
        Assert.Equal(new[] { files["Test/bar"], files["Test/red"], liveTemp }.Order(), CacheFiles().Order());
    }

    [Fact]
    public void Each_window_size_keeps_its_own_budget_and_only_the_latest_sizes_stay()
    {
        var cache = NewCache();
        // Scale 0.5 was used longest ago, so it is the one to drop when two scales may stay.
        var ages = new Dictionary<float, int> { [0.5f] = 3, [1f] = 1, [1.5f] = 2 }; // days since last used
        foreach (var (scale, days) in ages)
            foreach (var (key, i) in new[] { "Test/red", "Test/green", "Test/bar" }.Select((k, i) => (k, i)))
            {
                cache.Rasterize(key, scale);
                // Must follow the drawing, which writes the file with the current time. Within a
                // scale red is the oldest and bar the newest, a minute apart.
                File.SetLastWriteTimeUtc(Path.Combine(_folder, SpriteRasterCache.FileName(Source(key), scale)), DateTime.UtcNow.AddDays(-days).AddMinutes(i));
            }
        long Size(string key, float scale) => new FileInfo(Path.Combine(_folder, SpriteRasterCache.FileName(Source(key), scale))).Length;
        // Room for bar and green at each scale; bar was used last.
        var budgets = ages.Keys.ToDictionary(s => s, s => Size("Test/bar", s) + Size("Test/green", s));

        // Scale 0.5 goes as a whole, and scales 1 and 1.5 each lose red to their own budget, which
        // leaves four files.
        cache.TrimDisk(scale => budgets[scale], maxScales: 2);

        var expected = new[] { 1f, 1.5f }.SelectMany(s => new[] { "Test/bar", "Test/green" }.Select(k => Path.Combine(_folder, SpriteRasterCache.FileName(Source(k), s))));
        Assert.Equal(expected.Order(), CacheFiles().Order());
    }

    [Fact]
    public void A_picture_at_an_exact_size_is_kept_on_disk_and_let_go_from_memory()
    {
        var first = NewCache();
        // 30 × 7 does not keep the bar's 10 × 6 proportions, so no single scale could give this
        // size.
        var drawn = first.RasterizeTo("Test/bar", 30, 7);
        // Drops the image from memory only. The next request must therefore come from disk as a
        // new object with the same pixels.
        first.Release("Test/bar", 30, 7);
        var again = first.RasterizeTo("Test/bar", 30, 7);

        Assert.Equal((30, 7), (drawn.Width, drawn.Height));
        Assert.NotSame(drawn, again);
        Assert.Equal((1, 1), (first.PicturesDrawn, first.DiskHits));
        Assert.Equal(drawn.PremultipliedRgba, again.PremultipliedRgba);
        Assert.Single(CacheFiles());
        Assert.Equal(0, first.TrimDisk(long.MaxValue, maxScales: 1)); // its own set, within the budget of scale 1
        // Painted sizes are not window sizes: a newer painted picture never pushes the window's pictures out.
        first.Rasterize("Test/red", 1f);
        // Makes the picture at scale 1 older than the painted one drawn next. If painted sizes
        // counted as scales, a limit of one would delete red here.
        File.SetLastWriteTimeUtc(Path.Combine(_folder, SpriteRasterCache.FileName(Source("Test/red"), 1f)), DateTime.UtcNow.AddDays(-1));
        first.RasterizeTo("Test/green", 12, 5);
        Assert.Equal(0, first.TrimDisk(long.MaxValue, maxScales: 1));
        Assert.Equal(3, CacheFiles().Count());
    }

    [Fact]
    public void A_folder_that_cannot_be_written_only_costs_speed()
    {
        // A path below an ordinary file can never become a folder, so saving fails on any system
        // without changing permissions.
        Directory.CreateDirectory(_folder);
        var blocker = Path.Combine(_folder, "a-file");
        File.WriteAllText(blocker, "in the way");
        var cache = NewCache(Path.Combine(blocker, "art-cache"));

        cache.Rasterize("Test/red", 1f);
        cache.Rasterize("Test/green", 1f);

        Assert.Equal(2, cache.PicturesDrawn);
        // Both saves fail, but the log gets one line and not one for each picture.
        Assert.Single(_log, line => line.Contains("cannot save pictures"));
        Assert.Single(CacheFiles());
    }

    [Fact]
    public async Task Missing_and_broken_pictures_fail_with_their_name_and_are_tried_again_once_fixed()
    {
        _pictures["Shell/x"] = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect""";
        var cache = NewCache();

        // The source throws KeyNotFoundException for an unknown key; callers must see
        // InvalidDataException with the picture's name instead.
        var missing = await Assert.ThrowsAsync<InvalidDataException>(() => cache.RasterizeAsync("Shell/nothing", 1f));
        var broken = await Assert.ThrowsAsync<InvalidDataException>(() => cache.Preload(["Test/red", "Shell/x"], 1f));

        Assert.StartsWith("The picture 'Art/Shell/nothing.svg' cannot be drawn: ", missing.Message);
        Assert.StartsWith("The picture 'Art/Shell/x.svg' cannot be drawn: ", broken.Message);

        // The same cache is used again, so this fails if the earlier error was remembered for the
        // key.
        _pictures["Shell/x"] = Dot("#2040E0");
        Assert.Equal(8, cache.Rasterize("Shell/x", 1f).Width);
    }

    [Fact]
    public async Task Every_picture_of_the_game_can_be_drawn()
    {
        var art = ArtLibrary.Instance;
        var cache = new SpriteRasterCache(art.GetSvg);

        await cache.Preload(art.Keys, 0.5f);

        // Pixel sizes are rounded up, so a width of 25 at 0.5 gives 12.5 and then 13, within 12.49
        // to 13.5. The 0.01 below allows for float error when the product should be whole.
        foreach (var key in art.Keys)
        {
            var image = cache.Rasterize(key, 0.5f);
            var size = art.Get(key).size;
            Assert.InRange(image.Width, size.X * 0.5f - 0.01f, size.X * 0.5f + 1);
            Assert.InRange(image.Height, size.Y * 0.5f - 0.01f, size.Y * 0.5f + 1);
        }
    }
}

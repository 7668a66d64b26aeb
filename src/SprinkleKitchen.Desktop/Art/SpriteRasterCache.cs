using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace SprinkleKitchen.Desktop.Art;

/// <summary>
/// Rasterised sprites by key and scale. Each (key, scale) is drawn at most once per cache, kept in
/// memory until <see cref="Release"/> (once its texture is on the GPU), and — with a disk folder —
/// written to a file named after the SVG's content and the scale, so a later ask or the next start reads
/// the pixels back instead of drawing them, and a changed picture is drawn again. A picture read only to become a
/// texture is <see cref="Take"/>n instead: its pixels are the caller's alone, in a native block freed after the upload. Thread-safe; a damaged or unreadable cache file is drawn again and replaced; a cache folder
/// that cannot be written only costs speed. Keys name pictures as "Art/&lt;key&gt;.svg" in errors.
/// </summary>
public sealed class SpriteRasterCache
{
    // "SKRC", then a format version; a file of another version reads as damaged and is redrawn.
    private const uint Magic = 0x43524B53;
    private const int FormatVersion = 2;
    private const int HeaderSize = 4 + 4 + 4 + 4 + ChecksumSize;
    private const int ChecksumSize = ContentHash.Size;
    private const string FileExtension = ".raster";

    // A new Svg.Skia or SkiaSharp may draw differently, so their versions are part of the file name.
    // Read from this assembly's references, so a start that finds every picture on disk never loads Skia.
    private static readonly byte[] RendererStamp = Encoding.UTF8.GetBytes(
        $"|{ReferencedVersion("Svg.Skia")}|{ReferencedVersion("SkiaSharp")}|{FormatVersion}");

    private static Version? ReferencedVersion(string assembly) =>
        typeof(SpriteRasterCache).Assembly.GetReferencedAssemblies().FirstOrDefault(a => a.Name == assembly)?.Version;

    private readonly Func<string, byte[]> _svgSource;
    private readonly Action<string>? _log;
    // A sprite is asked for at a scale (Width and Height 0), a painted surface at an exact size (Scale 0). A class:
    // the dictionary then runs on the framework's code compiled ahead of time, not code the JIT makes for this key.
    private sealed record Slot(string Key, float Scale, int Width, int Height);

    private readonly ConcurrentDictionary<Slot, Lazy<RasterImage>> _memory = new();
    private int _drawn;
    private int _diskHits;
    private int _diskWriteFailuresLogged;

    public SpriteRasterCache(Func<string, byte[]> svgSource) : this(svgSource, null, null)
    {
    }

    public SpriteRasterCache(Func<string, byte[]> svgSource, string? diskFolder) : this(svgSource, diskFolder, null)
    {
    }

    /// <param name="log">Told, from worker threads, about damaged cache files and a folder that cannot be written.</param>
    public SpriteRasterCache(Func<string, byte[]> svgSource, string? diskFolder, Action<string>? log)
    {
        _svgSource = svgSource;
        DiskFolder = string.IsNullOrEmpty(diskFolder) ? null : Path.GetFullPath(diskFolder);
        _log = log;
    }

    public string? DiskFolder { get; }

    /// <summary>How many pictures this cache has drawn with the rasteriser (not read from disk or memory).</summary>
    public int PicturesDrawn => Volatile.Read(ref _drawn);

    /// <summary>How many pictures this cache has read back from its disk folder.</summary>
    public int DiskHits => Volatile.Read(ref _diskHits);

    public static string PictureName(string key) => $"Art/{key}.svg";

    public RasterImage Rasterize(string key, float scale) => Rasterize(new Slot(key, scale, 0, 0));

    /// <summary>The picture stretched to exactly <paramref name="width"/> × <paramref name="height"/> pixels (a painted
    /// surface), kept like a scaled one.</summary>
    public RasterImage RasterizeTo(string key, int width, int height) => Rasterize(new Slot(key, 0, width, height));

    private RasterImage Rasterize(Slot slot)
    {
        var lazy = _memory.GetOrAdd(slot, static (s, self) => new Lazy<RasterImage>(() => self.Produce(s, owned: false)), this);
        try
        {
            return lazy.Value;
        }
        catch
        {
            // A failure is not kept: the next ask tries again (the picture may have been fixed).
            _memory.TryRemove(new KeyValuePair<Slot, Lazy<RasterImage>>(slot, lazy));
            throw;
        }
    }

    public Task<RasterImage> RasterizeAsync(string key, float scale) => Task.Run(() => Rasterize(key, scale));

    /// <summary>
    /// The picture at <paramref name="scale"/> for one owner, who disposes it once done (a texture has the pixels).
    /// One kept in memory (read ahead with <see cref="Preload"/>) is taken out and handed over; otherwise it is read
    /// from disk, or drawn, into a native block of its own and not kept. So two asks never share pixels: a picture let
    /// go and asked for again while its first read is still on its way gets a second read, and each owner frees its own.
    /// </summary>
    public RasterImage Take(string key, float scale)
    {
        var slot = new Slot(key, scale, 0, 0);
        // Removing it claims it: of two asks at once, one gets the kept picture and the other reads its own.
        return _memory.TryRemove(slot, out var kept) ? kept.Value : Produce(slot, owned: true);
    }

    /// <summary>As <see cref="Take"/>, when the picture is in memory or in the disk folder; null, with nothing drawn,
    /// otherwise (a picture read ahead of being shown is not worth loading the rasteriser for).</summary>
    public RasterImage? TryTakeSaved(string key, float scale)
    {
        var slot = new Slot(key, scale, 0, 0);
        if (_memory.TryGetValue(slot, out var kept) && kept.IsValueCreated
            && _memory.TryRemove(new KeyValuePair<Slot, Lazy<RasterImage>>(slot, kept))) return kept.Value;
        if (DiskFolder is null) return null;
        byte[] svg;
        try
        {
            svg = _svgSource(key);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null; // reported, with its name, when the picture is shown
        }
        return ReadSaved(Path.Combine(DiskFolder, FileName(svg, scale)), PictureName(key), owned: true);
    }

    /// <summary>Rasterises every key on the thread pool; the task fails with the first picture that cannot be drawn.</summary>
    public Task Preload(IEnumerable<string> keys, float scale) =>
        Task.WhenAll(keys.Distinct(StringComparer.Ordinal).Select(k => RasterizeAsync(k, scale)).ToArray());

    /// <summary>Lets go of the pixels of one picture at one scale (its texture holds them now); the disk file stays,
    /// so a later ask reads them back.</summary>
    public void Release(string key, float scale) => _memory.TryRemove(new Slot(key, scale, 0, 0), out _);

    /// <summary>As <see cref="Release(string, float)"/>, for a picture asked for at an exact size.</summary>
    public void Release(string key, int width, int height) => _memory.TryRemove(new Slot(key, 0, width, height), out _);

    /// <summary>
    /// Keeps each scale's set of cache files (every window size leaves its own) within
    /// <paramref name="maxBytesPerScale"/>, deleting the least recently used files first; removes whole sets
    /// beyond the <paramref name="maxScales"/> most recently used ones, and temporary files a killed run left
    /// behind. Returns how many files were deleted.
    /// </summary>
    public int TrimDisk(long maxBytesPerScale, int maxScales = int.MaxValue) => TrimDisk(_ => maxBytesPerScale, maxScales);

    /// <summary>As <see cref="TrimDisk(long, int)"/>, with each scale's budget worked out from the scale.</summary>
    public int TrimDisk(Func<float, long> maxBytesForScale, int maxScales)
    {
        if (DiskFolder is null || !Directory.Exists(DiskFolder)) return 0;
        var deleted = 0;
        var folder = new DirectoryInfo(DiskFolder);
        var staleBefore = DateTime.UtcNow - TimeSpan.FromHours(1);
        foreach (var temp in folder.EnumerateFiles("*" + FileExtension + ".*.tmp"))
            if (temp.LastWriteTimeUtc < staleBefore && TryDelete(temp.FullName)) deleted++;

        var sets = folder.EnumerateFiles("*" + FileExtension)
            .GroupBy(f => ScaleOf(f.Name), StringComparer.Ordinal)
            .Select(set => set.OrderByDescending(f => f.LastWriteTimeUtc).ThenBy(f => f.Name, StringComparer.Ordinal).ToArray())
            .OrderByDescending(set => set[0].LastWriteTimeUtc)
            .ToArray();
        var windowSizes = 0;
        for (var s = 0; s < sets.Length; s++)
        {
            // Pictures of painted surfaces ("WxH") keep the budget of scale 1, and are not a window size of their own:
            // only window sizes count towards the sets kept.
            var atScale = float.TryParse(ScaleOf(sets[s][0].Name), NumberStyles.Float, CultureInfo.InvariantCulture, out var scale);
            var tooOld = atScale && windowSizes++ >= maxScales;
            var budget = maxBytesForScale(atScale ? scale : 1);
            long kept = 0;
            foreach (var file in sets[s])
            {
                kept += file.Length;
                if ((tooOld || kept > budget) && TryDelete(file.FullName)) deleted++;
            }
        }
        return deleted;
    }

    // "hash@scale.raster" → "scale".
    private static string ScaleOf(string fileName)
    {
        var at = fileName.LastIndexOf('@');
        return at < 0 ? "" : fileName[(at + 1)..^FileExtension.Length];
    }

    private RasterImage Produce(Slot slot, bool owned)
    {
        var name = PictureName(slot.Key);
        byte[] svg;
        try
        {
            svg = _svgSource(slot.Key);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"The picture '{name}' cannot be drawn: it could not be read ({e.Message}).", e);
        }


        var file = DiskFolder is null ? null : Path.Combine(DiskFolder, FileName(svg, SizeSuffix(slot)));
        if (file is not null && ReadSaved(file, name, owned) is { } cached) return cached;

        var image = slot.Scale > 0
            ? SvgRasterizer.Rasterize(svg, slot.Scale, name, owned)
            : SvgRasterizer.RasterizeTo(svg, slot.Width, slot.Height, name, owned);
        Interlocked.Increment(ref _drawn);
        if (file is not null) Write(file, image);
        return image;
    }

    internal static string FileName(byte[] svg, float scale) => FileName(svg, scale.ToString("R", CultureInfo.InvariantCulture));

    private static string SizeSuffix(Slot slot) => slot.Scale > 0
        ? slot.Scale.ToString("R", CultureInfo.InvariantCulture)
        : string.Create(CultureInfo.InvariantCulture, $"{slot.Width}x{slot.Height}");

    private static string FileName(byte[] svg, string size)
    {
        var content = new ContentHash();
        content.Append(svg);
        content.Append(RendererStamp);
        Span<byte> hash = stackalloc byte[ContentHash.Size];
        content.Finish(hash);
        return $"{Convert.ToHexStringLower(hash)}@{size}{FileExtension}";
    }

    // The saved pixels, counted as a disk hit and marked used (the cache trim lets go of the oldest-used first).
    private RasterImage? ReadSaved(string file, string name, bool owned)
    {
        if (TryRead(file, name, owned) is not { } saved) return null;
        Interlocked.Increment(ref _diskHits);
        MarkUsed(file);
        return saved;
    }

    private RasterImage? TryRead(string file, string name, bool owned)
    {
        RasterImage? image = null;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 1, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[HeaderSize];
            if (stream.Length < HeaderSize) return Damaged(file, name, "it is too short");
            stream.ReadExactly(header);
            var width = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            var height = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion
                || width is <= 0 or > 16384 || height is <= 0 or > 16384)
                return Damaged(file, name, "its header is not a sprite's");
            var length = (long)width * height * 4;
            if (stream.Length != HeaderSize + length) return Damaged(file, name, "its length does not match its size");

            image = owned ? RasterImage.Owned(width, height) : new RasterImage(width, height, new byte[length]);
            stream.ReadExactly(image.Pixels);
            Span<byte> checksum = stackalloc byte[ChecksumSize];
            ContentHash.Of(image.Pixels, checksum);
            if (!checksum.SequenceEqual(header[16..])) return Damaged(file, name, "its pixels do not match their checksum", image);
            return image;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Damaged(file, name, e.Message, image);
        }
        catch
        {
            image?.Dispose();
            throw;
        }
    }

    private RasterImage? Damaged(string file, string name, string why, RasterImage? readSoFar = null)
    {
        readSoFar?.Dispose();
        _log?.Invoke($"Art cache: the saved pixels of '{name}' in {file} are damaged ({why}); drawing it again.");
        return null;
    }

    // Written to a temporary file and moved into place, so a reader never sees half a file; the
    // checksum catches what a crash or power cut may still leave behind.
    private void Write(string file, RasterImage image)
    {
        var temp = $"{file}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            Span<byte> header = stackalloc byte[HeaderSize];
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header[4..], FormatVersion);
            BinaryPrimitives.WriteInt32LittleEndian(header[8..], image.Width);
            BinaryPrimitives.WriteInt32LittleEndian(header[12..], image.Height);
            ContentHash.Of(image.Pixels, header[16..]);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1))
            {
                stream.Write(header);
                stream.Write(image.Pixels);
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            // One line is enough to explain a read-only or full disk; the game goes on drawing.
            if (Interlocked.Increment(ref _diskWriteFailuresLogged) == 1)
                _log?.Invoke($"Art cache: cannot save pictures in {DiskFolder} ({e.Message}); they will be drawn again next start.");
        }
    }

    // The write time doubles as "last used", which is what trimming keeps.
    private static void MarkUsed(string file)
    {
        try
        {
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the trimming order suffers.
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; a temporary file never matches a cache file's name.
            return false;
        }
    }
}

using System.Collections.Concurrent;

namespace SprinkleKitchen.Desktop.Art;

/// <summary>Rasterised sprites by key and scale, kept in memory (thread-safe; rasterising runs on worker threads).</summary>
public sealed class SpriteRasterCache(Func<string, byte[]> svgSource)
{
    private readonly ConcurrentDictionary<(string, float), Lazy<RasterImage>> _memory = new();

    public RasterImage Rasterize(string key, float scale) =>
        _memory.GetOrAdd((key, scale), k => new Lazy<RasterImage>(() => SvgRasterizer.Rasterize(svgSource(k.Item1), k.Item2, k.Item1))).Value;

    public Task<RasterImage> RasterizeAsync(string key, float scale) => Task.Run(() => Rasterize(key, scale));
}

using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;
using SprinkleKitchen.Desktop.Art;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// Sprite textures by key at the current canvas scale. A picture missing at that scale is rasterised on a
/// worker thread; until it is uploaded (on the main thread, in <see cref="UploadFinished"/>) the texture of
/// the same picture at the old scale stays in use, so a resize never blanks the screen.
/// </summary>
public sealed class TextureStore(GraphicsDevice device, SpriteRasterCache rasters, Action<string> logError) : IDisposable
{
    /// <summary>Scales are rounded up to this step so that dragging the window edge rasterises a few sizes, not hundreds.</summary>
    public const float ScaleStep = 1f / 16;

    private sealed class Entry(string key)
    {
        public readonly string Key = key;
        public Texture2D? Texture;
        public float TextureScale;
        public float RequestedScale;
        public bool Failed;
    }

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<(Entry Entry, float Scale, RasterImage? Image, Exception? Error)> _finished = new();
    private int _inFlight;
    private float _targetScale = 1;

    /// <summary>The scale new rasters are made at (window pixels per canvas unit, rounded up to <see cref="ScaleStep"/>).</summary>
    public float TargetScale
    {
        get => _targetScale;
        set => _targetScale = Quantise(value);
    }

    /// <summary>Rasterisations started and not yet uploaded.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>Pictures asked for since <see cref="BeginFrame"/> that were not there at the current scale.</summary>
    public int MissingThisFrame { get; private set; }

    /// <summary>Whether everything drawn in the last frame was drawn from a texture at the current scale.</summary>
    public bool IsSettled => InFlight == 0 && MissingThisFrame == 0;

    public static float Quantise(float scale) => MathF.Max(ScaleStep, MathF.Ceiling(scale / ScaleStep - 1e-4f) * ScaleStep);

    public void BeginFrame() => MissingThisFrame = 0;

    /// <summary>The best texture there is now for the sprite (null while its first raster is being made).</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (!_entries.TryGetValue(sprite.key, out var entry))
        {
            entry = new Entry(sprite.key);
            _entries.Add(sprite.key, entry);
        }
        if (entry.Failed) return null;
        if (entry.Texture == null || entry.TextureScale != _targetScale)
        {
            MissingThisFrame++;
            if (entry.RequestedScale != _targetScale) Request(entry);
        }
        return entry.Texture;
    }

    /// <summary>Main thread: uploads the rasters finished since the last call.</summary>
    public void UploadFinished()
    {
        while (_finished.TryDequeue(out var done))
        {
            Interlocked.Decrement(ref _inFlight);
            var entry = done.Entry;
            if (done.Error != null)
            {
                if (done.Scale == entry.RequestedScale && !entry.Failed)
                {
                    entry.Failed = true;
                    logError($"The picture '{entry.Key}' cannot be drawn: {done.Error.GetBaseException().Message}");
                }
                continue;
            }
            // A raster for a scale no longer wanted still beats no picture at all.
            if (done.Scale != entry.RequestedScale && entry.Texture != null) continue;
            var image = done.Image!;
            var texture = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
            texture.SetData(image.PremultipliedRgba);
            entry.Texture?.Dispose();
            entry.Texture = texture;
            entry.TextureScale = done.Scale;
        }
    }

    private void Request(Entry entry)
    {
        var scale = _targetScale;
        entry.RequestedScale = scale;
        Interlocked.Increment(ref _inFlight);
        rasters.RasterizeAsync(entry.Key, scale).ContinueWith(
            t => _finished.Enqueue(t.IsCompletedSuccessfully ? (entry, scale, t.Result, null) : (entry, scale, null, t.Exception)),
            TaskScheduler.Default);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Texture?.Dispose();
        _entries.Clear();
    }
}

using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using SprinkleKitchen.Desktop.Art;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// Sprite textures by key at the current canvas scale. A picture missing at that scale is rasterised on a
/// worker thread; until it is uploaded (on the main thread, in <see cref="UploadFinished"/>) the texture of
/// the same picture at the old scale stays in use, so a resize never blanks the screen, and is then replaced.
/// Each picture is held once: its pixels leave the raster cache as soon as its texture is made, and
/// <see cref="SpriteResidency"/> decides when the textures of scenes no longer shown are let go. Small pictures go
/// on the shared pages of a <see cref="TextureAtlas"/>.
/// </summary>
public sealed class TextureStore(GraphicsDevice device, SpriteRasterCache rasters, Action<string> logError, SpriteResidency residency) : IDisposable
{
    /// <summary>Scales are rounded up to this step so that dragging the window edge rasterises a few sizes, not hundreds.</summary>
    public const float ScaleStep = 1f / 16;

    private sealed class Entry(SpriteResidency.Record record, string pictureKey, int halvings)
    {
        public readonly string Key = record.Key;
        /// <summary>The picture's own key (the entry's key also names the size it is held at when shown small).</summary>
        public readonly string PictureKey = pictureKey;
        public readonly int Halvings = halvings;
        public readonly SpriteResidency.Record Residency = record;
        public SpriteTexture? Texture;
        /// <summary>Its place on an atlas page, when it is on one.</summary>
        public AtlasPacker.Slot? Slot;
        public float TextureScale;
        public float RequestedScale;
        public bool Failed;
        public bool Released;
    }

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<(Entry Entry, float Scale, RasterImage? Image, RasterImage? Small, Exception? Error)> _finished = new();
    private readonly List<string> _releasable = new();
    private readonly TextureAtlas _atlas = new(device);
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

    /// <summary>Pixel bytes uploaded so far, and the stopwatch ticks the uploads took (for the slow-frame breakdown).</summary>
    public long UploadedBytes { get; private set; }
    public long UploadTicks { get; private set; }

    /// <summary>Pictures asked for since <see cref="BeginFrame"/> that were not there at the current scale.</summary>
    public int MissingThisFrame { get; private set; }

    /// <summary>Whether everything drawn in the last frame was drawn from a texture at the current scale.</summary>
    public bool IsSettled => InFlight == 0 && MissingThisFrame == 0;

    public static float Quantise(float scale) => MathF.Max(ScaleStep, MathF.Ceiling(scale / ScaleStep - 1e-4f) * ScaleStep);

    /// <summary>Before drawing a frame of <paramref name="scene"/>.</summary>
    public void BeginFrame(string scene)
    {
        MissingThisFrame = 0;
        _atlas.BeginFrame();
        residency.BeginFrame(scene);
    }

    /// <summary>After drawing: lets go of the textures of scenes no longer shown.</summary>
    public void EndFrame()
    {
        residency.TakeReleasable(_releasable);
        foreach (var key in _releasable)
        {
            if (!_entries.Remove(key, out var entry)) continue;
            LetGo(entry);
            // A raster still on its way for it finds the entry gone and is let go on arrival.
            entry.Released = true;
        }
        // Pages those pictures left nearly empty hand the rest on: each is read again and put on a fuller page; until
        // it arrives, its old place is drawn.
        if (_releasable.Count > 0 && _atlas.Drain())
            foreach (var entry in _entries.Values)
                if (entry.Slot is { } slot && _atlas.IsDraining(slot) && entry.RequestedScale == entry.TextureScale) Request(entry);
        _releasable.Clear();
    }

    /// <summary>Starts making the textures of <paramref name="keys"/> at the current scale ahead of drawing them.</summary>
    public void Prefetch(IEnumerable<string> keys)
    {
        foreach (var key in keys)
        {
            var entry = EntryFor(key, key, 1);
            if (entry.RequestedScale != _targetScale && !entry.Failed) Request(entry);
        }
    }

    /// <summary>The best texture there is now for the sprite (null while its first raster is being made).</summary>
    public SpriteTexture? Get(Sprite sprite)
    {
        var entry = EntryFor(sprite.textureKey, sprite.key, sprite.detail);
        residency.Drawn(entry.Residency);
        if (entry.Failed) return null;
        if (entry.Slot is { } slot) _atlas.Drawn(slot);
        if (entry.Texture == null || entry.TextureScale != _targetScale)
        {
            MissingThisFrame++;
            if (entry.RequestedScale != _targetScale) Request(entry);
        }
        return entry.Texture;
    }

    /// <summary>Waits up to <paramref name="max"/> for the rasters on their way; returns whether any arrived to upload.</summary>
    public bool WaitForPictures(TimeSpan max)
    {
        var until = Environment.TickCount64 + (long)max.TotalMilliseconds;
        while (_finished.Count < InFlight && Environment.TickCount64 < until) Thread.Sleep(1);
        return !_finished.IsEmpty;
    }

    private Entry EntryFor(string key, string pictureKey, float detail)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = new Entry(residency.Track(key), pictureKey, RasterHalving.HalvingsFor(detail));
            _entries.Add(key, entry);
        }
        return entry;
    }

    /// <summary>Main thread: uploads the rasters finished since the last call, up to about
    /// <paramref name="maxBytes"/> of pixels (at least one picture); the rest go up in the next frames, so a new
    /// scene's pictures do not all land on one frame. Pictures go up whole, through <see cref="TextureUpload"/>
    /// (MonoGame's SetData would make each upload wait for the GPU).</summary>
    public void UploadFinished(long maxBytes = long.MaxValue)
    {
        long uploaded = 0;
        var start = Stopwatch.GetTimestamp();
        if (!_finished.IsEmpty)
        {
            var shownSmall = false;
            foreach (var done in _finished) shownSmall |= done.Small != null;
            _atlas.Arriving(shownSmall);
        }
        while (uploaded < maxBytes && _finished.TryDequeue(out var done))
        {
            Interlocked.Decrement(ref _inFlight);
            var entry = done.Entry;
            if (done.Image != null) rasters.Release(entry.PictureKey, done.Scale);
            if (entry.Released) continue;
            if (done.Error != null)
            {
                if (done.Scale == entry.RequestedScale && !entry.Failed)
                {
                    entry.Failed = true;
                    logError($"The picture '{entry.PictureKey}' cannot be drawn: {done.Error.GetBaseException().Message}");
                }
                continue;
            }
            // A raster for a scale no longer wanted still beats no picture at all.
            if (done.Scale != entry.RequestedScale && entry.Texture != null) continue;
            var image = done.Small ?? done.Image!;
            LetGo(entry);
            if (_atlas.TryPlace(image, out var onPage, out var slot))
            {
                entry.Texture = onPage;
                entry.Slot = slot;
            }
            else
            {
                var texture = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
                TextureUpload.SetData(texture, texture.Bounds, image.PremultipliedRgba);
                entry.Texture = SpriteTexture.Whole(texture);
            }
            uploaded += image.PremultipliedRgba.Length;
            entry.TextureScale = done.Scale;
        }
        UploadedBytes += uploaded;
        UploadTicks += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>Gives up the entry's texture or its place on an atlas page.</summary>
    private void LetGo(Entry entry)
    {
        if (entry.Slot is { } slot) _atlas.Free(slot);
        else entry.Texture?.Texture.Dispose();
        entry.Texture = null;
        entry.Slot = null;
    }

    private void Request(Entry entry)
    {
        var scale = _targetScale;
        entry.RequestedScale = scale;
        Interlocked.Increment(ref _inFlight);
        // A picture shown small is halved on the worker, from the same full raster the art cache keeps.
        rasters.RasterizeAsync(entry.PictureKey, scale).ContinueWith(
            t => _finished.Enqueue(t.IsCompletedSuccessfully
                ? (entry, scale, t.Result, entry.Halvings > 0 ? RasterHalving.Halve(t.Result, entry.Halvings) : null, null)
                : (entry, scale, null, null, t.Exception)),
            TaskScheduler.Default);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) LetGo(entry);
        _entries.Clear();
        _atlas.Dispose();
    }
}

using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using SprinkleKitchen.Desktop.Art;
using SprinkleKitchen.Engine;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// Sprite textures by key at the current canvas scale. A picture missing at that scale is rasterised on a
/// worker thread; until it is uploaded (on the main thread, in <see cref="UploadFinished"/>) the texture of
/// the same picture at the old scale stays in use, so a resize never blanks the screen, and is then replaced.
/// Each picture is held once: the pixels read for it are its request's own (<see cref="SpriteRasterCache.Take"/>) and
/// freed the moment its texture has them, and <see cref="SpriteResidency"/> decides when the textures of scenes no
/// longer shown are let go. A scene's pictures
/// that it does not show yet can be read ahead (<see cref="PrefetchAhead"/>) and go up in bands of rows in the
/// frames after its opening (<see cref="StripUploads{TTag, TTexture}"/>), so showing them later costs nothing.
/// </summary>
public sealed class TextureStore : IDisposable
{
    private readonly SpriteRasterCache _rasters;
    private readonly Action<string> _logError;
    private readonly SpriteResidency _residency;
    private readonly StripUploads<Entry, Texture2D> _uploads;

    public TextureStore(GraphicsDevice device, SpriteRasterCache rasters, Action<string> logError, SpriteResidency residency)
    {
        _rasters = rasters;
        _logError = logError;
        _residency = residency;
        _uploads = new StripUploads<Entry, Texture2D>(
            image => TakeLeaving(image.Width, image.Height) ?? new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color),
            (texture, image, first, rows) =>
                TextureUpload.SetData(texture, new Rectangle(0, first, image.Width, rows), image.Pixels[(first * image.Width * 4)..]),
            texture => texture.Dispose());
        _handOver = HandOver;
    }

    /// <summary>Textures of this many bytes or more are handed on from a picture on its way out to a new one of its size.</summary>
    public const long HandOnBytes = 2L * 1024 * 1024;

    /// <summary>Scales are rounded up to this step so that dragging the window edge rasterises a few sizes, not hundreds.</summary>
    public const float ScaleStep = 1f / 16;

    private sealed class Entry(SpriteResidency.Record record, string pictureKey, int halvings)
    {
        public readonly string Key = record.Key;
        /// <summary>The picture's own key (the entry's key also names the size it is held at when shown small).</summary>
        public readonly string PictureKey = pictureKey;
        public readonly int Halvings = halvings;
        public readonly SpriteResidency.Record Residency = record;
        public Texture2D? Texture;
        public float TextureScale;
        public float RequestedScale;
        public float UploadScale;
        public bool Failed;
        public bool Released;
        /// <summary>Its raster on the way up, while it is.</summary>
        public StripUploads<Entry, Texture2D>.Job? Upload;
        /// <summary>Asked for ahead of being drawn (and not drawn since).</summary>
        public bool Ahead;
    }

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    // Image null without an error: a picture read ahead that is not in the art cache.
    private readonly ConcurrentQueue<(Entry Entry, float Scale, RasterImage? Image, Exception? Error)> _finished = new();
    private readonly List<string> _releasable = new();
    private readonly List<Entry> _missing = new();
    private readonly Action<StripUploads<Entry, Texture2D>.Job, Texture2D> _handOver;
    private int _inFlight;
    private float _targetScale = 1;

    /// <summary>The scale new rasters are made at (window pixels per canvas unit, rounded up to <see cref="ScaleStep"/>).</summary>
    public float TargetScale
    {
        get => _targetScale;
        set => _targetScale = Quantise(value);
    }

    /// <summary>Rasterisations started and not yet uploaded whole.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>Pixel bytes uploaded so far, and the stopwatch ticks the uploads took (for the slow-frame breakdown).</summary>
    public long UploadedBytes { get; private set; }
    public long UploadTicks { get; private set; }

    /// <summary>Pixel bytes of the sprite textures held now.</summary>
    public long HeldBytes { get; private set; }

    /// <summary>Pictures asked for since <see cref="BeginFrame"/> that were not there at the current scale.</summary>
    public int MissingThisFrame { get; private set; }

    /// <summary>Whether everything drawn in the last frame was drawn from a texture at the current scale.</summary>
    public bool IsSettled => InFlight == 0 && MissingThisFrame == 0;

    public static float Quantise(float scale) => MathF.Max(ScaleStep, MathF.Ceiling(scale / ScaleStep - 1e-4f) * ScaleStep);

    /// <summary>Before drawing a frame of <paramref name="scene"/>.</summary>
    public void BeginFrame(string scene)
    {
        MissingThisFrame = 0;
        _missing.Clear();
        _residency.BeginFrame(scene);
    }

    /// <summary>After drawing: lets go of the textures of scenes no longer shown.</summary>
    public void EndFrame()
    {
        _residency.TakeReleasable(_releasable);
        foreach (var key in _releasable)
        {
            if (!_entries.Remove(key, out var entry)) continue;
            HeldBytes -= BytesOf(entry.Texture);
            entry.Texture?.Dispose();
            if (entry.Upload != null) Drop(entry);
            // A raster still on its way for it finds the entry gone and is let go on arrival.
            entry.Released = true;
        }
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

    /// <summary>Starts reading the textures of <paramref name="sprites"/> (pictures of the scene on screen that it does
    /// not show yet) and keeps them with the scene: they go up after the pictures on screen, under the frames' upload
    /// budget, and are not let go while the scene is shown. Only when those not here yet come to
    /// <paramref name="maxBytes"/> of texture or less: a scene with many pictures it may never show (every shape's
    /// variant of a dish) keeps reading them when they are shown, rather than holding them all. Returns whether it
    /// started reading any.</summary>
    public bool PrefetchAhead(IReadOnlyList<Sprite> sprites, long maxBytes)
    {
        long bytes = 0;
        var any = false;
        foreach (var sprite in sprites)
            if (!_entries.TryGetValue(sprite.textureKey, out var known) || (known.RequestedScale != _targetScale && !known.Failed))
                bytes += ScenePictures.TextureBytes(sprite, _targetScale);
        if (bytes > maxBytes) return false;
        foreach (var sprite in sprites)
        {
            var entry = EntryFor(sprite.textureKey, sprite.key, sprite.detail);
            _residency.Drawn(entry.Residency);
            if (entry.Failed || entry.RequestedScale == _targetScale) continue;
            entry.Ahead = true;
            Request(entry);
            any = true;
        }
        return any;
    }

    /// <summary>The best texture there is now for the sprite (null while its first raster is being made).</summary>
    public Texture2D? Get(Sprite sprite)
    {
        var entry = EntryFor(sprite.textureKey, sprite.key, sprite.detail);
        _residency.Drawn(entry.Residency);
        if (entry.Ahead)
        {
            // Wanted on screen now: it goes up before the pictures still read ahead.
            entry.Ahead = false;
            if (entry.Upload != null) entry.Upload.Ahead = false;
        }
        if (entry.Failed) return null;
        if (entry.Texture == null || entry.TextureScale != _targetScale)
        {
            MissingThisFrame++;
            _missing.Add(entry);
            if (entry.RequestedScale != _targetScale) Request(entry);
        }
        return entry.Texture;
    }

    /// <summary>Waits up to <paramref name="max"/> for the rasters of the pictures the last frame missed, and up to
    /// <paramref name="aheadMax"/> in all for those read ahead (their reads' garbage, and any collection it brings, then
    /// lands in the frame that waits rather than in the next ones); returns whether any picture wanted on screen is
    /// there to upload.</summary>
    public bool WaitForPictures(TimeSpan max, TimeSpan aheadMax)
    {
        var start = Environment.TickCount64;
        while (true)
        {
            TakeFinished();
            var waited = Environment.TickCount64 - start;
            var wanted = _missing.Exists(static e => e.Upload == null && !e.Failed && !e.Released && e.TextureScale != e.RequestedScale);
            if (wanted ? waited >= max.TotalMilliseconds : _finished.Count + _uploads.Count >= InFlight || waited >= aheadMax.TotalMilliseconds) break;
            Thread.Sleep(1);
        }
        return _uploads.AnyWanted;
    }

    private Entry EntryFor(string key, string pictureKey, float detail)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = new Entry(_residency.Track(key), pictureKey, RasterHalving.HalvingsFor(detail));
            _entries.Add(key, entry);
        }
        return entry;
    }

    /// <summary>Main thread: uploads the rasters finished so far: those of pictures wanted on screen up to about
    /// <paramref name="maxBytes"/> of pixels, then those read ahead up to <paramref name="aheadBytes"/> (at least a band
    /// of rows under each budget). A picture larger than what is left of its budget goes up in bands of rows over the
    /// next frames and is used once it is whole. Uploads go through <see cref="TextureUpload"/> (MonoGame's SetData
    /// would make each upload wait for the GPU).</summary>
    public void UploadFinished(long maxBytes = long.MaxValue, long aheadBytes = long.MaxValue)
    {
        var start = Stopwatch.GetTimestamp();
        TakeFinished();
        UploadedBytes += _uploads.Run(maxBytes, aheadBytes);
        UploadTicks += Stopwatch.GetTimestamp() - start;
    }

    // Moves the rasters the workers finished into the upload queue (or lets go of those no longer wanted).
    private void TakeFinished()
    {
        while (_finished.TryDequeue(out var done))
        {
            var entry = done.Entry;
            if (entry.Released)
            {
                Interlocked.Decrement(ref _inFlight);
                done.Image?.Dispose();
                continue;
            }
            if (done.Image == null && done.Error == null)
            {
                // Read ahead and not in the art cache: drawn when it is shown (now, if it was asked for meanwhile).
                Interlocked.Decrement(ref _inFlight);
                if (done.Scale != entry.RequestedScale) continue;
                entry.RequestedScale = 0;
                if (!entry.Ahead) Request(entry);
                entry.Ahead = false;
                continue;
            }
            if (done.Error != null)
            {
                Interlocked.Decrement(ref _inFlight);
                if (done.Scale == entry.RequestedScale && !entry.Failed)
                {
                    entry.Failed = true;
                    _logError($"The picture '{entry.PictureKey}' cannot be drawn: {done.Error.GetBaseException().Message}");
                }
                continue;
            }
            // A raster for a scale no longer wanted still beats no picture at all.
            if (done.Scale != entry.RequestedScale && entry.Texture != null)
            {
                Interlocked.Decrement(ref _inFlight);
                done.Image!.Dispose();
                continue;
            }
            // A newer raster replaces one still going up. The uploads free the pixels once they are up, or dropped.
            if (entry.Upload != null) Drop(entry);
            entry.Upload = _uploads.Add(entry, done.Image!, entry.Ahead, _handOver);
            entry.UploadScale = done.Scale;
        }
    }

    private void HandOver(StripUploads<Entry, Texture2D>.Job job, Texture2D texture)
    {
        var entry = job.Tag;
        Interlocked.Decrement(ref _inFlight);
        entry.Upload = null;
        HeldBytes += BytesOf(texture) - BytesOf(entry.Texture);
        entry.Texture?.Dispose();
        entry.Texture = texture;
        entry.TextureScale = entry.UploadScale;
    }

    // A new texture costs Mesa's software GL clearing all of its memory first, page faults and all (5-20 ms for a full
    // screen, more on a busy machine). A scene that opens asks for its pictures while the last scene's are still held: a
    // large one that the residency will let go (not drawn by the scene on screen, not kept for the next) and is just
    // this size goes to the new picture instead, which also keeps the two scenes' backgrounds from being held at once.
    // Nothing draws it any more: the scene on screen has not asked for it, and would read it afresh if it did.
    private Texture2D? TakeLeaving(int width, int height)
    {
        if ((long)width * height * 4 < HandOnBytes) return null;
        foreach (var entry in _entries.Values)
        {
            var texture = entry.Texture;
            if (texture == null || texture.Width != width || texture.Height != height || entry.Upload != null || entry.Ahead
                || !_residency.IsLeaving(entry.Residency)) continue;
            _entries.Remove(entry.Key);
            _residency.Forget(entry.Residency);
            HeldBytes -= BytesOf(texture);
            entry.Texture = null;
            entry.Released = true;
            return texture;
        }
        return null;
    }

    private static long BytesOf(Texture2D? texture) => texture == null ? 0 : (long)texture.Width * texture.Height * 4;

    private void Drop(Entry entry)
    {
        _uploads.Drop(entry.Upload!);
        entry.Upload = null;
        Interlocked.Decrement(ref _inFlight);
    }

    private void Request(Entry entry)
    {
        var scale = _targetScale;
        entry.RequestedScale = scale;
        Interlocked.Increment(ref _inFlight);
        Task.Run(() =>
        {
            try
            {
                _finished.Enqueue((entry, scale, Read(entry, scale, savedOnly: entry.Ahead), null));
            }
            catch (Exception e)
            {
                _finished.Enqueue((entry, scale, null, e));
            }
        });
    }

    // The request's own pixels: a picture read ahead is only read from the art cache (null when it is not there yet:
    // it is drawn when it is shown), and one shown small is halved on the worker, from the full raster the cache keeps.
    private RasterImage? Read(Entry entry, float scale, bool savedOnly)
    {
        var full = savedOnly ? _rasters.TryTakeSaved(entry.PictureKey, scale) : _rasters.Take(entry.PictureKey, scale);
        if (full == null || entry.Halvings == 0) return full;
        try
        {
            var small = RasterHalving.Halve(full, entry.Halvings);
            if (!ReferenceEquals(small, full)) full.Dispose();
            return small;
        }
        catch
        {
            full.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Texture?.Dispose();
        _entries.Clear();
        _uploads.Clear();
        while (_finished.TryDequeue(out var done)) done.Image?.Dispose();
    }
}

using Microsoft.Xna.Framework.Graphics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's painted surfaces. Each frame only the region the game changed since the last
/// upload goes up, premultiplied through one reused buffer; textures no longer drawn are let go.
/// </summary>
public sealed class PaintTextures(GraphicsDevice device) : IDisposable
{
    private const int FramesKeptUnused = 120;

    private sealed class Entry(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;
        public long LastUsedFrame;
    }

    private readonly Dictionary<PaintTexture, Entry> _entries = new();
    private readonly List<PaintTexture> _stale = new();
    private byte[] _buffer = new byte[64 * 1024];
    private long _frame;

    public Texture2D Get(PaintTexture source)
    {
        if (!_entries.TryGetValue(source, out var entry))
        {
            entry = new Entry(new Texture2D(device, source.Width, source.Height, false, SurfaceFormat.Color));
            _entries.Add(source, entry);
            source.TakeDirty();
            Upload(entry.Texture, source, new DirtyRect(0, 0, source.Width, source.Height));
        }
        else
        {
            var dirty = source.TakeDirty();
            if (!dirty.IsEmpty) Upload(entry.Texture, source, dirty);
        }
        entry.LastUsedFrame = _frame;
        return entry.Texture;
    }

    /// <summary>Once a frame, after drawing: drops textures of surfaces not drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % FramesKeptUnused != 0) return;
        foreach (var (source, entry) in _entries)
            if (_frame - entry.LastUsedFrame > FramesKeptUnused) _stale.Add(source);
        foreach (var source in _stale)
        {
            _entries[source].Texture.Dispose();
            _entries.Remove(source);
        }
        _stale.Clear();
    }

    private void Upload(Texture2D texture, PaintTexture source, DirtyRect region)
    {
        var x0 = Math.Max(0, region.X);
        var y0 = Math.Max(0, region.Y);
        var x1 = Math.Min(source.Width, region.Right);
        var y1 = Math.Min(source.Height, region.Bottom);
        if (x1 <= x0 || y1 <= y0) return;
        var w = x1 - x0;
        var h = y1 - y0;
        var bytes = w * h * 4;
        if (_buffer.Length < bytes) _buffer = new byte[Math.Max(bytes, _buffer.Length * 2)];
        var pixels = source.Pixels;
        var o = 0;
        for (var y = y0; y < y1; y++)
        {
            var row = y * source.Width;
            for (var x = x0; x < x1; x++)
            {
                var p = pixels[row + x];
                var a = p >> 24;
                _buffer[o++] = (byte)(((p & 0xFF) * a + 127) / 255);
                _buffer[o++] = (byte)((((p >> 8) & 0xFF) * a + 127) / 255);
                _buffer[o++] = (byte)((((p >> 16) & 0xFF) * a + 127) / 255);
                _buffer[o++] = (byte)a;
            }
        }
        texture.SetData(0, new Microsoft.Xna.Framework.Rectangle(x0, y0, w, h), _buffer, 0, bytes);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Texture.Dispose();
        _entries.Clear();
    }
}

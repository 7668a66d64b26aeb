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
        var area = PaintUpload.Pack(source, region, ref _buffer);
        if (area.IsEmpty) return;
        texture.SetData(0, new Microsoft.Xna.Framework.Rectangle(area.X, area.Y, area.Width, area.Height), _buffer, 0, area.Width * area.Height * 4);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Texture.Dispose();
        _entries.Clear();
    }
}

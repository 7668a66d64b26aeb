using Microsoft.Xna.Framework.Graphics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's painted surfaces, two for each, written in turn (<see cref="AlternatingUpload"/>).
/// Each frame only the region the game changed goes up, premultiplied through one reused buffer; textures no
/// longer drawn are let go.
/// </summary>
public sealed class PaintTextures(GraphicsDevice device) : IDisposable
{
    private const int FramesKeptUnused = 120;

    private sealed class Entry(Texture2D first, Texture2D second, DirtyRect whole)
    {
        public readonly Texture2D[] Copies = [first, second];
        public readonly AlternatingUpload Turns = new(whole);
        public long LastUsedFrame;
        public Texture2D Texture => Copies[Turns.Current];
    }

    private readonly Dictionary<PaintTexture, Entry> _entries = new();
    private readonly UnusedSweep<PaintTexture, Entry> _sweep = new(FramesKeptUnused, e => e.LastUsedFrame, e =>
    {
        foreach (var copy in e.Copies) copy.Dispose();
    });
    private byte[] _buffer = new byte[64 * 1024];

    public Texture2D Get(PaintTexture source)
    {
        if (!_entries.TryGetValue(source, out var entry))
        {
            var whole = new DirtyRect(0, 0, source.Width, source.Height);
            entry = new Entry(NewTexture(source), NewTexture(source), whole);
            _entries.Add(source, entry);
            source.TakeDirty();
            Upload(entry.Texture, source, whole);
        }
        else if (entry.Turns.Next(source.TakeDirty()) is var (target, region))
        {
            Upload(entry.Copies[target], source, region);
        }
        entry.LastUsedFrame = _sweep.Frame;
        return entry.Texture;
    }

    /// <summary>Once a frame, after drawing: drops textures of surfaces not drawn for a while.</summary>
    public void EndFrame() => _sweep.EndFrame(_entries);

    private Texture2D NewTexture(PaintTexture source) => new(device, source.Width, source.Height, false, SurfaceFormat.Color);

    private void Upload(Texture2D texture, PaintTexture source, DirtyRect region)
    {
        var area = PaintUpload.Pack(source, region, ref _buffer);
        if (area.IsEmpty) return;
        TextureUpload.SetData(texture, new Microsoft.Xna.Framework.Rectangle(area.X, area.Y, area.Width, area.Height), _buffer);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            foreach (var copy in entry.Copies) copy.Dispose();
        _entries.Clear();
    }
}

using SprinkleKitchen.Desktop.Art;
using SprinkleKitchen.Desktop.Rendering;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>What a window run needs besides the window: made on a worker while the window and GL come up.
/// Owns the services (the settings file) for the run.</summary>
public sealed class StartedGame(DesktopServices services, EngineHost host, SpriteRasterCache rasters, TextDrawer text) : IDisposable
{
    public DesktopServices Services { get; } = services;
    public EngineHost Host { get; } = host;
    public SpriteRasterCache Rasters { get; } = rasters;
    public TextDrawer Text { get; } = text;

    /// <summary>The pictures the first scene shows, read ahead by <see cref="StartFirstFrameReads"/>.</summary>
    public IReadOnlyCollection<string> FirstFramePictures { get; private set; } = [];

    /// <summary>The reads <see cref="StartFirstFrameReads"/> started; done once every picture is in memory or failed.</summary>
    public Task FirstFrameReads { get; private set; } = Task.CompletedTask;

    /// <summary>Starts reading the pictures the first scene draws at <paramref name="canvasScale"/> from the disk cache
    /// (or drawing them), so the window's first frame shows that scene whole; the window sets up its renderer meanwhile
    /// and waits for them with <see cref="WaitForFirstFramePictures"/>.</summary>
    public void StartFirstFrameReads(float canvasScale)
    {
        var scale = TextureStore.Quantise(canvasScale);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in Host.Drawing.Entries)
        {
            // Hidden ones too: a bar that fills or a sparkle shows up in the first frames.
            if (ScenePictures.SpriteOf(entry.Drawable) is { } sprite) keys.Add(sprite.key);
        }
        FirstFramePictures = keys;
        FirstFrameReads = Rasters.Preload(keys, scale);
    }

    /// <summary>Waits until the first frame's pictures are read.</summary>
    public void WaitForFirstFramePictures()
    {
        try
        {
            FirstFrameReads.Wait();
        }
        catch (AggregateException)
        {
            // A picture that cannot be drawn is reported, with its name, when the window asks for it.
        }
    }

    public void Dispose() => Services.Dispose();
}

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

    /// <summary>The pictures the first scene shows, read ahead by <see cref="PrepareFirstFrame"/>.</summary>
    public IReadOnlyCollection<string> FirstFramePictures { get; private set; } = [];

    /// <summary>Reads the pictures the first scene draws at <paramref name="canvasScale"/> from the disk cache (or
    /// draws them), so the window's first frame shows that scene whole.</summary>
    public void PrepareFirstFrame(float canvasScale)
    {
        var scale = TextureStore.Quantise(canvasScale);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        FirstFramePictures = keys;
        foreach (var entry in Host.Drawing.Entries)
        {
            // Hidden ones too: a bar that fills or a sparkle shows up in the first frames.
            if (ScenePictures.SpriteOf(entry.Drawable) is { } sprite) keys.Add(sprite.key);
        }
        try
        {
            Rasters.Preload(keys, scale).Wait();
        }
        catch (AggregateException)
        {
            // A picture that cannot be drawn is reported, with its name, when the window asks for it.
        }
    }

    public void Dispose() => Services.Dispose();
}

using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SprinkleKitchen.Desktop.Rendering;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// The window's screen capture: a region asked for during a step is drawn, in the frame right after it, once more into
/// a texture of its own (<see cref="BeforeDraw"/>), read back from it two frames later, when the GPU has long finished
/// it, and written as a PNG on a worker thread into <see cref="Folder"/>; the answer comes back on the frame loop. A
/// name already taken gets "-2", "-3"... Reading the window's own pixels back would make the frame wait for the GPU
/// to finish drawing it (on Mesa's software GL, 20-30 ms). The pixels are read straight into the bitmap the PNG is
/// encoded from, native memory freed once the file is written: a managed array of a screen's photo (8 MB, and MonoGame's
/// own read made a second one) stayed on the heap as garbage until the next full collection.
/// </summary>
public sealed class DesktopScreenCapture : IScreenCapture
{
    /// <summary>Frames between drawing a region and reading it back.</summary>
    public const int ReadBackFrames = 2;

    private readonly MainThreadQueue _mainThread;
    private readonly List<(RectF Region, string Name, Action<ScreenCaptureResult> Done)> _pending = new();
    private readonly List<(RenderTarget2D Target, string Name, Action<ScreenCaptureResult> Done, long DrawnAt)> _drawn = new();
    private long _frame;

    public DesktopScreenCapture(MainThreadQueue mainThread, string folder)
    {
        _mainThread = mainThread;
        Folder = folder;
    }

    public string Folder { get; }

    public void SaveRegion(RectF canvasRegion, string name, Action<ScreenCaptureResult> done) => _pending.Add((canvasRegion, name, done));

    /// <summary>The pixel rectangle (window pixels, y down) of a canvas region in the letterboxed view, cut to the view.</summary>
    public static Rectangle PixelsOf(RectF region, LetterboxView view)
    {
        var left = view.X + (region.x + ScreenInfo.CanvasWidth / 2f) * view.Scale;
        var top = view.Y + (ScreenInfo.CanvasHeight / 2f - region.yMax) * view.Scale;
        var x0 = Math.Clamp((int)MathF.Floor(left), view.X, view.X + view.Width);
        var y0 = Math.Clamp((int)MathF.Floor(top), view.Y, view.Y + view.Height);
        var x1 = Math.Clamp((int)MathF.Ceiling(left + region.width * view.Scale), view.X, view.X + view.Width);
        var y1 = Math.Clamp((int)MathF.Ceiling(top + region.height * view.Scale), view.Y, view.Y + view.Height);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The view that draws window pixel <paramref name="pixels"/>'s top-left corner at the origin of a
    /// texture of its size.</summary>
    public static LetterboxView ViewInto(Rectangle pixels, LetterboxView view) => view with { X = view.X - pixels.X, Y = view.Y - pixels.Y };

    /// <summary>Once a frame, before the frame is drawn into the window: reads back the regions drawn two frames ago,
    /// and draws the regions asked for since the last frame (with <paramref name="draw"/>, into the view it is
    /// given) into textures of their own.</summary>
    public void BeforeDraw(GraphicsDevice device, LetterboxView view, Action<LetterboxView> draw)
    {
        _frame++;
        for (var i = 0; i < _drawn.Count; i++)
        {
            var (target, name, done, drawnAt) = _drawn[i];
            if (_frame - drawnAt < ReadBackFrames) continue;
            var bitmap = PngFile.NewBitmap(target.Width, target.Height);
            TextureUpload.GetData(target, PngFile.PixelsOf(bitmap));
            target.Dispose();
            _drawn.RemoveAt(i--);
            _ = Task.Run(() => Write(bitmap, name, done));
        }
        if (_pending.Count == 0) return;
        foreach (var (region, name, done) in _pending)
        {
            var rect = PixelsOf(region, view);
            if (rect.Width <= 0 || rect.Height <= 0)
            {
                done(new ScreenCaptureResult(null, "the picture's place is off the screen"));
                continue;
            }
            var target = new RenderTarget2D(device, rect.Width, rect.Height, false, SurfaceFormat.Color, DepthFormat.None);
            device.SetRenderTarget(target);
            draw(ViewInto(rect, view));
            device.SetRenderTarget(null);
            _drawn.Add((target, name, done, _frame));
        }
        _pending.Clear();
    }

    private void Write(SkiaSharp.SKBitmap bitmap, string name, Action<ScreenCaptureResult> done)
    {
        ScreenCaptureResult result;
        try
        {
            Directory.CreateDirectory(Folder);
            var path = Path.Combine(Folder, name + ".png");
            for (var n = 2; File.Exists(path); n++) path = Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"{name}-{n}.png"));
            PngFile.Write(path, bitmap);
            result = new ScreenCaptureResult(path, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            result = new ScreenCaptureResult(null, $"the folder '{Folder}' cannot be written ({e.Message})");
        }
        finally
        {
            bitmap.Dispose();
        }
        _mainThread.Enqueue(() => done(result));
    }
}

using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SprinkleKitchen.Desktop.Rendering;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// The window's screen capture: a region asked for during a step is read back from the frame drawn right after
/// it (<see cref="AfterDraw"/>, before the frame is shown), then written as a PNG on a worker thread into
/// <see cref="Folder"/>; the answer comes back on the frame loop. A name already taken gets "-2", "-3"...
/// </summary>
public sealed class DesktopScreenCapture : IScreenCapture
{
    private readonly MainThreadQueue _mainThread;
    private readonly List<(RectF Region, string Name, Action<ScreenCaptureResult> Done)> _pending = new();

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

    /// <summary>Reads the regions asked for from the back buffer just drawn.</summary>
    public void AfterDraw(GraphicsDevice device, LetterboxView view)
    {
        if (_pending.Count == 0) return;
        foreach (var (region, name, done) in _pending)
        {
            var rect = PixelsOf(region, view);
            if (rect.Width <= 0 || rect.Height <= 0)
            {
                done(new ScreenCaptureResult(null, "the picture's place is off the screen"));
                continue;
            }
            var pixels = new byte[rect.Width * rect.Height * 4];
            device.GetBackBufferData(rect, pixels, 0, pixels.Length);
            _ = Task.Run(() => Write(pixels, rect.Width, rect.Height, name, done));
        }
        _pending.Clear();
    }

    private void Write(byte[] pixels, int width, int height, string name, Action<ScreenCaptureResult> done)
    {
        ScreenCaptureResult result;
        try
        {
            Directory.CreateDirectory(Folder);
            var path = Path.Combine(Folder, name + ".png");
            for (var n = 2; File.Exists(path); n++) path = Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"{name}-{n}.png"));
            PngFile.Write(path, width, height, pixels);
            result = new ScreenCaptureResult(path, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            result = new ScreenCaptureResult(null, $"the folder '{Folder}' cannot be written ({e.Message})");
        }
        _mainThread.Enqueue(() => done(result));
    }
}

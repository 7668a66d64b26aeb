using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>Fits the 1920 × 1080 canvas into a window of any size, keeping 16:9 with bars on the long sides.</summary>
public static class Letterbox
{
    public static LetterboxView Fit(int windowWidth, int windowHeight)
    {
        // A minimised window reports 0 × 0; keep a one-pixel view so nothing divides by zero.
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        const double aspect = (double)ScreenInfo.CanvasWidth / ScreenInfo.CanvasHeight;

        int width, height;
        if (windowWidth >= windowHeight * aspect)
        {
            height = windowHeight;
            width = Math.Min(windowWidth, Math.Max(1, (int)Math.Round(height * aspect)));
        }
        else
        {
            width = windowWidth;
            height = Math.Min(windowHeight, Math.Max(1, (int)Math.Round(width / aspect)));
        }
        var x = (windowWidth - width) / 2;
        var y = (windowHeight - height) / 2;
        return new LetterboxView(x, y, width, height, height / (float)ScreenInfo.CanvasHeight);
    }
}

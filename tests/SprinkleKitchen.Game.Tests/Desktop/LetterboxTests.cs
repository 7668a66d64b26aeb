using System.Numerics;
using SprinkleKitchen.Desktop.Hosting;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class LetterboxTests
{
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // wider than 16:9: bars left and right
    [InlineData(1000, 800, 0, 119, 1000, 562)] // taller: bars above and below
    [InlineData(1921, 1080, 0, 0, 1920, 1080)] // one spare column stays on the right
    [InlineData(800, 1280, 0, 415, 800, 450)] // portrait
    [InlineData(0, 0, 0, 0, 1, 1)] // minimised
    public void The_canvas_keeps_16_to_9_centred_in_the_window(int windowW, int windowH, int x, int y, int w, int h)
    {
        var view = Letterbox.Fit(windowW, windowH);

        Assert.Equal((x, y, w, h), (view.X, view.Y, view.Width, view.Height));
        Assert.Equal(h / 1080f, view.Scale, 5);
    }

    [Theory]
    [InlineData(1000, 800, 0, 681, 0, 0)] // viewport's lower-left corner
    [InlineData(1000, 800, 500, 119, 500, 562)] // top edge of the viewport
    [InlineData(1000, 800, 250, 400, 250, 281)]
    [InlineData(1000, 800, 500, 10, 500, 671)] // in the top bar: above the screen
    [InlineData(2560, 1080, 320, 1080, 0, 0)]
    [InlineData(2560, 1080, 2240, 0, 1920, 1080)]
    [InlineData(2560, 1080, 100, 540, -220, 540)] // in the left bar: left of the screen
    public void A_window_pixel_maps_to_the_engine_screen_with_y_up_from_the_viewport(int windowW, int windowH, float mx, float my, float ex, float ey)
    {
        var view = Letterbox.Fit(windowW, windowH);

        var screen = view.WindowToScreen(mx, my);

        Assert.Equal(new Vector2(ex, ey), screen);
        Assert.Equal(new Vector2(mx, my), view.ScreenToWindow(screen));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1000, 800)]
    public void The_engine_screen_set_from_the_view_puts_the_canvas_corners_on_the_viewport_corners(int windowW, int windowH)
    {
        var view = Letterbox.Fit(windowW, windowH);
        var screen = new ScreenInfo(1920, 1080);
        screen.Resize(view.Width, view.Height, view.Scale);

        var topRight = screen.ScreenToCanvas(view.WindowToScreen(view.X + view.Width, view.Y));
        var bottomLeft = screen.ScreenToCanvas(view.WindowToScreen(view.X, view.Y + view.Height));

        // Within a canvas unit: a viewport of whole pixels is 16:9 only to the nearest pixel.
        Assert.InRange(Vector2.Distance(topRight, new Vector2(960, 540)), 0, 1);
        Assert.InRange(Vector2.Distance(bottomLeft, new Vector2(-960, -540)), 0, 1);
    }
}

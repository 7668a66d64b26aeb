/*
 * Paints a full-screen ad from the presenter's state, changing none of it. Draw works back to
 * front, because later calls cover earlier ones: backdrop, card, picture and headline, then the
 * watch strip, and last either the close button or a countdown in its place. Pictures go through
 * AdBannerRenderer.Picture, which skips a key that ArtLibrary does not contain.
 */
using SprinkleKitchen.Engine;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>Draws the full-screen ad over the game: a dimmed backdrop, a card with the dish and its headline,
/// a progress strip while it must still be watched, and the close button once it may close.</summary>
public static class AdOverlayRenderer
{
    private static readonly XnaColor Backdrop = Colors.Premultiply(new Color(0.08f, 0.03f, 0.1f, 0.92f), Color.white);
    private const string CloseButton = "Shell/btn_close";
    private static readonly XnaColor CardEdge = Colors.FromHex("#5A2A4A");
    private static readonly XnaColor Accent = Colors.FromHex("#FF6FA8");
    private static readonly XnaColor Track = Colors.FromHex("#E8D2C0");

    public static void Draw(SceneRenderer renderer, AdOverlayPresenter ads)
    {
        // Call only while Current is set; a null ad would throw further down.
        var ad = ads.Current!;
        renderer.FillCanvasRect(new RectF(-1200, -700, 2400, 1400), Backdrop);
        AdBannerRenderer.Picture(renderer, AdBannerRenderer.CardPicture, new RectF(-600, -380, 1200, 760));

        if (ad.PictureKey != null) AdBannerRenderer.Picture(renderer, ad.PictureKey, new RectF(-240, -160, 480, 480));

        renderer.DrawCanvasText(ad.Headline, new Vector2(0, -250), 72, CardEdge);

        if (ad.WatchSeconds > 0)
        {
            // At 12 of 30 seconds this is 0.4, so 400 of the 1000 units are filled; the clamp
            // stops the strip outgrowing its track.
            var progress = (float)Math.Clamp(ads.Elapsed / ad.WatchSeconds, 0, 1);
            renderer.FillCanvasRect(new RectF(-500, -350, 1000, 28), Track);
            renderer.FillCanvasRect(new RectF(-500, -350, 1000 * progress, 28), Accent);
        }

        var c = AdOverlayPresenter.CloseButtonCenter;
        var r = AdOverlayPresenter.CloseButtonRadius;
        if (ads.CanClose)
        {
            AdBannerRenderer.Picture(renderer, CloseButton, new RectF(c.X - r * 1.1f, c.Y - r * 1.1f, r * 2.2f, r * 2.2f));
        }
        else
        {
            // Rounded up, so 1.8 seconds left reads 2, and held at 1 or more while closing is
            // still refused.
            var left = Math.Max(1, (int)Math.Ceiling(ad.CloseAfterSeconds - ads.Elapsed));
            renderer.FillCanvasDisc(c, r * 2f, Track);
            renderer.DrawCanvasText(CountdownText(left), c, 64, CardEdge);
        }
    }

    /// <summary>
    /// Built once, so the countdown makes no new string each frame.
    /// </summary>
    private static readonly string[] Digits = Enumerable.Range(0, 100).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    private static string CountdownText(int seconds) => seconds < Digits.Length ? Digits[seconds] : "…";
}

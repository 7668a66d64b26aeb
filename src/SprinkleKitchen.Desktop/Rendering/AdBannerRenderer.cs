using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>Draws the banners that show over the game: at each place only the first banner created there
/// (the highest tier), as a card with the dish's picture, its headline and a small "Ad" tag.</summary>
public static class AdBannerRenderer
{
    private static readonly XnaColor Edge = Colors.FromHex("#5A2A4A");
    public const string CardPicture = "Ads/ad_card";
    private const string StripPicture = "Ads/ad_strip";
    private const string BoxPicture = "Ads/ad_box";
    private static readonly XnaColor Tag = Colors.FromHex("#FFB300");

    private static readonly List<SimulatedBannerView> Visible = new();
    private static readonly HashSet<AdPosition> Drawn = new();

    public static void Draw(SceneRenderer renderer, SimulatedAdNetwork network)
    {
        network.CollectVisibleBanners(Visible);
        Drawn.Clear();
        foreach (var banner in Visible)
        {
            // Tiers at one place sit on top of each other; the first one made (HP) is the one seen.
            if (!Drawn.Add(banner.Position) || banner.Content is not { } ad) continue;
            var rect = AdPlacement.CanvasRect(banner.Size, banner.Position);
            if (banner.Size.Height >= AdSize.MediumRectangle.Height) DrawBox(renderer, rect, ad);
            else DrawStrip(renderer, rect, ad);
        }
    }

    private static void DrawStrip(SceneRenderer renderer, RectF rect, HouseAd ad)
    {
        Picture(renderer, StripPicture, rect);
        var side = rect.height - 12;
        // Centred on the strip as a whole, so a full-width banner shows its ad in the middle.
        var left = rect.center.X - 205;
        Picture(renderer, ad.PictureKey, new RectF(left, rect.y + 6, side, side));
        renderer.DrawCanvasText(ad.Headline, new Vector2(left + side + 165, rect.center.Y), 34, Edge);
        TagAt(renderer, new Vector2(rect.xMax - 58, rect.yMax - 24));
    }

    private static void DrawBox(SceneRenderer renderer, RectF rect, HouseAd ad)
    {
        Picture(renderer, BoxPicture, rect);
        Picture(renderer, ad.PictureKey, new RectF(rect.center.X - 130, rect.y + 95, 260, 260));
        renderer.DrawCanvasText(ad.Headline, new Vector2(rect.center.X, rect.y + 55), 42, Edge);
        TagAt(renderer, new Vector2(rect.xMax - 44, rect.yMax - 32));
    }

    /// <summary>One of the game's pictures stretched over a canvas rect (nothing when the key is unknown).</summary>
    public static void Picture(SceneRenderer renderer, string key, RectF rect)
    {
        if (ArtLibrary.Instance.Contains(key)) renderer.DrawCanvasPicture(ArtLibrary.Instance.Get(key), rect, XnaColor.White);
    }

    private static void TagAt(SceneRenderer renderer, Vector2 centre)
    {
        renderer.FillCanvasRect(new RectF(centre.X - 26, centre.Y - 14, 52, 28), Tag);
        renderer.DrawCanvasText("Ad", centre, 24, Edge);
    }
}

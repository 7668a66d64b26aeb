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
    private static readonly XnaColor Card = Colors.FromHex("#FFF4E0");
    private static readonly XnaColor Strip = Colors.FromHex("#FFD6E6");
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
        renderer.FillCanvasRect(rect, Edge);
        var inner = new RectF(rect.x + 5, rect.y + 5, rect.width - 10, rect.height - 10);
        renderer.FillCanvasRect(inner, Strip);
        var side = inner.height - 6;
        // Centred on the strip as a whole, so a full-width banner shows its ad in the middle.
        var left = rect.center.X - 210;
        Picture(renderer, ad, new RectF(left, inner.y + 3, side, side));
        renderer.DrawCanvasText(ad.Headline, new Vector2(left + side + 170, inner.center.Y), 34, Edge);
        TagAt(renderer, new Vector2(inner.xMax - 30, inner.yMax - 18));
    }

    private static void DrawBox(SceneRenderer renderer, RectF rect, HouseAd ad)
    {
        renderer.FillCanvasRect(rect, Edge);
        var inner = new RectF(rect.x + 6, rect.y + 6, rect.width - 12, rect.height - 12);
        renderer.FillCanvasRect(inner, Card);
        Picture(renderer, ad, new RectF(inner.center.X - 130, inner.y + 80, 260, 260));
        renderer.DrawCanvasText(ad.Headline, new Vector2(inner.center.X, inner.y + 45), 42, Edge);
        TagAt(renderer, new Vector2(inner.xMax - 32, inner.yMax - 22));
    }

    private static void Picture(SceneRenderer renderer, HouseAd ad, RectF rect)
    {
        if (ArtLibrary.Instance.Contains(ad.PictureKey))
            renderer.DrawCanvasPicture(ArtLibrary.Instance.Get(ad.PictureKey), rect, XnaColor.White);
    }

    private static void TagAt(SceneRenderer renderer, Vector2 centre)
    {
        renderer.FillCanvasRect(new RectF(centre.X - 26, centre.Y - 14, 52, 28), Tag);
        renderer.DrawCanvasText("Ad", centre, 24, Edge);
    }
}

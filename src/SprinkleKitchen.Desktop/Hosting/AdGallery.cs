using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// A scripted run in the window that pictures every kind of ad where the game really shows it: the app-open
/// ad at start, the banner on the menu, the rewarded locks and a rewarded video on the category screen, the
/// interstitial after a cake is chosen, and the large banner while the shop's loading bar fills. Each picture is
/// saved as DIR/NAME.png by the window once every picture of the frame is drawn. Meant for a fresh data folder
/// with every ad filling (<c>--ad-fill 1</c>).
/// </summary>
public sealed class AdGallery(string folder)
{
    private volatile string? _pending;

    public string Folder { get; } = folder;
    /// <summary>The picture the script waits for, if any (read by the window after drawing).</summary>
    public string? Pending => _pending;
    public bool IsDone { get; private set; }

    public string PathFor(string name) => Path.Combine(Folder, name + ".png");

    /// <summary>The window saved the pending picture.</summary>
    public void Captured() => _pending = null;

    public void Play(HeadlessDriver d)
    {
        var host = d.Host;
        var overlay = host.Services.AdOverlay ?? throw new InvalidOperationException("No ad overlay in this run.");
        d.ClosesAds = false;

        Until(d, () => overlay.Current?.Kind == AdOverlayKind.AppOpen, "the app-open ad");
        Frames(d, 1.0);
        Capture(d, "app-open");
        CloseAsChild(d);

        Until(d, () => host.Scenes.ActiveSceneName == SceneCatalog.MenuScene, "the menu");
        d.Advance(1.5);
        Capture(d, "banner");

        d.Tap("PlayBtn");
        Until(d, () => host.Scenes.ActiveSceneName == SceneCatalog.SelectionScene2, "the category screen");
        d.Advance(2.2);
        Capture(d, "rewarded-locks");
        var rewardLock = d.Find(StoredKeys.SelRewDonut);
        d.Tap(StoredKeys.SelRewDonut);
        Until(d, () => overlay.Current?.Kind == AdOverlayKind.RewardedVideo, "the rewarded video");
        Frames(d, 2.0);
        Capture(d, "rewarded");
        CloseAsChild(d);
        d.Advance(0.5);
        if (!rewardLock.activeSelf) Capture(d, "rewarded-lock-opened");

        d.Tap("CakeBtn");
        Until(d, () => host.Scenes.ActiveSceneName == SceneCatalog.SelectionScene, "the cake-type screen");
        d.Advance(1.3);
        d.Tap("CakeType0");
        Until(d, () => overlay.Current?.Kind == AdOverlayKind.Interstitial, "the interstitial");
        Frames(d, 1.2);
        Capture(d, "interstitial");
        CloseAsChild(d);

        d.ClosesAds = true;
        Until(d, () => host.Scenes.ActiveSceneName == SceneCatalog.CakeShopping, "the shop");
        new CakeShoppingWalkthrough(d).Play();
        Until(d, () => BigBannerShows(host), "the large banner");
        d.Advance(0.6);
        Capture(d, "large-banner");
        IsDone = true;
    }

    private static bool BigBannerShows(EngineHost host)
    {
        if (host.Services.Ads is not SimulatedAdNetwork network) return false;
        var visible = new List<SimulatedBannerView>();
        network.CollectVisibleBanners(visible);
        return visible.Exists(b => b.Size == AdSize.MediumRectangle);
    }

    /// <summary>Hands frames to the window until the picture is saved; the game does not move meanwhile.</summary>
    private void Capture(HeadlessDriver d, string name)
    {
        _pending = name;
        for (var i = 0; i < 2000 && _pending != null; i++) d.AfterStep?.Invoke();
        d.Host.Log.Info($"ad gallery: {name}");
    }

    private static void Frames(HeadlessDriver d, double seconds)
    {
        for (var t = 0.0; t < seconds; t += d.FrameSeconds) d.Step();
    }

    private static void CloseAsChild(HeadlessDriver d)
    {
        d.ClosesAds = true;
        Until(d, () => d.Host.Services.AdOverlay!.Current == null, "the ad to close");
        d.ClosesAds = false;
    }

    private static void Until(HeadlessDriver d, Func<bool> condition, string what)
    {
        for (var i = 0; i < 60 * 120; i++)
        {
            if (condition()) return;
            d.Step();
        }
        throw new TimeoutException($"ad gallery: waited two minutes for {what}.");
    }
}

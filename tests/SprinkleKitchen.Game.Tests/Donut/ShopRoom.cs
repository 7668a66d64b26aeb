/*
 * Builds a shop scene in code and plays it headlessly, so tests can run the real product,
 * controller and loading panel classes on a layout with known coordinates. The constructor
 * registers Build as the layout of the shop scene, adds empty layouts for the scenes that can
 * follow, loads the shop and only then creates the driver. Build fills the exposed objects during
 * that load, which is why they are declared with null! and can be used once the constructor
 * returns. Tests then drag products with DragTo or IntoTrolley and read the results from the
 * host's clock, sound log and shared count.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Donut;

/// <summary>A small shop built in code under a shop's scene name: a background holding six products in a row,
/// a trolley with its landing point and contents, the shop controller with its hint, the finish objects and a
/// loading panel, and empty scenes for the mixing scenes the shops open. Played by pointer input only.</summary>
internal sealed class ShopRoom
{
    /// <summary>
    /// Used for the trolley, for the end of the hint's path and as the drop point of IntoTrolley,
    /// so the three move together. The trolley's box is 300 wide, far to the right of the sixth
    /// product at x = 250.
    /// </summary>
    public static readonly Vector2 TrolleyAt = new(650, -250);

    public EngineHost Host { get; }
    public HeadlessDriver Driver { get; }
    public GameObject Bg { get; private set; } = null!;
    /// <summary>
    /// Build adds to this list and never clears it, so indices 0 to 5 are the products of the first
    /// load.
    /// </summary>
    public List<ShoppingDonutDrag> Products { get; } = [];
    public GameObject Contents { get; private set; } = null!;
    public GameObject Landing { get; private set; } = null!;
    public GameObject Balloons { get; private set; } = null!;
    public ProductShop Controller { get; private set; } = null!;

    public ShopRoom(string shop)
    {
        // Build is only wrapped here and runs when the scene is loaded. The other scenes need a
        // layout too, even an empty one, so that the loading panel has somewhere to go.
        var layouts = new List<SceneLayout> { new DelegateSceneLayout(shop, h => Build(h, shop)) };
        layouts.AddRange(new[] { SceneCatalog.DonutMakingScene, SceneCatalog.IceCreamMaking, SceneCatalog.SelectionScene2 }
            .Select(s => new DelegateSceneLayout(s, _ => { })));
        Host = new EngineHost(layouts, new EngineServices(), new HostOptions());
        Host.LoadNow(shop);
        Driver = new HeadlessDriver(Host);
    }

    public double Now => Host.Time.time;
    public string Scene => Host.Scenes.ActiveSceneName;
    public int SharedCount => SharedCount<ShoppingDonutDrag>.Of(Host).Value;
    /// <summary>
    /// Matches by source name and counts Play entries only. Sounds are set up per product under the
    /// same names, so one figure covers all six products.
    /// </summary>
    public int Plays(string source) => Host.Audio.PlayLog.Count(r => r.SourceName == source && r.Kind == SoundKind.Play);

    /// <summary>Drags a product to a canvas point, one move a frame; returns the time it landed (NaN if it did not).</summary>
    public double DragTo(ShoppingDonutDrag product, Vector2 canvasTo, int frames = 15)
    {
        // The start is the product's present place on screen, so a drag still picks it up after
        // the background has scrolled.
        var from = Driver.ScreenPointOf(product.gameObject);
        var to = Driver.CanvasToScreen(canvasTo);
        var landed = double.NaN;
        // The callback looks at UseCount as the drag proceeds and keeps the first time it is above
        // zero. NaN marks "not landed yet" and has to be tested with IsNaN, since NaN equals
        // nothing, itself included.
        Driver.Drag(from, to, frames, () =>
        {
            if (double.IsNaN(landed) && product.UseCount > 0) landed = Now;
        });
        return landed;
    }

    /// <summary>
    /// Fewer frames make a quicker drag, which is how a test brings landings closer together in
    /// time.
    /// </summary>
    public double IntoTrolley(ShoppingDonutDrag product, int frames = 15) => DragTo(product, TrolleyAt, frames);

    /// <summary>
    /// Shared objects come first because each product is wired to them. Products hang under Bg so
    /// that they scroll with it; the trolley hangs under the canvas and stays put.
    /// </summary>
    private void Build(EngineHost h, string shop)
    {
        var root = h.CreateObject("Canvas");
        var canvas = root.AddComponent<Canvas>();
        var c = root.transform;
        Bg = FixtureParts.Picture(h, c, "Bg", Vector2.Zero, new Vector2(2824, 1080));
        // The background is 2824 wide against 1920 for the panels, which leaves 452 spare on
        // either side for scrolling. It must not catch the pointer itself.
        Bg.GetComponent<Image>()!.raycastTarget = false;
        FixtureParts.Picture(h, c, FinishCelebration.CloseButtonName, new Vector2(-860, 440), new Vector2(120, 120)).AddComponent<Button>();
        var fade = FixtureParts.Picture(h, c, FinishCelebration.FadePanelName, Vector2.Zero, new Vector2(1920, 1080));
        // Lets the pointer through during play; the finish turns this on to block further input.
        fade.GetComponent<Image>()!.raycastTarget = false;
        var trolley = FixtureParts.Picture(h, c, ShoppingDonutDrag.TrolleyName, TrolleyAt, new Vector2(300, 300));
        trolley.AddComponent<BoxCollider2D>(b => b.size = new Vector2(300, 300));
        Contents = h.CreateObject("TrolleyContents", trolley.transform);
        Landing = h.CreateObject("TrolleyLanding", trolley.transform);
        // Relative to the trolley, so products land 60 above its own point.
        Landing.transform.anchoredPosition = new Vector2(0, 60);
        var confetti = h.CreateObject("ConfettiParticle", c).AddComponent<ParticleEffect>(p => p.playOnAwake = false);
        var hit = h.CreateObject("HitParticle", c).AddComponent<ParticleEffect>(p => p.playOnAwake = false);
        var word = h.CreateObject("PraiseWord", c);
        var label = word.AddComponent<Label>();
        var praiseWord = word.AddComponent<PraiseWord>(w => w.Word = label);
        AudioSource[] praise = [FixtureParts.Sound(h, c, "Great", "great"), FixtureParts.Sound(h, c, "Wow", "wow")];
        Balloons = h.CreateObject("Balloons", c);
        // Starts inactive, so that its becoming active tells a test that the finish has begun.
        Balloons.SetActive(false);
        var panel = FixtureParts.Picture(h, c, "LoadingPanel", Vector2.Zero, new Vector2(1920, 1080));
        var fill = FixtureParts.Picture(h, panel.transform, "Fill", Vector2.Zero, new Vector2(600, 60)).GetComponent<Image>()!;
        var loading = panel.AddComponent<LoadingPanel>(p => p.FillImage = fill);
        panel.SetActive(false);
        // One hint object is shared: the controller shows it and moves it, and product 0 hides its
        // image on landing.
        var hint = FixtureParts.Picture(h, c, "EggIndicator", new Vector2(-600, 0), new Vector2(60, 60)).GetComponent<Image>()!;
        hint.raycastTarget = false;
        hint.gameObject.SetActive(false);
        var hintEnd = h.CreateObject("EggIndicatorEndPos", c);
        hintEnd.transform.anchoredPosition = TrolleyAt;

        for (var i = 0; i < 6; i++)
        {
            // Positions run from x = -750 to 250 in steps of 200; with a width of 120 that leaves
            // gaps of 80, so neighbours do not overlap.
            var go = FixtureParts.Picture(h, Bg.transform, "Product" + i, new Vector2(-750 + 200 * i, 150), new Vector2(120, 140));
            go.AddComponent<BoxCollider2D>(b => { b.size = new Vector2(120, 140); b.isTrigger = true; });
            // An endless pulse, which lets a test see whether a product returned to its place
            // comes to life again.
            go.AddComponent<DesignerTween>(t => { t.Kind = DesignerTweenKind.UniformScale; t.EndFloat = 1.05f; t.Loops = -1; t.LoopType = LoopType.Yoyo; });
            // Only the first product gets the hint; the others keep EggIndicator unset.
            var first = i == 0;
            Products.Add(go.AddComponent<ShoppingDonutDrag>(p =>
            {
                p.SceneCanvas = canvas;
                p.BackToolSound = FixtureParts.Sound(h, c, "BackToolSound", "back");
                p.HitSound = FixtureParts.Sound(h, c, "HitSound", "drop");
                p.MoveSound = FixtureParts.Sound(h, c, "MoveSound", "whoosh");
                p.AppreciationSound = praise;
                p.ConfettiParticle = confetti;
                p.PraiseWord = praiseWord;
                if (first) p.EggIndicator = hint;
                p.TargetPosObj = Landing;
                p.TargetParentObj = Contents;
                p.Bg = Bg;
                p.HitParticle = hit;
                p.BaloonsParticle = Balloons;
                p.CompleteSound = FixtureParts.Sound(h, c, "CompleteSound", "chime");
                p.LoadingPanel = loading;
            }));
        }

        var controllerGo = h.CreateObject("ShopController", c);
        // Any shop name other than IceCreamShopping gets the donut controller. Both are held as
        // ProductShop, so the hint is wired the same way for either.
        Controller = shop == SceneCatalog.IceCreamShopping
            ? controllerGo.AddComponent<IceCreamShopping>()
            : controllerGo.AddComponent<DonutShoping>();
        Controller.EggIndicator = hint;
        Controller.EggIndicatorEndPos = hintEnd;
    }
}

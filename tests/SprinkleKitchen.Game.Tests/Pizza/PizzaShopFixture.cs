/*
 * Builds a small host for pizza-line tests and hands back a running scene with its parts exposed
 * as properties. FirstShop and Checkout2 each pass the constructor a build callback; loading the
 * scene creates the canvas, then the shared furniture, then whatever the callback adds. The
 * properties are filled during that load, so they are set when the factory method returns. Tests
 * then act through Driver and DragTo, and read results from the properties and the host's play
 * log.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Pizza;

/// <summary>Small pizza-line scenes built in code, with the furniture their endings use (the back button, the
/// fade panel, balloons, the loading panel) and an empty scene for each place they lead to.</summary>
internal sealed class PizzaShopFixture
{
    /// <summary>
    /// Both variants load under this one name, since each fixture has its own host and holds only
    /// one of them.
    /// </summary>
    public const string ShopScene = "Shop";
    public static readonly Vector2 BeltAt = new(0, -330);
    /// <summary>
    /// The size of one tile, not of the whole belt: three stand side by side.
    /// </summary>
    public static readonly Vector2 BeltSize = new(1382, 220);

    public EngineHost Host { get; }
    public HeadlessDriver Driver { get; }
    public Canvas Canvas { get; private set; } = null!;
    public GameObject Balloons { get; private set; } = null!;
    public LoadingPanel LoadingPanel { get; private set; } = null!;
    public ParticleEffect Confetti { get; private set; } = null!;
    public PraiseWord Word { get; private set; } = null!;
    public AudioSource[] Praise { get; private set; } = [];
    public GameObject[] Belt { get; } = new GameObject[3];
    public List<PizzaShoppingDrag> Groceries { get; } = [];
    /// <summary>
    /// Set only by FirstShop, as Checkout is only by Checkout2; the null! hides from the compiler
    /// that the other variant leaves it null.
    /// </summary>
    public PizzaShopping Shop { get; private set; } = null!;
    public Image ShopHint { get; private set; } = null!;
    public GameObject ShopHintEnd { get; private set; } = null!;

    private PizzaShopFixture(Action<PizzaShopFixture, EngineHost, Transform> build)
    {
        // The lambda runs when the scene is loaded, not here, and runs again on a reload.
        // Furniture must come before build, because the callbacks hand Balloons, LoadingPanel,
        // Praise and Confetti on to their own components.
        var scene = new DelegateSceneLayout(ShopScene, h =>
        {
            var go = h.CreateObject("Canvas");
            Canvas = go.AddComponent<Canvas>();
            Furniture(h, go.transform);
            build(this, h, go.transform);
        });
        SceneLayout[] build2 =
        [
            scene,
            new DelegateSceneLayout(SceneCatalog.PizzaShopping2, _ => { }),
            new DelegateSceneLayout(SceneCatalog.PizzaBreadMaking, _ => { }),
            new DelegateSceneLayout(SceneCatalog.SelectionScene2, _ => { }),
        ];
        Host = new EngineHost(build2, new EngineServices(), new HostOptions());
        Host.LoadNow(ShopScene);
        Driver = new HeadlessDriver(Host);
    }

    /// <summary>
    /// The object and its clip share the name that Plays looks for. With playOnAwake off, creating
    /// a sound does not count as a play.
    /// </summary>
    public static AudioSource Sound(EngineHost h, Transform parent, string name, double seconds = 0.3) =>
        h.CreateObject(name, parent).AddComponent<AudioSource>(s => { s.clip = new AudioClip(name, seconds); s.playOnAwake = false; });

    /// <summary>
    /// Position and size are relative to the parent. A picture lets presses through unless
    /// catchesInput is set, so decoration lying over a grocery or a button does not take its input.
    /// </summary>
    public static Image Picture(EngineHost h, Transform parent, string name, Vector2 at, Vector2 size, bool catchesInput = false)
    {
        var go = h.CreateObject(name, parent);
        go.transform.anchoredPosition = at;
        go.transform.sizeDelta = size;
        return go.AddComponent<Image>(i => i.raycastTarget = catchesInput);
    }

    private void Furniture(EngineHost h, Transform c)
    {
        Picture(h, c, FinishCelebration.CloseButtonName, new Vector2(-850, 450), new Vector2(120, 120), catchesInput: true);
        // The panel covers the full 1920 by 1080 but starts transparent and without catching
        // input, or it would swallow the drags. The celebration turns its raycastTarget on, which
        // the shop test checks.
        var fade = Picture(h, c, FinishCelebration.FadePanelName, Vector2.Zero, new Vector2(1920, 1080));
        fade.color = new Color(0, 0, 0, 0);
        // AutoPlay is off so that the screen stays clear until the ending starts this fade.
        fade.gameObject.AddComponent<DesignerTween>(t => { t.Kind = DesignerTweenKind.Fade; t.EndFloat = 0.4f; t.AutoPlay = false; });
        Balloons = h.CreateObject("Balloons", c);
        Balloons.SetActive(false);
        Confetti = h.CreateObject("Confetti", c).AddComponent<ParticleEffect>(p => p.playOnAwake = false);
        var word = h.CreateObject("Word", c).AddComponent<Label>();
        Word = word.gameObject.AddComponent<PraiseWord>(w => w.Word = word);
        Praise = [Sound(h, c, "Great"), Sound(h, c, "Yummy")];
        var panel = h.CreateObject("LoadingPanel", c);
        var fill = Picture(h, panel.transform, "Fill", Vector2.Zero, new Vector2(600, 40));
        fill.fillAmount = 0;
        LoadingPanel = panel.AddComponent<LoadingPanel>(l => l.FillImage = fill);
        // Hidden only after its fill is wired; tests take the panel becoming active as the sign
        // that the scene is on its way out.
        panel.SetActive(false);
    }

    /// <summary>The first shop: three belt tiles along the bottom and <paramref name="items"/> groceries on a
    /// shelf, the first of which has the opening hint.</summary>
    public static PizzaShopFixture FirstShop(int items = 7) => new((f, h, c) =>
    {
        var belt = h.CreateObject("Belt", c);
        belt.transform.anchoredPosition = BeltAt;
        for (var i = 0; i < 3; i++)
        {
            // The step equals the tile width, so the tiles at -1382, 0 and 1382 touch without a
            // gap. Their seams start at -691 and 691, half a tile from the middle.
            var tile = Picture(h, belt.transform, "BeltTile" + i, new Vector2(-1382 + 1382 * i, 0), BeltSize).gameObject;
            tile.tag = PizzaShoppingDrag.BeltTag;
            tile.AddComponent<BoxCollider2D>(b => { b.size = BeltSize; b.isTrigger = true; });
            tile.AddComponent<MoveBelt>();
            f.Belt[i] = tile;
        }
        // Something tagged otherwise, right above the belt: it is not the belt.
        var counter = Picture(h, c, "Counter", new Vector2(0, -60), new Vector2(1900, 120)).gameObject;
        counter.tag = "counter";
        // The counter spans y -120 to 0 and the belt's top edge is at -220. A 140-high grocery
        // dropped at the counter's centre spans -130 to 10, so it touches the counter and not the
        // belt.
        counter.AddComponent<BoxCollider2D>(b => { b.size = new Vector2(1900, 120); b.isTrigger = true; });

        f.ShopHint = Picture(h, c, "EggIndicator", new Vector2(-700, 300), new Vector2(100, 100));
        // Two switches decide whether the hint is seen: the opening activates the object, while
        // dragging the first grocery turns off only the Image. Tests check activeSelf for one and
        // enabled for the other.
        f.ShopHint.gameObject.SetActive(false);
        f.ShopHintEnd = h.CreateObject("EggIndicatorEndPos", c);
        // Same x as the hint and 600 lower, so the hint's run is straight down.
        f.ShopHintEnd.transform.anchoredPosition = new Vector2(-700, -300);
        var sounds = h.CreateObject("Sounds", c).transform;
        var move = Sound(h, sounds, "MoveSound");
        var back = Sound(h, sounds, "BackToolSound");
        var hit = Sound(h, sounds, "HitSound");
        var complete = Sound(h, sounds, "CompleteSound");
        var hitDust = h.CreateObject("HitParticle", c).AddComponent<ParticleEffect>(p => p.playOnAwake = false);
        // One set of sounds serves all the groceries, so Plays("HitSound") counts hits for the
        // whole shop, not for one item.
        var tools = new ToolEquipment(f.Canvas, back, hit, move, new PraiseSet(f.Praise, f.Confetti, f.Word));
        for (var i = 0; i < items; i++)
        {
            // Seven items stand at x -750 to 750 with gaps of 110 between them, one more than the
            // six that end the shop. An eighth would stand at 1000, past the 960 where the
            // 1920-wide fade panel ends.
            var go = Picture(h, c, "Grocery" + i, new Vector2(-750 + 250 * i, 300), new Vector2(140, 140), catchesInput: true).gameObject;
            go.AddComponent<BoxCollider2D>(b => { b.size = new Vector2(140, 140); b.isTrigger = true; });
            // The wobble runs while the grocery waits, is paused during a drag and plays again
            // after a drop off the belt; tests follow this through IsPlaying.
            go.AddComponent<DesignerTween>(t =>
            {
                t.Kind = DesignerTweenKind.Rotate;
                t.EndFloat = 8;
                t.Duration = 0.5f;
                t.Loops = -1;
                t.LoopType = LoopType.Yoyo;
            });
            // A for loop's i is one variable shared by the lambdas made in it. This local belongs
            // to a single pass, so the callback reads the right value whenever it runs.
            var first = i == 0;
            f.Groceries.Add(tools.Equip<PizzaShoppingDrag>(go, d =>
            {
                d.CompleteSound = complete;
                d.HitParticle = hitDust;
                d.BaloonsParticle = f.Balloons;
                d.LoadingPanel = f.LoadingPanel;
                if (first) d.EggIndicator = f.ShopHint;
            }));
        }
        // The controller gets the same hint image as the first grocery, so the opening run and the
        // drag act on one object.
        f.Shop = h.CreateObject("Controller", c).AddComponent<PizzaShopping>(s =>
        {
            s.EggIndicator = f.ShopHint;
            s.EggIndicatorEndPos = f.ShopHintEnd;
        });
    });

    public static readonly Vector2 ScaleAt = new(0, -120);
    public static readonly Vector2 BagAt = new(600, -200);
    public static readonly Vector2 BagSpot = new(0, 40);
    /// <summary>
    /// Six prices, as many as the items Checkout2 creates; they add up to 21.
    /// </summary>
    public static readonly string[] Prices = ["3", "5", "2", "4", "6", "1"];

    public PizzaShopping2 Checkout { get; private set; } = null!;

    /// <summary>The checkout: six groceries waiting on the left, the scale, the bag, the scanner and the button.</summary>
    public static PizzaShopFixture Checkout2() => new((f, h, c) =>
    {
        // The items overlap by half, 120 wide at steps of 60 from x -850 to -550, and stand at the
        // same height as the scale. They catch no input: the button is what the player presses
        // here.
        var items = Enumerable.Range(0, 6)
            .Select(i => Picture(h, c, "Item" + i, new Vector2(-850 + 60 * i, -120), new Vector2(120, 120)).gameObject).ToArray();
        var scale = h.CreateObject("WeightPos", c);
        scale.transform.anchoredPosition = ScaleAt;
        var bag = Picture(h, c, "Bag", BagAt, new Vector2(300, 300)).gameObject;
        var bagSpot = h.CreateObject("ShoppingBagPos", bag.transform);
        // Relative to the bag, its parent: the spot is at (600, -160) on the canvas.
        bagSpot.transform.anchoredPosition = BagSpot;
        var light = Picture(h, c, "ScannerLight", new Vector2(0, 0), new Vector2(200, 40));
        // Only the Image is off; the object stays active, unlike the hint below, which is inactive
        // as a whole.
        light.enabled = false;
        var buy = Picture(h, c, "BuyBtn", new Vector2(300, -400), new Vector2(180, 180), catchesInput: true).gameObject.AddComponent<Button>();
        var hint = h.CreateObject("Indicator", c);
        hint.SetActive(false);
        var price = Picture(h, c, "Price", new Vector2(0, 200), new Vector2(200, 80)).gameObject.AddComponent<Label>(l => l.text = "0");
        f.Checkout = h.CreateObject("Checkout", c).AddComponent<PizzaShopping2>(s =>
        {
            s.Items = items;
            s.WeightPos = scale;
            s.ShoppingBagPos = bagSpot;
            s.ScannerLight = light;
            s.BuyBtn = buy;
            s.Indicator = hint;
            s.priceText = price;
            s.prices = Prices;
            s.ScanSound = Sound(h, c, "ScanSound");
            s.CompleteSound = Sound(h, c, "CompleteSound");
            s.AppreciationSound = f.Praise;
            s.ConfettiParticle = f.Confetti;
            s.BaloonsParticle = f.Balloons;
            s.LoadingPanel = f.LoadingPanel;
        });
        // The method is bound to the controller when this line runs, so it has to follow the
        // assignment of f.Checkout.
        buy.onClick.AddListener(f.Checkout.BuyButton);
    });

    /// <summary>
    /// The driver's pointer works in screen points. DragTo passes an item's anchoredPosition here,
    /// which is a canvas point only while the item is a direct child of the canvas.
    /// </summary>
    public Vector2 Screen(Vector2 canvas) => Driver.CanvasToScreen(canvas);
    public double Now => Host.Time.time;
    /// <summary>
    /// Counts from the start of the play log, not since the last call, and leaves out entries of
    /// any other kind.
    /// </summary>
    public int Plays(string source) => Host.Audio.PlayLog.Count(r => r.SourceName == source && r.Kind == SoundKind.Play);

    /// <summary>Drags a grocery from where it stands to a canvas point and lets go there.</summary>
    public void DragTo(Component item, Vector2 canvasTo, int frames = 20) =>
        Driver.Drag(Screen(item.transform.anchoredPosition), Screen(canvasTo), frames);
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>"CakeShopping": the supermarket at the start of the cake line. Twelve baking products stand on a
/// three-board shelf in the middle, the trolley waits on the right and the shopping list card slides up on the
/// left. The celebration brings balloons, confetti and the next button, which fills the loading panel on the
/// way to the batter scene (or, with <paramref name="nextUsesSliderLoad"/>, follows the asynchronous load on a
/// slider).</summary>
public sealed class CakeShoppingLayout(bool nextUsesSliderLoad = false) : SceneLayout
{

    /// <summary>The shelf products: tag (and object name), picture, place on the shelf. Row 0 is the top board.</summary>
    public static readonly IReadOnlyList<ShelfProduct> Products =
    [
        new("Flour", 0, 0), new("Sugar", 0, 1), new("Milk", 0, 2), new("Vanilla", 0, 3),
        new("Eggs", 1, 0), new("Butter", 1, 1), new("BakingPowder", 1, 2), new("Chocolate", 1, 3),
        new("Strawberries", 2, 0), new("Cherries", 2, 1), new("Sprinkles", 2, 2), new("Cream", 2, 3),
    ];

    private static readonly float[] BoardTops = [212, -68, -348];
    private static readonly float[] ColumnXs = [-370, -130, 110, 350];
    private static readonly float[] RowYs = [180, 50, -80, -210, -340];

    public override string Name => SceneCatalog.CakeShopping;

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "Shop/shop_bg");
        var canvas = kit.Root;
        var controller = host.CreateObject("ShoppingController", canvas);
        var manager = controller.AddComponent<ShoppingManager>();
        var sliderLoad = controller.AddComponent<ProgressSliderLoad>();

        var items = Shelf(host, canvas, manager);
        var (trolley, spot, front, stars) = Trolley(kit);
        var (listParent, rows) = ShoppingList(host, canvas);
        var basket = trolley.transform.Find("TrollyBack")!.gameObject;
        foreach (var item in items) KitchenKit.DragOnto(item.GetComponent<Button>()!, basket);
        // The hand goes from the next product on the list to the trolley, over the shelf and under the interface.
        kit.GuideHint(kit.Layer("HintLayer", KitchenKit.InterfaceOrder - 1), "ShopHint",
            () => manager.itemsList.Count > 0 ? manager.itemsList[0].transform : null, basket.transform);

        // Bottom-left, clear of the list card that stands top-left.
        kit.BackButton(manager.BackFunc, new Vector2(-850, -455));
        kit.FadePanel(canvas, Ui.Shade, 0.45f, Ease.Linear);

        var balloons = Celebration(kit, manager);
        var loadingPanel = kit.LoadingPanel(canvas);
        var (loadingScreen, slider) = kit.SliderScreen(canvas);

        manager.Items = items;
        manager.ItemsChecklist = rows;
        manager.CheckListParent = listParent;
        manager.Trolly = trolley;
        manager.TrollyPositionReference = spot;
        manager.TrollyFront = front;
        // Each product goes in behind the last, so the heap fills from the front row back.
        manager.TrolleyHeap = new ProductHeap(TrolleyHeapStep, newestInFront: false, ShoppingManager.ListLength);
        manager.StarsBurstEffect = stars;
        manager.BaloonsParticle = balloons;
        manager.LoadingPanel = loadingPanel;
        manager.SliderLoad = sliderLoad;
        manager.loadingScreen = loadingScreen;
        manager.slider = slider;
        manager.checklistSound = kit.Sound("ChecklistSound", "whoosh");
        manager.wrongSound = kit.Sound("WrongSound", "wobble");
        manager.itemJumpSound = [kit.Sound("JumpSound1", "boing"), kit.Sound("JumpSound2", "pop")];
        manager.winSound = [kit.Sound("WinSound1", "yay"), kit.Sound("WinSound2", "great"), kit.Sound("WinSound3", "yummy")];
        manager.helloSound = [kit.Sound("HelloSound1", "chime"), kit.Sound("HelloSound2", "wow")];
    }

    private static GameObject[] Shelf(EngineHost host, Transform canvas, ShoppingManager manager)
    {
        var shelf = Ui.Picture(host, canvas, "Shelf", "Shop/shelf", new Vector2(-10, 40)).transform;
        var items = new GameObject[Products.Count];
        for (var n = 0; n < Products.Count; n++)
        {
            var index = n;
            var (tag, row, column) = Products[n];
            var size = ArtLibrary.Instance.Get(ArtKey(tag)).size;
            // Local to the shelf picture, which sits at (-10, 40): the product stands on its board.
            var position = new Vector2(ColumnXs[column] + 10, BoardTops[row] - 40 + size.Y / 2);
            var button = Ui.Button(host, shelf, tag, ArtKey(tag), position, () => manager.ItemClick(index), sound: null);
            var go = button.gameObject;
            go.tag = tag;
            var t = go.transform;
            var wiggle = new AnimationClip(0.45) { name = "PickWiggle" }
                .Add(FloatTrack.RotationZ(t, new Keyframe(0, 0), new Keyframe(0.12, -14), new Keyframe(0.27, 10), new Keyframe(0.45, 0)));
            go.AddComponent<Animation>(a =>
            {
                a.clip = wiggle;
                a.playAutomatically = false;
            });
            items[n] = go;
        }
        return items;
    }

    private static string ArtKey(string productTag) => "Shop/" + productTag switch
    {
        "BakingPowder" => "baking_powder",
        _ => productTag.ToLowerInvariant(),
    };

    /// <summary>The trolley's own origin sits off to the right so that products land in its basket at the
    /// landing point (-503, -220) of its space, which is on screen at (730, -150). The trolley's space is
    /// scaled by <see cref="TrolleyScale"/>, so the products, halved there on landing, stay big enough to see
    /// in the basket; its pictures are drawn smaller by the same factor.</summary>
    public const float TrolleyScale = 1.3f;
    public static readonly Vector2 LandingOnScreen = new(730, -150);
    /// <summary>One step of the heap in the trolley's space: about half a landed product across, a third up.</summary>
    public static readonly Vector2 TrolleyHeapStep = new(70, 32);

    private static (GameObject trolley, Animation spot, GameObject front, ParticleEffect stars) Trolley(KitchenKit kit)
    {
        var (host, canvas) = (kit.Host, kit.Root);
        var landing = new Vector2(ShoppingManager.TrolleyLanding.X, ShoppingManager.TrolleyLanding.Y);
        var trolley = Ui.Empty(host, canvas, "Trolly", LandingOnScreen - landing * TrolleyScale);
        trolley.transform.localScale = new Vector3(TrolleyScale, TrolleyScale, 1);
        var t = trolley.transform;
        // Drawn at 0.9 of its size on screen; the rim is just below the landing point.
        var trolleySize = ArtLibrary.Instance.Get("Shop/trolley_back").size * (0.9f / TrolleyScale);
        var below = new Vector2(0, -100 / TrolleyScale);
        Ui.Picture(host, t, "TrollyBack", "Shop/trolley_back", landing + below, trolleySize);
        var spotObject = Ui.Empty(host, t, "TrollyPositionReference", landing);
        // A little bob of the pile as each product drops in (a move, so products joining mid-bob keep their size).
        var bob = new AnimationClip(0.4) { name = "TrolleyBob" }
            .Add(FloatTrack.LocalPositionY(spotObject.transform, new Keyframe(0, landing.Y), new Keyframe(0.12, landing.Y - 12),
                new Keyframe(0.26, landing.Y + 4), new Keyframe(0.4, landing.Y)));
        var spot = spotObject.AddComponent<Animation>(a =>
        {
            a.clip = bob;
            a.playAutomatically = false;
        });
        var front = Ui.Picture(host, t, "TrollyFront", "Shop/trolley_front", landing + below, trolleySize).gameObject;
        var stars = kit.Effect(t, "StarsBurstEffect", landing + new Vector2(0, 40), ParticleLooks.StarFountain);
        return (trolley, spot, front, stars);
    }

    /// <summary>The list card waits below the screen; at y -257 it stands on the left with its five rows.
    /// Each row shows a product at 0.6 of its size with the tick (hidden) in its box on the right.</summary>
    private static (GameObject parent, GameObject[] rows) ShoppingList(EngineHost host, Transform canvas)
    {
        var parent = Ui.Empty(host, canvas, "CheckListParent", new Vector2(-715, -1400));
        var p = parent.transform;
        var lift = -ShoppingManager.ListRestY;
        Ui.Picture(host, p, "ListCard", "Shop/list_card", new Vector2(0, -60 + lift));
        Ui.Text(host, p, "ListTitle", "My list", new Vector2(35, 300 + lift), new Vector2(260, 70), 54, Color.white, outlined: true);
        Ui.Picture(host, p, "ListIcon", "Shell/list_icon", new Vector2(-115, 302 + lift), new Vector2(62, 75));
        var rows = new GameObject[ShoppingManager.ListLength];
        for (var c = 0; c < rows.Length; c++)
        {
            var row = Ui.Empty(host, p, "ListRow" + c, new Vector2(-50, RowYs[c] + lift));
            row.transform.localScale = new Vector3(0.6f, 0.6f, 1);
            row.AddComponent<Image>(i =>
            {
                i.raycastTarget = false;
                i.preserveAspect = true;
            });
            var tick = Ui.Picture(host, row.transform, "Tick", "Shop/tick", new Vector2(245, 0));
            tick.enabled = false;
            rows[c] = row;
        }
        return (parent, rows);
    }

    /// <summary>Hidden until the fifth product is in the trolley: balloons float up, confetti falls, a word of
    /// praise bounces in and the next button pops up over the fade panel.</summary>
    private GameObject Celebration(KitchenKit kit, ShoppingManager manager) =>
        kit.Celebration(kit.Root, "Balloons", CelebrationStyle.ShopBalloons, r =>
        {
            kit.Effect(r, "Confetti", new Vector2(0, 600), ParticleLooks.ConfettiDrizzle);
            var word = Ui.Text(kit.Host, r, "PraiseWord", "Well done!", new Vector2(0, 250), new Vector2(900, 160), 130,
                Color.FromHex("#ffd23f"), outlined: true);
            word.transform.localScale = new Vector3(0.2f, 0.2f, 1);
            Ui.PopIn(word.gameObject);

            Action next = nextUsesSliderLoad
                ? () => manager.LoadLevel(kit.Host.Scenes.IndexOf(ShoppingManager.NextScene))
                : manager.LoadingFunc;
            var nextBtn = Ui.Button(kit.Host, r, "NextBtn", "Shell/btn_play", new Vector2(0, -120), next, sound: "pop");
            nextBtn.transform.localScale = new Vector3(0, 0, 1);
            Ui.PopIn(nextBtn.gameObject, delay: 0.6f);
            Ui.Pulse(nextBtn.gameObject, 1.08f, 0.8f, delay: 1.2f);
        });
}

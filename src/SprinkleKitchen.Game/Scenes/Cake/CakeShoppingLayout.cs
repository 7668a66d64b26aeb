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
    public static readonly IReadOnlyList<(string Tag, int Row, int Column)> Products =
    [
        ("Flour", 0, 0), ("Sugar", 0, 1), ("Milk", 0, 2), ("Vanilla", 0, 3),
        ("Eggs", 1, 0), ("Butter", 1, 1), ("BakingPowder", 1, 2), ("Chocolate", 1, 3),
        ("Strawberries", 2, 0), ("Cherries", 2, 1), ("Sprinkles", 2, 2), ("Cream", 2, 3),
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
    /// landing point (-503, -220) of its space.</summary>
    private static (GameObject trolley, Animation spot, GameObject front, ParticleEffect stars) Trolley(KitchenKit kit)
    {
        var (host, canvas) = (kit.Host, kit.Root);
        var trolley = Ui.Empty(host, canvas, "Trolly", new Vector2(1233, 70));
        var t = trolley.transform;
        var landing = new Vector2(ShoppingManager.TrolleyLanding.X, ShoppingManager.TrolleyLanding.Y);
        // Drawn at 0.8 of its size so the products, halved on landing, fill its basket; the rim is just below the landing point.
        var trolleySize = ArtLibrary.Instance.Get("Shop/trolley_back").size * 0.8f;
        Ui.Picture(host, t, "TrollyBack", "Shop/trolley_back", landing + new Vector2(0, -90), trolleySize);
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
        var front = Ui.Picture(host, t, "TrollyFront", "Shop/trolley_front", landing + new Vector2(0, -90), trolleySize).gameObject;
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
        Ui.Text(host, p, "ListTitle", "My list", new Vector2(0, 300 + lift), new Vector2(300, 70), 54, Color.white, outlined: true);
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

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "PizzaShopping2", the checkout: the six groceries wait in a queue on the left of the counter; the scale in
/// the middle with the scanner looking down at it; the price display on its post (a coin and the price's
/// number); the big green checkout button on the counter's front; and the shopping bag on the right, whose
/// front half is drawn over what goes into it.
/// </summary>
public sealed class PizzaShopping2Layout : SceneLayout
{
    public const float CounterTop = -175;
    public static readonly Vector2 ScaleAt = new(-170, CounterTop + 74);
    /// <summary>Where the grocery being sold stands: its centre, over the scale's plate.</summary>
    public static readonly Vector2 WeightAt = new(-170, 0);
    /// <summary>The scanner's post stands on the counter behind the scale; its window looks down at the grocery.</summary>
    public static readonly Vector2 ScannerAt = new(-90, CounterTop + 256);
    public static readonly Vector2 ScannerLightAt = new(-190, 120);
    /// <summary>The price display's post stands on the counter; its screen is 178 above the picture's centre.</summary>
    public static readonly Vector2 DisplayAt = new(430, CounterTop + 276);
    public static readonly Vector2 ScreenCentre = new(0, 178);
    /// <summary>The groceries are a little smaller at the checkout, so the queue fits beside the scale.</summary>
    public const float ItemScale = 0.8f;
    public static readonly Vector2 BuyButtonAt = new(250, -340);
    public static readonly Vector2 BagAt = new(740, CounterTop + 176);
    /// <summary>The bag's spot for the groceries, in the bag's space; they land at twice this above the bag's centre.</summary>
    public static readonly Vector2 BagSpot = new(0, 45);
    /// <summary>One step of the heap in the bag: about half a grocery across, a third of one up.</summary>
    public static readonly Vector2 BagHeapStep = new(70, 40);

    public static readonly Vector2 PraiseWordAt = new(-470, 330);

    /// <summary>The queue: back row standing further in on the counter, front row at its edge.</summary>
    private static readonly Vector2[] QueueFeet =
    [
        new(-870, CounterTop + 62), new(-700, CounterTop + 62), new(-530, CounterTop + 62),
        new(-800, CounterTop + 4), new(-620, CounterTop + 4), new(-440, CounterTop + 4),
    ];

    public override string Name => SceneCatalog.PizzaShopping2;

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "Pizza/checkout_bg");
        var c = kit.Root;
        var controller = host.CreateObject("PizzaShopping2Controller", c).AddComponent<PizzaShopping2>();

        Ui.Picture(host, c, "Scanner", "Pizza/scanner", ScannerAt);
        Ui.Picture(host, c, "Scale", "Pizza/scale", ScaleAt);
        var weight = Ui.Empty(host, c, "WeightPos", WeightAt);
        var light = Ui.Picture(host, c, "ScannerLight", "Pizza/scanner_light", ScannerLightAt);
        light.enabled = false;

        var display = Ui.Picture(host, c, "PriceDisplay", "Pizza/price_display", DisplayAt).transform;
        Ui.Picture(host, display, "Coin", "Pizza/coin", ScreenCentre + new Vector2(-100, 0));
        var price = Ui.Text(host, display, "PriceText", "0", ScreenCentre + new Vector2(60, 0), new Vector2(200, 140), 120,
            Color.FromHex("#ffe070"), outlined: true);

        var bag = Ui.Empty(host, c, "Bag", BagAt).transform;
        Ui.Picture(host, bag, "BagBack", "Pizza/bag_back", Vector2.Zero);
        var bagSpot = Ui.Empty(host, bag, "ShoppingBagPos", BagSpot);
        Ui.Picture(host, bag, "BagFront", "Pizza/bag_front", Vector2.Zero);

        // Created back row first, so the front row stands in front.
        var items = new GameObject[PizzaGroceries.All.Count];
        for (var i = 0; i < items.Length; i++)
        {
            var (name, art, _) = PizzaGroceries.All[i];
            var size = ArtLibrary.Instance.Get(art).size;
            items[i] = Ui.Picture(host, c, name, art, QueueFeet[i] + new Vector2(0, size.Y * ItemScale / 2)).gameObject;
            items[i].transform.localScale = new Vector3(ItemScale, ItemScale, 1);
        }

        var buy = Ui.Button(host, c, "BuyBtn", "Pizza/buy_button", BuyButtonAt, controller.BuyButton, sound: "pop");
        Ui.Pulse(buy.gameObject, 1.06f, 0.7f);

        var hud = kit.Layer("Hud");
        kit.BackButton(controller.BackFunc, parent: hud);
        var indicator = kit.Hint(hud, "Indicator", BuyButtonAt + new Vector2(20, 230));
        var praise = kit.Praise(hud);
        // The word bounces over the window, clear of the scanner, whose flash is the thing to watch.
        praise.Word.transform.anchoredPosition = PraiseWordAt;
        kit.FadePanel(hud);
        var balloons = kit.Celebration(hud, "BaloonsParticle", CelebrationStyle.KitchenWin(WinBanner.WellDone(new Vector2(0, 120))));
        var loading = kit.LoadingPanel(hud);

        controller.Items = items;
        controller.WeightPos = weight;
        controller.ShoppingBagPos = bagSpot;
        // Each grocery joins the bag over the ones before it, so the heap fills from the back row forward.
        controller.BagHeap = new ProductHeap(BagHeapStep, newestInFront: true, PizzaShopping2.ItemCount);
        controller.ScannerLight = light;
        controller.BuyBtn = buy;
        controller.Indicator = indicator.gameObject;
        controller.priceText = price;
        controller.prices = new string[PizzaGroceries.All.Count];
        for (var i = 0; i < controller.prices.Length; i++) controller.prices[i] = PizzaGroceries.All[i].Price;
        controller.ScanSound = kit.Sound("ScanSound", "ding");
        controller.CompleteSound = kit.Sound("CompleteSound", "chime");
        controller.AppreciationSound = praise.Voices;
        controller.ConfettiParticle = praise.Confetti;
        controller.PraiseWord = praise.Word;
        controller.BaloonsParticle = balloons;
        controller.LoadingPanel = loading;
    }
}

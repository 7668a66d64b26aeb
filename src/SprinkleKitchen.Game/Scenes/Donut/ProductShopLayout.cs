using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A shop whose six products are dragged into the trolley: "DonutShopping" and "IceCreamShopping". The wall
/// (<c>Bg</c>) holds the shelves and the products; the trolley stands on the left of the floor, with a hint
/// gliding from the first product into it. The donut shop's wall is wider than the screen: its second shelf
/// unit, with the last three products, waits off to the right until the third product is in, when the wall
/// scrolls 904 units left; so no product can be reached before its shelf is in view.
/// </summary>
public sealed class ProductShopLayout(ProductShopLayout.Look look) : SceneLayout
{
    /// <summary>One shop's name, wall picture and where its products stand (in the wall's own space).</summary>
    public sealed record Look(string Scene, string WallArt, Vector2 WallPictureAt, Vector2 WallSize, Vector2[] ProductSpots, bool IceCream);

    public static readonly Vector2 TrolleyAt = new(-640, -250);
    /// <summary>The landing point, above the basket: the landing bounce ends 1.8 world units (194 canvas units) lower.</summary>
    public static readonly Vector2 LandingInTrolley = new(0, 250);
    public const float ProductScale = 1.25f;
    /// <summary>One step of the heap in the trolley: a little under half a product across, a quarter up.</summary>
    public static readonly Vector2 TrolleyHeapStep = new(95, 55);

    /// <summary>The six products, as the mixing bowl uses them: milk, flour, baking powder, sugar, eggs, butter.</summary>
    public static readonly string[] Products = ["milk", "flour", "baking_powder", "sugar", "eggs", "butter"];

    public static readonly Look Donut = new(SceneCatalog.DonutShopping, "Donut/shop_bg", new Vector2(452, 0), new Vector2(2824, 1080),
        [new(-150, -30), new(200, -30), new(550, -30), new(1054, -30), new(1324, -30), new(1594, -30)], IceCream: false);

    public static readonly Look IceCreamShop = new(SceneCatalog.IceCreamShopping, "Donut/icecream_shop_bg", Vector2.Zero,
        new Vector2(1920, 1080), [new(-250, -60), new(180, -60), new(610, -60), new(-250, -320), new(180, -320), new(610, -320)], IceCream: true);

    public override string Name => look.Scene;

    public override void Build(EngineHost host)
    {
        var canvasGo = Ui.Canvas(host);
        var canvas = canvasGo.GetComponent<Canvas>()!;
        var c = canvasGo.transform;
        var kitchen = new KitchenKit(host, canvasGo);
        var bg = Ui.Empty(host, c, "Bg", Vector2.Zero);
        Ui.Picture(host, bg.transform, "Wall", look.WallArt, look.WallPictureAt, look.WallSize);
        var sounds = Ui.Empty(host, c, "Sounds", Vector2.Zero).transform;

        // The trolley: its back, the contents the products join, and its front over them.
        var trolley = Ui.Empty(host, c, ShoppingDonutDrag.TrolleyName, TrolleyAt);
        trolley.transform.sizeDelta = new Vector2(440, 420);
        trolley.AddComponent<BoxCollider2D>(b =>
        {
            b.size = new Vector2(420, 360);
            b.offset = new Vector2(0, 20);
        });
        Ui.Picture(host, trolley.transform, "TrolleyBack", "Shop/trolley_back", Vector2.Zero);
        var contents = Ui.Empty(host, trolley.transform, "TrolleyContents", Vector2.Zero);
        Ui.Picture(host, trolley.transform, "TrolleyFront", "Shop/trolley_front", Vector2.Zero);
        var landing = Ui.Empty(host, trolley.transform, "TrolleyLanding", LandingInTrolley);
        var hitParticle = Ui.Empty(host, trolley.transform, "HitParticle", new Vector2(0, 80)).AddComponent<ParticleEffect>(p =>
        {
            p.sprite = ArtLibrary.Instance.Get("Fx/star");
            p.playOnAwake = false;
            p.looping = false;
            p.duration = 0;
            p.rate = 0;
            p.burstCount = 18;
            p.lifetime = new FloatRange(0.5f, 0.9f);
            p.spread = 360;
            p.startSpeed = new FloatRange(200, 420);
            p.gravity = new Vector2(0, -500);
            p.startSize = new FloatRange(26, 44);
            p.endSize = new FloatRange(8, 14);
        });

        var hud = Ui.Empty(host, c, "Hud", Vector2.Zero);
        hud.AddComponent<SortingOverride>(s => s.sortingOrder = 10);
        var controller = look.IceCream
            ? (ProductShop)host.CreateObject("ShopController", c).AddComponent<IceCreamShopping>()
            : host.CreateObject("ShopController", c).AddComponent<DonutShoping>();
        Ui.Button(host, hud.transform, FinishCelebration.CloseButtonName, "Shell/btn_back", new Vector2(-830, 430), controller.BackFunc);
        var kit = DonutLineWidgets.Equipment.Make(kitchen, hud.transform);
        var balloons = kit.Balloons;
        var loading = kit.Loading;
        var complete = kitchen.Sound("CompleteSound", "chime");

        var hint = kitchen.Hint(hud.transform, "EggIndicator", ProductOnWall(look.ProductSpots[0]) + new Vector2(0, 60));
        var hintEnd = Ui.Empty(host, c, "EggIndicatorEndPos", TrolleyAt + new Vector2(0, 160));
        controller.EggIndicator = hint;
        controller.EggIndicatorEndPos = hintEnd;

        // Each product joins the contents over the ones before it, so the heap fills from the back row forward.
        var heap = new ProductHeap(TrolleyHeapStep, newestInFront: true, Products.Length);
        for (var i = 0; i < Products.Length; i++)
        {
            var art = ArtLibrary.Instance.Get("Shop/" + Products[i]);
            var size = art.size * ProductScale;
            // Standing on its board: the spot is the middle of the product's bottom edge.
            var product = Ui.Picture(host, bg.transform, "Product_" + Products[i], "Shop/" + Products[i],
                look.ProductSpots[i] + new Vector2(0, size.Y / 2), size, catchesInput: true).gameObject;
            product.AddComponent<BoxCollider2D>(b =>
            {
                b.size = size;
                b.isTrigger = true;
            });
            var index = i;
            product.AddComponent<DesignerTween>(t =>
            {
                t.Kind = DesignerTweenKind.Rotate;
                t.EndFloat = 4;
                t.Duration = 0.9f + 0.1f * (index % 3);
                t.Ease = Ease.InOutSine;
                t.Loops = -1;
                t.LoopType = LoopType.Yoyo;
            });
            var first = i == 0;
            product.AddComponent<ShoppingDonutDrag>(p =>
            {
                kit.Equip(p);
                if (first) p.EggIndicator = hint;
                p.TargetPosObj = landing;
                p.Heap = heap;
                p.TargetParentObj = contents;
                p.Bg = bg;
                p.HitParticle = hitParticle;
                p.BaloonsParticle = balloons;
                p.CompleteSound = complete;
                p.LoadingPanel = loading;
            });
        }
    }

    private static Vector2 ProductOnWall(Vector2 spot) => spot + new Vector2(0, 200);
}

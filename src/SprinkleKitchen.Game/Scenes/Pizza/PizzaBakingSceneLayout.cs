using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "PizzaBakingScene": the brick oven in the middle with its door open, the bake bar on its control strip and
/// the on and off buttons beside it; the pizza waits on the table at the left with its hint. The pizza is a
/// tool at the table scale the oven's constants expect (0.23); each shape's pizza inside it holds its
/// pictures in a holder scaled up again, so they draw at their own size and stay sharp.
/// <para>Draw layers: the oven's chamber at the bottom; the pizza once it goes in; the oven's front (with the
/// chamber's mouth open) and its bake bar; the door; and the table's layer, where the pizza waits, is dragged
/// and lands when baked. So from the moment it touches the oven the pizza shows only inside the mouth, behind
/// the door's glass, as it shrinks onto the rack.</para>
/// <para>Each shape's pizza carries the grated cheese and every topping twice, raw and baked, piece for piece;
/// the baked ones are see-through until the bake fades them in.</para>
/// </summary>
public sealed class PizzaBakingSceneLayout : SceneLayout
{
    public static readonly Vector2 OvenSpot = new(0, 200);
    public const float OvenScale = 0.9f;
    /// <summary>The oven's chamber and its trigger area, in the oven's units.</summary>
    public static readonly Vector2 ChamberSize = new(540, 350);
    public static readonly Vector2 ChamberCentre = new(0, -72);
    public static readonly Vector2 BarSpot = new(-40, 210);
    public static readonly Vector2 OnButtonSpot = new(470, 300);
    /// <summary>Far enough below the on button that the off button's hand, over it, leaves the on button clear.</summary>
    public static readonly Vector2 OffButtonSpot = new(470, -60);
    /// <summary>Each button's hand stands over it, its finger on the button's top at the bottom of its bob.</summary>
    public static readonly Vector2 ButtonHintOffset = new(0, 170);
    public static readonly Vector2 TableSpot = new(0, -340);
    public static readonly Vector2 PizzaStart = new(-580, -250);
    public const float PizzaToolScale = PizzaBakingScene.OnTableScale;
    /// <summary>How much bigger a pizza's pictures are than the tool's scale would show them: 430 units on the table.</summary>
    public const float PictureScale = 430f / PizzaOutline.PictureSize / PizzaToolScale;
    public static readonly Vector2 LandingSpot = new(0, -200);
    public static readonly Vector2 DoorSize = new(580, 380);

    private const int InOvenOrder = 1;
    private const int OvenFrontOrder = 2;
    private const int DoorOrder = 3;
    private const int TableOrder = 4;

    public const string ControllerName = "PizzaBakingController";

    public override string Name => SceneCatalog.PizzaBakingScene;

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "Pizza/bake_bg");
        var controller = host.CreateObject(ControllerName, kit.Root).AddComponent<PizzaBakingScene>();
        Ui.Picture(host, kit.Root, "Table", "Pizza/bake_table", TableSpot);

        var chamber = Ui.Picture(host, kit.Root, "OvenChamber", "Pizza/bake_oven_chamber", OvenSpot).transform;
        chamber.localScale = new Vector3(OvenScale, OvenScale, 1);
        var oven = Ui.Picture(host, kit.Root, PizzaDrag.OvenName, "Pizza/bake_oven", OvenSpot).gameObject;
        oven.transform.localScale = new Vector3(OvenScale, OvenScale, 1);
        oven.AddComponent<SortingOverride>(s => s.sortingOrder = OvenFrontOrder);
        oven.AddComponent<BoxCollider2D>(b =>
        {
            b.isTrigger = true;
            b.size = ChamberSize;
            b.offset = ChamberCentre;
        });
        var barFrame = Ui.Picture(host, oven.transform, "BakeBar", "Pizza/bake_bar_frame", BarSpot);
        var bar = Ui.Picture(host, barFrame.transform, "Fillbar", "Pizza/bake_bar_fill", Vector2.Zero);
        bar.preserveAspect = false;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0;
        var door = Door(host, oven.transform);

        var landing = Ui.Empty(host, kit.Root, "PizzaOnTable", LandingSpot);
        landing.AddComponent<SortingOverride>(s => s.sortingOrder = TableOrder);

        var pizzaSize = new Vector2(PizzaOutline.PictureSize, PizzaOutline.PictureSize) * PictureScale;
        var pizza = kit.Tool("Pizza", PizzaStart, pizzaSize, pizzaSize);
        pizza.transform.localScale = new Vector3(PizzaToolScale, PizzaToolScale, 1);
        pizza.GetComponent<SortingOverride>()!.sortingOrder = TableOrder;
        BuildPizzas(host, pizza.transform, controller);
        var pizzaHint = kit.Hint(kit.Root, "PizzaIndicator", PizzaStart + new Vector2(0, 300), shown: true);

        var onButton = Ui.Button(host, kit.Root, "OnBtn", "Pizza/bake_btn_on", OnButtonSpot, controller.OnBtnFunc);
        var offButton = Ui.Button(host, kit.Root, "OffBtn", "Pizza/bake_btn_off", OffButtonSpot, controller.OffBtnFunc);
        onButton.enabled = false;
        offButton.enabled = false;
        var onHint = kit.Hint(kit.Root, "OnIndicator", OnButtonSpot + ButtonHintOffset);
        var offHint = kit.Hint(kit.Root, "OffIndicator", OffButtonSpot + ButtonHintOffset);

        var furniture = PizzaLineWidgets.Make(kit, controller, "Baked!");
        controller.Indicator = onHint;
        controller.Indicator2 = offHint;
        controller.Door = door;
        controller.parent = landing;
        controller.Fillbar = bar;
        controller.OnBtn = onButton;
        controller.OffBtn = offButton;
        controller.OvenStartSound = kit.Sound("OvenStartSound", "click");
        controller.OvenSound = kit.Sound("OvenSound", "hum", loop: true);
        controller.OvenCloseSound = kit.Sound("OvenCloseSound", "ding");
        controller.OvenDoorOpenSound = kit.Sound("OvenDoorOpenSound", "oven_door");
        controller.CompleteSound = kit.Sound("CompleteSound", "fanfare");
        controller.BaloonsParticle = furniture.Balloons;
        controller.OutOfOvenDrawOrder = TableOrder;

        furniture.Tools.Equip<PizzaDrag>(pizza, p =>
        {
            p.Indicator = pizzaHint;
            p.SpoonIndicator = onHint;
            p.Door = door;
            p.OnBtn = onButton;
            p.InOvenDrawOrder = InOvenOrder;
        });
    }

    /// <summary>The door holder, scaled as the oven's constants expect (open at start), with the door picture in it
    /// drawn at its own size when closed; its bottom edge stays put as it opens.</summary>
    private static GameObject Door(EngineHost host, Transform oven)
    {
        var holder = Ui.Empty(host, oven, "Door", ChamberCentre - new Vector2(0, DoorSize.Y / 2));
        holder.AddComponent<SortingOverride>(s => s.sortingOrder = DoorOrder);
        var closed = PizzaDrag.ClosedDoorScale;
        var picture = Ui.Picture(host, holder.transform, "DoorPicture", "Pizza/bake_door", new Vector2(0, DoorSize.Y / 2 / closed));
        picture.transform.localScale = new Vector3(1 / closed, 1 / closed, 1);
        holder.transform.localScale = PizzaBakingScene.OpenDoorScale;
        return holder;
    }

    private static void BuildPizzas(EngineHost host, Transform pizza, PizzaBakingScene controller)
    {
        var shapes = new GameObject[PizzaShapes.Count];
        var raw = new GameObject[3][];
        var baked = new GameObject[3][];
        for (var t = 0; t < 3; t++)
        {
            raw[t] = new GameObject[PizzaShapes.Count];
            baked[t] = new GameObject[PizzaShapes.Count];
        }
        var cheese = new Image[PizzaShapes.Count][];
        var melted = new Image[PizzaShapes.Count];
        for (var shape = 0; shape < PizzaShapes.Count; shape++)
        {
            var holder = Ui.Empty(host, pizza, "Pizza" + PizzaShapes.Names[shape], Vector2.Zero);
            var pictures = Ui.Empty(host, holder.transform, "Pictures", Vector2.Zero);
            pictures.transform.localScale = new Vector3(PictureScale, PictureScale, 1);
            var pizzaBase = PizzaDish.Base(host, pictures.transform, shape);
            pizzaBase.SetActive(true);
            PizzaDish.Surface(host, pizzaBase, shape, 1, withTrigger: false);
            cheese[shape] = PizzaDish.GratedCheese(host, pizzaBase, shape);
            melted[shape] = PizzaDish.MeltedCheese(host, pizzaBase, shape, alpha: 0);
            for (var t = 0; t < 3; t++)
            {
                raw[t][shape] = PizzaDish.Arrangement(host, pizzaBase, shape, t, baked: false, shown: false);
                baked[t][shape] = PizzaDish.Arrangement(host, pizzaBase, shape, t, baked: true, shown: true, alpha: 0);
            }
            holder.SetActive(false);
            shapes[shape] = holder;
        }
        controller.Shapes = shapes;
        controller.PeproniParent = raw[0];
        controller.CapsicumParent = raw[1];
        controller.OliveParent = raw[2];
        controller.PeproniParentBaked = baked[0];
        controller.CapsicumParentBaked = baked[1];
        controller.OliveParentBaked = baked[2];
        controller.CheeseParent_1 = cheese[0];
        controller.CheeseParent_2 = cheese[1];
        controller.CheeseParent_3 = cheese[2];
        controller.CheeseParent_4 = cheese[3];
        controller.CheeseBaked = melted;
    }
}

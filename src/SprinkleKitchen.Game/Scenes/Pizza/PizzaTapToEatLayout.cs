using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "PizzaTapToEat": the baked pizza of the chosen shape on a big plate on the dining table; every tap
/// anywhere takes a bite. The bite masks are drawn from the pizza's own outline, so the layout builds the
/// masks of the shape chosen earlier (the scene is built anew each time it loads); they lie over the pizza
/// in the plate's colour, each holding every bite before it. The home button "HomeBtn" sits top left.
/// </summary>
public sealed class PizzaTapToEatLayout : SceneLayout
{
    public static readonly Vector2 PlateSpot = new(0, -60);
    public const float PlateScale = 0.9f;
    /// <summary>The plate after the last bite, for the camera.</summary>
    public static readonly RectF PlateRegion = new(-450, -510, 900, 900);

    public const string ControllerName = "PizzaTapToEatController";

    public override string Name => SceneCatalog.PizzaTapToEat;

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "Pizza/eat_bg");
        var controller = host.CreateObject(ControllerName, kit.Root).AddComponent<PizzaTapToEat>();

        var plate = Ui.Picture(host, kit.Root, "Plate", "Pizza/eat_plate", PlateSpot);
        plate.transform.localScale = new Vector3(PlateScale, PlateScale, 1);
        var food = Ui.Empty(host, plate.transform, "Food", Vector2.Zero).transform;
        var baked = new GameObject[3][];
        for (var t = 0; t < 3; t++) baked[t] = new GameObject[PizzaShapes.Count];
        controller.Shapes = PizzaShapes.Each(shape =>
        {
            var pizzaBase = PizzaDish.Base(host, food, shape);
            PizzaDish.Surface(host, pizzaBase, shape, 1, withTrigger: false);
            PizzaDish.MeltedCheese(host, pizzaBase, shape, alpha: 1);
            for (var t = 0; t < 3; t++) baked[t][shape] = PizzaDish.Arrangement(host, pizzaBase, shape, t, baked: true, shown: false);
            return pizzaBase;
        });
        controller.PeproniParentBaked = baked[0];
        controller.CapsicumParentBaked = baked[1];
        controller.OliveParentBaked = baked[2];
        controller.Masks = Masks(host, plate.transform, PizzaShapes.Chosen(GameManager.Instance(host)) ?? PizzaShapes.Round);
        controller.CrumbsParticle = kit.Effect(plate.transform, "Crumbs", Vector2.Zero, Crumbs);

        TapToEatTable.Furnish(kit, controller, PlateSpot + new Vector2(150, 120));
        controller.Camera = CameraWidget.Add(kit, "pizza", PlateRegion, shown: false, overFinish: true).gameObject;
    }

    /// <summary>Bite masks 0 to 14 for <paramref name="shape"/>; the first is an empty object the eating never shows.</summary>
    public static GameObject[] Masks(EngineHost host, Transform plate, int shape)
    {
        var group = Ui.Empty(host, plate, "Masks", Vector2.Zero).transform;
        var masks = new GameObject[PizzaTapToEat.Bites + 1];
        masks[0] = Ui.Empty(host, group, "Mask0", Vector2.Zero);
        for (var b = 1; b <= PizzaTapToEat.Bites; b++)
            masks[b] = Ui.Picture(host, group, "Mask" + b, $"Pizza/eat_bite_{PizzaShapes.Names[shape]}_{b}", Vector2.Zero).gameObject;
        foreach (var mask in masks) mask.SetActive(false);
        return masks;
    }

    /// <summary>Crust crumbs sprayed over the pizza at each bite.</summary>
    public static readonly ParticleLook Crumbs = new ParticleLook
    {
        Sprite = "Pizza/eat_crumb", Lifetime = new(0.5f, 0.8f), Spread = 160, Speed = new(200, 420), Gravity = new(0, -1400),
        Size = new(16, 30), EndSize = new(12, 22), Shape = ParticleShape.Circle, ShapeRadius = 220,
    }.AsBurst(14);
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "PizzaToppings2": the sauced, cheesed pizza of the chosen shape on the counter, left of the middle, and the
/// three topping bowls stacked on the right, each with its hint hand; the next button at the bottom right
/// ends the step whenever the child likes. Each bowl's arrangement of every shape waits hidden on that base.
/// </summary>
public sealed class PizzaToppings2Layout : SceneLayout
{
    public static readonly Vector2 PizzaSpot = new(-230, -40);
    public const float PizzaScale = 0.95f;
    /// <summary>The bowls' places, pepperoni, capsicum and olive from the top.</summary>
    public static readonly Vector2[] BowlSpots = [new(600, 270), new(600, 10), new(600, -250)];
    public static readonly Vector2 BowlSize = new(250, 170);
    /// <summary>Each bowl's hand points at its rim from the upper right, small enough to leave the bowl above free.</summary>
    public static readonly Vector2 HintOffset = new(105, 95);
    public const float HintScale = 0.75f;

    public override string Name => SceneCatalog.PizzaToppings2;

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "Pizza/topping_bg");
        var controller = host.CreateObject("PizzaToppingsController", kit.Root).AddComponent<PizzaToppingScene2>();

        var pizza = Ui.Empty(host, kit.Root, "Pizza", PizzaSpot);
        pizza.transform.localScale = new Vector3(PizzaScale, PizzaScale, 1);
        var arrangements = new GameObject[PizzaDish.Toppings.Length][];
        for (var t = 0; t < arrangements.Length; t++) arrangements[t] = new GameObject[PizzaShapes.Count];
        controller.Shapes = PizzaShapes.Each(shape =>
        {
            var pizzaBase = PizzaDish.Base(host, pizza.transform, shape);
            PizzaDish.Surface(host, pizzaBase, shape, 1, withTrigger: true);
            PizzaDish.GratedCheese(host, pizzaBase, shape);
            for (var t = 0; t < arrangements.Length; t++)
                arrangements[t][shape] = PizzaDish.Arrangement(host, pizzaBase, shape, t, baked: false, shown: false);
            return pizzaBase;
        });

        var furniture = PizzaLineWidgets.Make(kit, controller, "Yummy!");
        kit.NextButton(controller.LoadingFunc, parent: kit.Layer("NextLayer", KitchenKit.InterfaceOrder - 1));
        Bowl<PeproniDrag>(kit, furniture, 0, arrangements[0]);
        Bowl<CapsicumDrag>(kit, furniture, 1, arrangements[1]);
        Bowl<OliveDrag>(kit, furniture, 2, arrangements[2]);
    }

    private static void Bowl<T>(KitchenKit kit, PizzaLineWidgets.Furniture furniture, int topping, GameObject[] arrangements)
        where T : ToppingDrag, new()
    {
        var name = PizzaDish.Toppings[topping];
        var bowl = kit.Tool(char.ToUpperInvariant(name[0]) + name[1..] + "Bowl", BowlSpots[topping], BowlSize, BowlSize + new Vector2(30, 40));
        var picture = Ui.Picture(kit.Host, bowl.transform, "Picture", $"Pizza/topping_bowl_{name}", Vector2.Zero);
        var grab = bowl.transform.GetChild(0).gameObject.GetComponent<Image>()!;
        var hint = kit.Hint(kit.Root, name + "Indicator", BowlSpots[topping] + HintOffset, shown: true);
        hint.transform.localScale = new Vector3(HintScale, HintScale, 1);
        furniture.Tools.Equip<T>(bowl, t =>
        {
            t.SpoonIndicator = hint;
            t.PeproniShapes = arrangements;
            t.OwnImages = [grab, picture];
        });
    }
}

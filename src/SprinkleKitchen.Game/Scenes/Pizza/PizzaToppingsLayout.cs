using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "PizzaToppings": the chosen base on the counter, left of the middle; on the right the sauce bowl with the
/// spoon resting over it (they leave together once the sauce is spread), and the cheese grater waiting off to
/// the right until the spoon brings it in. Every base carries its surface with the sauce (small until spread)
/// and the shape's cheese spots with small piles.
/// </summary>
public sealed class PizzaToppingsLayout : SceneLayout
{
    public static readonly Vector2 PizzaSpot = new(-230, -60);
    public const float PizzaScale = 0.95f;
    public const float SauceStartScale = 0.2f;
    public const float PileStartScale = 0.7f;
    public static readonly Vector2 SauceSetSpot = new(560, -120);
    public static readonly Vector2 BowlInSet = new(0, -150);
    public static readonly Vector2 GraterStart = new(1300, -120);

    public override string Name => SceneCatalog.PizzaToppings;

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "Pizza/sauce_bg");
        var controller = host.CreateObject("PizzaSauceController", kit.Root).AddComponent<PizzaToppingScene>();

        var pizza = Ui.Empty(host, kit.Root, "Pizza", PizzaSpot);
        pizza.transform.localScale = new Vector3(PizzaScale, PizzaScale, 1);
        controller.Shapes = PizzaShapes.Each(shape =>
        {
            var pizzaBase = PizzaDish.Base(host, pizza.transform, shape);
            PizzaDish.Surface(host, pizzaBase, shape, SauceStartScale, withTrigger: true);
            PizzaDish.CheeseSpots(host, pizzaBase, shape, PileStartScale);
            return pizzaBase;
        });

        var sauceSet = Ui.Empty(host, kit.Root, "SauceSet", SauceSetSpot).transform;
        Ui.Picture(host, sauceSet, "SauceBowl", "Pizza/sauce_bowl", BowlInSet);
        var spoon = kit.Tool("SauceSpoon", RedSauceDrag.RestPosition, new Vector2(190, 330), new Vector2(220, 360), sauceSet);
        Ui.Picture(host, spoon.transform, "Spoon", "Pizza/sauce_spoon", Vector2.Zero);
        var spoonHint = kit.Hint(sauceSet, "SpoonIndicator", RedSauceDrag.RestPosition + new Vector2(0, 280));

        var grater = kit.Tool("CheeseTool", GraterStart, new Vector2(230, 300), new Vector2(250, 320));
        var graterPicture = Ui.Picture(host, grater.transform, "Grater", "Pizza/sauce_grater", Vector2.Zero);
        var contact = grater.GetComponent<BoxCollider2D>()!;
        contact.size = new Vector2(180, 170);
        contact.offset = new Vector2(0, -70);
        // The grating wobbles the picture and drops cheese from under the grater at every wobble; the animation
        // sits on the tool's first child, as the grater expects.
        var shreds = kit.Effect(grater.transform, "CheeseShreds", new Vector2(0, -150), ParticleLooks.Splash("Pizza/sauce_cheese_pile"));
        grater.transform.GetChild(0).gameObject.AddComponent<Animation>(a =>
        {
            a.clip = new AnimationClip(0.2, loop: true) { name = "Grating" }
                .Add(FloatTrack.RotationZ(graterPicture.transform, new Keyframe(0, -7), new Keyframe(0.1, 7), new Keyframe(0.2, -7)))
                .AddEvent(0.1, shreds.Play);
            a.enabled = false;
        });
        var graterHint = kit.Hint(kit.Root, "CheeseIndicator", new Vector2(RedSauceDrag.CheeseToolX, GraterStart.Y + 280));

        var furniture = PizzaLineWidgets.Make(kit, controller, "Cheesy!");
        var cheeseTool = furniture.Tools.Equip<CheeseToolDrag>(grater, c =>
        {
            c.enabled = false;
            c.SpoonIndicator = graterHint;
            c.CheeseSound = kit.Sound("CheeseSound", "scrub", loop: true);
            c.BaloonsParticle = furniture.Balloons;
            c.CompleteSound = kit.Sound("CompleteSound", "fanfare");
            c.LoadingPanel = furniture.Loading;
        });
        furniture.Tools.Equip<RedSauceDrag>(spoon, s =>
        {
            s.SpoonIndicator = spoonHint;
            s.PourSound = kit.Sound("PourSound", "pour", loop: true);
            s.CheeseTool = cheeseTool.gameObject;
        });
    }
}

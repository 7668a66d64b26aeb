using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "PizzaBreadMaking", the dough kitchen (see <see cref="MixingBowlScene.SlideInKitchen"/> for where things
/// stand): by the brick oven the water jug starts on the working spot; the flour, the baking powder and the salt
/// wait off to the right until the one before slides them in; then the beater mixes it all into a dough.
/// </summary>
public sealed class PizzaBreadMakingLayout : SceneLayout
{
    /// <summary>The water's spout in the jug's picture, and where its stream hangs from once the jug is tipped.</summary>
    public static readonly Vector2 StreamAt = new(-272, 110);

    public static readonly MixingBowlScene.Setup Kitchen = MixingBowlScene.SlideInKitchen(SceneCatalog.PizzaBreadMaking,
        "Pizza/dough_kitchen_bg", MixingBowlScene.DonutArt with
        {
            Mixture = "Pizza/bowl_dough",
            Swirl = "Pizza/bowl_dough_swirl",
        });

    public override string Name => SceneCatalog.PizzaBreadMaking;

    public override void Build(EngineHost host)
    {
        var kitchen = MixingBowlScene.Open<DonutMakingScene>(host, Kitchen, Name + "Controller", c => c.BackFunc);
        var tools = kitchen.Equipment.Tools;
        var beater = kitchen.Beater();

        var salt = kitchen.Tool("SugarDrag", Kitchen.Starts.Sugar, new Vector2(170, 240), new Vector2(220, 280));
        var shaker = Ui.Picture(host, salt.transform, "Shaker", "Pizza/salt", Vector2.Zero);
        salt.AddComponent<Animation>(a =>
        {
            a.clip = new AnimationClip(0.24, loop: true) { name = "SaltShake" }
                .Add(FloatTrack.LocalPositionY(shaker.transform, new Keyframe(0, 0), new Keyframe(0.12, 18), new Keyframe(0.24, 0)));
            a.enabled = false;
        });
        var hint = kitchen.Hint(salt, "SaltHint", 240);
        var saltIn = kitchen.Content("SaltInBowl", "Pizza/bowl_salt", new Vector2(40, 44), new Vector2(320, 90));
        var saltDust = kitchen.Dust("SaltParticle", Color.white);
        FadeWhenParked.On(tools.Equip<PizzaSaltDrag>(salt, t =>
        {
            t.enabled = false;
            t.HandIndicator = hint;
            t.donutBeater = beater.gameObject;
            t.FlourInBowl = saltIn;
            t.FloorParticle = saltDust;
            t.FloorSound = kitchen.PourSound;
        }));

        var powder = kitchen.BakingPowder(salt, hint, new Vector2(-40, 30), new Vector2(560, 240));
        var flour = kitchen.Flour(powder);

        // The jug's own picture stands upright; its first child is the jug as it pours, shown while it pours.
        var water = kitchen.Tool("WaterObj", Kitchen.Starts.Milk, new Vector2(280, 280), new Vector2(290, 310));
        water.AddComponent<Image>(i =>
        {
            i.sprite = ArtLibrary.Instance.Get("Pizza/water_jug");
            i.preserveAspect = true;
        });
        var pouring = Ui.Picture(host, water.transform, "PouringJug", "Pizza/water_jug_pouring", Vector2.Zero);
        pouring.enabled = false;
        pouring.transform.SetAsFirstSibling();
        var waterIn = kitchen.Content("WaterInBowl", "Pizza/bowl_water", new Vector2(0, -6), ArtLibrary.Instance.Get("Pizza/bowl_water").size);
        var stream = kitchen.Kit.PourStream(water.transform, "MilkAnimation", "Pizza/water_stream", StreamAt, PizzaWaterDrag.Pour.PourAngle,
            kitchen.Tools, "WaterSplash", Kitchen.BowlCentre + new Vector2(-30, 120), "Pizza/water_drop", "WaterPour");
        FadeWhenParked.On(tools.Equip<PizzaWaterDrag>(water, w =>
        {
            w.MilkIndicator = kitchen.Hint(water, "WaterHint", 280);
            w.FlourIndicator = flour.Hint;
            w.dragDropFlour = flour.Tool;
            w.FlourInBowl = waterIn;
            w.MilkAnimation = stream;
            w.FloorSound = kitchen.PourSound;
        }));
    }
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "PizzaBreadMaking", the dough kitchen (see <see cref="MixingKitchen"/> for where things stand): by the brick
/// oven the water jug starts on the working spot; the flour, the baking powder and the salt wait off to the right
/// until the one before slides them in; then the beater mixes it all into a dough.
/// </summary>
public sealed class PizzaBreadMakingLayout : SceneLayout
{
    /// <summary>The water's spout in the jug's picture, and where its stream hangs from once the jug is tipped.</summary>
    public static readonly Vector2 StreamAt = new(-272, 110);

    public override string Name => SceneCatalog.PizzaBreadMaking;

    public override void Build(EngineHost host)
    {
        GameObject waterIn = null!, flourIn = null!, powderIn = null!, saltIn = null!;
        Animation mixtureAnimator = null!;
        var kitchen = MixingKitchen.Open(host, Name, "Pizza/dough_kitchen_bg", k =>
        {
            waterIn = k.Content("WaterInBowl", "Pizza/bowl_water", new Vector2(0, -6), ArtLibrary.Instance.Get("Pizza/bowl_water").size);
            flourIn = k.Content("FlourInBowl", "Donut/bowl_flour", new Vector2(0, 6), new Vector2(500, 210));
            powderIn = k.Content("BakingPowderInBowl", "Donut/bowl_powder", new Vector2(-40, 30), new Vector2(560, 240));
            saltIn = k.Content("SaltInBowl", "Pizza/bowl_salt", new Vector2(40, 44), new Vector2(320, 90));
            mixtureAnimator = k.Mixture("Pizza/bowl_dough", "Pizza/bowl_dough_swirl", "DoughMixing");
        });
        var tools = kitchen.Equipment;
        var hint = kitchen.WorkingHint;
        var spot = MixingKitchen.WorkingSpot;
        var beater = kitchen.Beater(mixtureAnimator);

        var salt = kitchen.Tool("SugarDrag", spot with { X = MixingKitchen.WaitingX }, new Vector2(170, 240), new Vector2(220, 280));
        var shaker = Ui.Picture(host, salt.transform, "Shaker", "Pizza/salt", Vector2.Zero);
        salt.AddComponent<Animation>(a =>
        {
            a.clip = new AnimationClip(0.24, loop: true) { name = "SaltShake" }
                .Add(FloatTrack.LocalPositionY(shaker.transform, new Keyframe(0, 0), new Keyframe(0.12, 18), new Keyframe(0.24, 0)));
            a.enabled = false;
        });
        var saltDust = kitchen.Dust("SaltParticle", Color.white);
        salt.AddComponent<PizzaSaltDrag>(t =>
        {
            tools.Equip(t);
            t.enabled = false;
            t.HandIndicator = hint;
            t.donutBeater = beater.gameObject;
            t.FlourInBowl = saltIn;
            t.FloorParticle = saltDust;
            t.FloorSound = kitchen.Pour;
        });

        var flour = kitchen.FlourAndBakingPowder(salt, flourIn, powderIn);

        // The jug's own picture stands upright; its first child is the jug as it pours, shown while it pours.
        var water = kitchen.Tool("WaterObj", spot, new Vector2(280, 280), new Vector2(290, 310));
        water.AddComponent<Image>(i =>
        {
            i.sprite = ArtLibrary.Instance.Get("Pizza/water_jug");
            i.preserveAspect = true;
        });
        var pouring = Ui.Picture(host, water.transform, "PouringJug", "Pizza/water_jug_pouring", Vector2.Zero);
        pouring.enabled = false;
        pouring.transform.SetAsFirstSibling();
        var stream = kitchen.Kit.PourStream(water.transform, "MilkAnimation", "Pizza/water_stream", StreamAt, PizzaWaterDrag.Pour.PourAngle,
            kitchen.Tools, "WaterSplash", MixingKitchen.BowlCentre + new Vector2(-30, 120), "Pizza/water_drop", "WaterPour");
        water.AddComponent<PizzaWaterDrag>(w =>
        {
            tools.Equip(w);
            w.MilkIndicator = hint;
            w.FlourIndicator = hint;
            w.dragDropFlour = flour;
            w.FlourInBowl = waterIn;
            w.MilkAnimation = stream;
            w.FloorSound = kitchen.Pour;
        });
    }
}

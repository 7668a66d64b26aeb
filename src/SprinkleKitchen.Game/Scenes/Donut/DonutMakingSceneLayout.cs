using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "DonutMakingScene", the donut batter kitchen (see <see cref="MixingKitchen"/> for where things stand). The
/// milk starts on the working spot; the sugar is usable from the start but out of reach until the baking powder
/// brings it; the egg and the butter follow it in.
/// </summary>
public sealed class DonutMakingSceneLayout : SceneLayout
{
    public override string Name => SceneCatalog.DonutMakingScene;

    public override void Build(EngineHost host)
    {
        GameObject milkIn = null!, flourIn = null!, powderIn = null!, sugarIn = null!, yolk = null!, butterPlace = null!;
        Animation mixtureAnimator = null!;
        var kitchen = MixingKitchen.Open(host, Name, "Donut/kitchen_bg", k =>
        {
            var inside = k.Inside;
            milkIn = k.Content("MilkInBowl", "Donut/bowl_milk", Vector2.Zero, new Vector2(520, 220));
            flourIn = k.Content("FlourInBowl", "Donut/bowl_flour", new Vector2(0, 6), new Vector2(500, 210));
            powderIn = k.Content("BakingPowderInBowl", "Donut/bowl_powder", new Vector2(-60, 24), new Vector2(300, 130));
            sugarIn = k.Content("SugarInBowl", "Donut/bowl_sugar", new Vector2(70, 30), new Vector2(280, 120));
            var yolkPlace = Ui.Empty(host, inside, "YolkPlace", new Vector2(-6, 40));
            yolk = Ui.Picture(host, yolkPlace.transform, "EggInBowl", "Kitchen/egg_yolk", new Vector2(20, 150)).gameObject;
            yolk.transform.localScale = new Vector3(0, 0, 1);
            butterPlace = Ui.Empty(host, inside, "ButterInBowlPostion", new Vector2(90, 40));
            butterPlace.transform.localScale = new Vector3(0.8f, 0.8f, 1);
            mixtureAnimator = k.Mixture("Donut/batter_mixed", "Donut/batter_swirl", "BatterMixing");
        });
        var kit = kitchen.Equipment;
        var workingHint = kitchen.WorkingHint;
        var pour = kitchen.Pour;
        var sugarDust = kitchen.Dust("SugarParticle", Color.FromHex("#ffffff"));
        var beaterTool = kitchen.Beater(mixtureAnimator);
        var spot = MixingKitchen.WorkingSpot;
        var waiting = MixingKitchen.WaitingX;

        var butter = kitchen.Tool("ButterObj", spot with { X = waiting, Y = spot.Y - 60 }, new Vector2(240, 130), new Vector2(260, 160));
        Ui.Picture(host, butter.transform, "ButterPiece", "Donut/butter_piece", new Vector2(0, 30)).transform.SetAsFirstSibling();
        Ui.Picture(host, butter.transform, "ButterDish", "Donut/butter_dish", new Vector2(0, -20));

        var egg = kitchen.Tool("DonutEggObj", spot with { X = waiting, Y = spot.Y - 40 }, new Vector2(130, 165), new Vector2(200, 230));
        var eggImgs = kitchen.Kit.CrackingEgg(egg.transform);

        var sugar = kitchen.Tool("SugarDrag", spot with { X = waiting }, new Vector2(200, 260), new Vector2(230, 290));
        var sugarBag = Ui.Picture(host, sugar.transform, "SugarBag", "Donut/sugar_bag", Vector2.Zero);
        sugar.AddComponent<Animation>(a =>
        {
            a.clip = new AnimationClip(0.3, loop: true) { name = "SugarShake" }
                .Add(FloatTrack.LocalPositionY(sugarBag.transform, new Keyframe(0, 0), new Keyframe(0.15, 14), new Keyframe(0.3, 0)));
            a.enabled = false;
        });

        var flourTool = kitchen.FlourAndBakingPowder(sugar, flourIn, powderIn);
        var milk = kitchen.Tool("MilkObj", spot, new Vector2(260, 300), new Vector2(280, 330));
        Ui.Picture(host, milk.transform, "Jug", "Kitchen/milk_jug", Vector2.Zero);
        var milkAnimation = MilkStream(host, milk.transform);

        var sounds = kitchen.Kit;
        butter.AddComponent<DonutButterDrag>(b =>
        {
            kit.Equip(b);
            b.enabled = false;
            b.ButterIndicator = workingHint;
            b.ButterSound = sounds.Sound("ButterSound", "pop");
            b.ButterInBowlPostion = butterPlace;
            b.Bowl = kitchen.Inside.gameObject;
            b.donutBeater = beaterTool;
        });
        var eggTool = egg.AddComponent<DonutEggDrag>(e =>
        {
            kit.Equip(e);
            e.enabled = false;
            e.EggIndicator = workingHint;
            e.EggImgs = eggImgs;
            e.EggInBowl = yolk;
            e.EggSound = sounds.Sound("EggSound", "crack");
            e.ButterObj = butter;
        });
        sugar.AddComponent<DonutSugarDrag>(t =>
        {
            kit.Equip(t);
            t.HandIndicator = workingHint; // usable from the start, out of reach until slid in
            t.donutEggDrag = eggTool;
            t.DonutEggObj = egg;
            t.FlourInBowl = sugarIn;
            t.FloorParticle = sugarDust;
            t.FloorSound = pour;
        });
        milk.AddComponent<DonutMilkDrag>(m =>
        {
            kit.Equip(m);
            m.MilkIndicator = workingHint;
            m.FlourIndicator = workingHint;
            m.dragDropFlour = flourTool;
            m.FlourInBowl = milkIn;
            m.MilkAnimation = milkAnimation;
            m.FloorSound = pour;
        });
    }

    /// <summary>The milk falling from the jug's spout, hanging straight down when the jug is tilted to its pour angle.</summary>
    private static Animation MilkStream(EngineHost host, Transform jug)
    {
        var stream = Ui.Picture(host, jug, "MilkAnimation", "Kitchen/milk_stream", new Vector2(-269.5f, 123.3f));
        stream.transform.localEulerZ = -DonutMilkDrag.Pours[SceneCatalog.DonutMakingScene].PourAngle;
        stream.alpha = 0;
        return stream.gameObject.AddComponent<Animation>(a =>
        {
            a.clip = new AnimationClip(0.4, loop: true) { name = "MilkPour" }
                .Add(FloatTrack.Alpha(stream, new Keyframe(0, 0.85f), new Keyframe(0.2, 1f), new Keyframe(0.4, 0.85f)));
            a.enabled = false;
        });
    }
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "DonutMakingScene", the donut batter kitchen. The tools stand in a container ("Tools") 100 units below the
/// canvas centre, so the mixing tools' own constants (pour poses at y 174, rest at y 63 on the right edge, the
/// working spot at x 384) fall where this kitchen wants them: the bowl in front of the counter left of the
/// middle, one tool at a time on the working spot beside it, the others waiting off to the right until the
/// one before slides them in. The milk starts on the working spot; the sugar is usable from the start but
/// out of reach until the baking powder brings it. One hint hand over the working spot serves every tool (each
/// hand-over shows it again over the tool that has just slid in); the beater has its own, higher up.
/// <para>Draw layers: the kitchen at 0, a tool while it pours and the beater at 1 (between the bowl's contents
/// and its front), the bowl's front at 2, the tools at 5 and the interface at 10.</para>
/// </summary>
public sealed class DonutMakingSceneLayout : SceneLayout
{
    public static readonly Vector2 ToolsOrigin = new(0, -100);
    /// <summary>In the tools' space.</summary>
    public static readonly Vector2 BowlCentre = new(-60, -150);
    public static readonly Vector2 BowlTriggerSize = new(560, 560);
    public static readonly Vector2 BowlTriggerOffset = new(0, 100);
    public static readonly Vector2 WorkingSpot = new(MixingBowlPour.SlideInX, -150);
    public const float WaitingX = 1300;
    public static readonly Vector2 BeaterSpot = new(MixingBowlPour.SlideInX, -40);
    public const float BeaterTilt = 18;

    public override string Name => SceneCatalog.DonutMakingScene;

    public override void Build(EngineHost host)
    {
        var canvasGo = Ui.Canvas(host);
        var canvas = canvasGo.GetComponent<Canvas>()!;
        var c = canvasGo.transform;
        var kitchen = new KitchenKit(host, canvasGo);
        Ui.Background(host, c, "Donut/kitchen_bg");
        GameObject Tool(EngineHost _, Transform parent, string name, Vector2 at, Vector2 pictureSize, Vector2 grabSize) =>
            kitchen.Tool(name, at, pictureSize, grabSize, parent);
        ParticleEffect Dust(EngineHost _, Transform parent, string name, Color tint) =>
            kitchen.Dust(parent, name, BowlCentre + new Vector2(-20, 240), tint);
        var controller = host.CreateObject("DonutMakingSceneController", c).AddComponent<DonutMakingScene>();
        var sounds = Ui.Empty(host, c, "Sounds", Vector2.Zero).transform;
        var tools = Ui.Empty(host, c, "Tools", ToolsOrigin).transform;

        // The bowl: its back, what it holds (each pour's own content, the yolk, the butter, the mixture), its front.
        var bowl = kitchen.MixingBowl(tools, BowlCentre, BowlTriggerSize, BowlTriggerOffset);
        var inside = Ui.Empty(host, tools, "BowlInside", BowlCentre + new Vector2(0, 90)).transform;
        var milkIn = Content(host, inside, "MilkInBowl", "Donut/bowl_milk", Vector2.Zero, new Vector2(520, 220));
        var flourIn = Content(host, inside, "FlourInBowl", "Donut/bowl_flour", new Vector2(0, 6), new Vector2(500, 210));
        var powderIn = Content(host, inside, "BakingPowderInBowl", "Donut/bowl_powder", new Vector2(-60, 24), new Vector2(300, 130));
        var sugarIn = Content(host, inside, "SugarInBowl", "Donut/bowl_sugar", new Vector2(70, 30), new Vector2(280, 120));
        var yolkPlace = Ui.Empty(host, inside, "YolkPlace", new Vector2(-6, 40));
        var yolk = Ui.Picture(host, yolkPlace.transform, "EggInBowl", "Kitchen/egg_yolk", new Vector2(20, 150));
        yolk.transform.localScale = new Vector3(0, 0, 1);
        var butterPlace = Ui.Empty(host, inside, "ButterInBowlPostion", new Vector2(90, 40));
        butterPlace.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        var mixture = Ui.Picture(host, inside, "Mixture", "Donut/batter_mixed", Vector2.Zero);
        var swirl = Ui.Picture(host, mixture.transform, "MixtureSwirl", "Donut/batter_swirl", Vector2.Zero);
        var mixtureAnimator = mixture.gameObject.AddComponent<Animation>(a =>
        {
            a.clip = new AnimationClip(0.5, loop: true) { name = "BatterMixing" }
                .Add(FloatTrack.RotationZ(swirl.transform, new Keyframe(0, 0), new Keyframe(0.25, 8), new Keyframe(0.5, 0)))
                .Add(FloatTrack.LocalPositionX(swirl.transform, new Keyframe(0, -8), new Keyframe(0.25, 8), new Keyframe(0.5, -8)));
            a.enabled = false;
        });
        mixture.gameObject.SetActive(false);

        var flourDust = Dust(host, tools, "FloorParticle", Color.FromHex("#fffaf0"));
        var powderDust = Dust(host, tools, "BakingPowderParticle", Color.FromHex("#ffe9a8"));
        var sugarDust = Dust(host, tools, "SugarParticle", Color.FromHex("#ffffff"));

        var hud = Ui.Empty(host, c, "Hud", Vector2.Zero);
        Layer(hud, KitchenKit.InterfaceOrder);
        Ui.Button(host, hud.transform, FinishCelebration.CloseButtonName, "Shell/btn_back", new Vector2(-830, 430), controller.BackFunc);
        var kit = DonutLineWidgets.Equipment.Make(kitchen, hud.transform);
        var balloons = kit.Balloons;
        var loading = kit.Loading;
        var workingHint = kitchen.Hint(hud.transform, "WorkingSpotHint", ToCanvas(WorkingSpot + new Vector2(0, 230)));
        var beaterHint = kitchen.Hint(hud.transform, "BeaterHint", ToCanvas(BeaterSpot + new Vector2(0, 330)));

        var pour = kitchen.Sound("FloorSound", "pour");
        pour.loop = true;
        var beaterSound = kitchen.Sound("BeaterSound", "whisk");
        beaterSound.loop = true;

        // The beater, waiting off to the right, tilted until it settles in the bowl.
        var beater = Tool(host, tools, "Beater", BeaterSpot with { X = WaitingX }, new Vector2(240, 440), new Vector2(260, 460));
        Layer(beater, IngredientTool.PouringDrawOrder);
        beater.transform.localEulerZ = BeaterTilt;
        var mixerPicture = Ui.Picture(host, beater.transform, "Mixer", "Donut/hand_mixer", Vector2.Zero);
        beater.AddComponent<Animation>(a =>
        {
            // It shakes the picture, not the beater: the beater's own placement belongs to its sequence and tween.
            a.clip = new AnimationClip(0.12, loop: true) { name = "MixerBuzz" }
                .Add(FloatTrack.RotationZ(mixerPicture.transform, new Keyframe(0, -2.5f), new Keyframe(0.06, 2.5f), new Keyframe(0.12, -2.5f)));
            a.enabled = false;
        });
        beater.AddComponent<DesignerTween>(t =>
        {
            t.Kind = DesignerTweenKind.MoveLocalX;
            t.EndFloat = 70;
            t.IsRelative = true;
            t.Duration = 0.55f;
            t.Ease = Ease.InOutSine;
            t.Loops = -1;
            t.LoopType = LoopType.Yoyo;
            t.AutoPlay = false;
        });

        var butter = Tool(host, tools, "ButterObj", WorkingSpot with { X = WaitingX, Y = WorkingSpot.Y - 60 }, new Vector2(240, 130), new Vector2(260, 160));
        Ui.Picture(host, butter.transform, "ButterPiece", "Donut/butter_piece", new Vector2(0, 30)).transform.SetAsFirstSibling();
        Ui.Picture(host, butter.transform, "ButterDish", "Donut/butter_dish", new Vector2(0, -20));

        var egg = Tool(host, tools, "DonutEggObj", WorkingSpot with { X = WaitingX, Y = WorkingSpot.Y - 40 }, new Vector2(130, 165), new Vector2(200, 230));
        var eggImgs = kitchen.CrackingEgg(egg.transform);

        var sugar = Tool(host, tools, "SugarDrag", WorkingSpot with { X = WaitingX }, new Vector2(200, 260), new Vector2(230, 290));
        var sugarBag = Ui.Picture(host, sugar.transform, "SugarBag", "Donut/sugar_bag", Vector2.Zero);
        sugar.AddComponent<Animation>(a =>
        {
            a.clip = new AnimationClip(0.3, loop: true) { name = "SugarShake" }
                .Add(FloatTrack.LocalPositionY(sugarBag.transform, new Keyframe(0, 0), new Keyframe(0.15, 14), new Keyframe(0.3, 0)));
            a.enabled = false;
        });

        var powder = Tool(host, tools, "BakingPowderObj", WorkingSpot with { X = WaitingX }, new Vector2(200, 260), new Vector2(230, 290));
        Ui.Picture(host, powder.transform, "Tin", "Kitchen/baking_powder", Vector2.Zero);
        var flour = Tool(host, tools, "FlourObj", WorkingSpot with { X = WaitingX }, new Vector2(260, 340), new Vector2(270, 360));
        Ui.Picture(host, flour.transform, "Bag", "Kitchen/flour_bag", Vector2.Zero);
        var milk = Tool(host, tools, "MilkObj", WorkingSpot, new Vector2(260, 300), new Vector2(280, 330));
        Ui.Picture(host, milk.transform, "Jug", "Kitchen/milk_jug", Vector2.Zero);
        var milkAnimation = MilkStream(host, milk.transform);

        var beaterTool = beater.AddComponent<DonutBeater>(b =>
        {
            kit.Equip(b);
            b.enabled = false;
            b.HandIndicator = beaterHint;
            b.BeaterSound = beaterSound;
            b.MixtureAnimator = mixtureAnimator;
            b.winSound = [kitchen.Sound("Yay", "yay"), kitchen.Sound("Fanfare", "fanfare")];
            b.BaloonsParticle = balloons;
            b.CompleteSound = kitchen.Sound("CompleteSound", "chime");
            b.LoadingPanel = loading;
        });
        butter.AddComponent<DonutButterDrag>(b =>
        {
            kit.Equip(b);
            b.enabled = false;
            b.ButterIndicator = workingHint;
            b.ButterSound = kitchen.Sound("ButterSound", "pop");
            b.ButterInBowlPostion = butterPlace;
            b.Bowl = inside.gameObject;
            b.donutBeater = beaterTool;
        });
        var eggTool = egg.AddComponent<DonutEggDrag>(e =>
        {
            kit.Equip(e);
            e.enabled = false;
            e.EggIndicator = workingHint;
            e.EggImgs = eggImgs;
            e.EggInBowl = yolk.gameObject;
            e.EggSound = kitchen.Sound("EggSound", "crack");
            e.ButterObj = butter;
        });
        sugar.AddComponent<DonutSugarDrag>(s =>
        {
            kit.Equip(s);
            s.HandIndicator = workingHint; // usable from the start, out of reach until slid in
            s.donutEggDrag = eggTool;
            s.DonutEggObj = egg;
            s.FlourInBowl = sugarIn;
            s.FloorParticle = sugarDust;
            s.FloorSound = pour;
        });
        var powderTool = powder.AddComponent<DonutBakingPowderDrag>(b =>
        {
            kit.Equip(b);
            b.enabled = false;
            b.BakingPowderIndicator = workingHint;
            b.SugarDrag = sugar;
            b.FlourInBowl = powderIn;
            b.BakingPowderParticle = powderDust;
            b.FloorSound = pour;
        });
        var flourTool = flour.AddComponent<DonutFlourDrag>(f =>
        {
            kit.Equip(f);
            f.enabled = false;
            f.FlourIndicator = workingHint;
            f.BakingPowderIndicator = workingHint;
            f.dragBakingPowder = powderTool;
            f.BakingPowderObj = powder;
            f.FlourInBowl = flourIn;
            f.FloorParticle = flourDust;
            f.FloorSound = pour;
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

    private static Vector2 ToCanvas(Vector2 inTools) => inTools + ToolsOrigin;

    private static GameObject Content(EngineHost host, Transform inside, string name, string art, Vector2 at, Vector2 size)
    {
        var content = Ui.Picture(host, inside, name, art, at, size);
        content.transform.localScale = new Vector3(0, 0, 1);
        return content.gameObject;
    }

    private static void Layer(GameObject go, int order)
    {
        var sorting = go.GetComponent<SortingOverride>() ?? go.AddComponent<SortingOverride>();
        sorting.sortingOrder = order;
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

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The mixing-bowl kitchen the donut batter, the ice-cream base and the pizza dough are made in, built for one
/// scene from its <see cref="Setup"/>: the background, the bowl (back half, what each tool pours in, the yolk,
/// the butter's place, the mixture, then the front half), the interface (back button, praise, fade, balloons,
/// loading panel), and the tools, each made by its own method so a scene can pick its chain. The tools stand
/// in a container ("Tools") at <see cref="Setup.ToolsOrigin"/>, so their own constants (pour poses at y 174,
/// the working spot at x 384) fall where the scene's bowl is.
/// <para>A tool's hint: either one shared hand over the working spot, which each hand-over shows again over
/// the tool that has just slid in, or a hand on every tool (for a scene whose tools stand each in its place).
/// The beater always has its own, over the working spot where it slides in.</para>
/// <para>Used tools (all but the beater) park at the edge of the screen or past it, where they fade out.</para>
/// <para>Draw layers: the kitchen at 0, a tool while it pours and the beater at 1 (between the bowl's contents
/// and its front), the bowl's front at 2, the tools at 5 and the interface at 10.</para>
/// </summary>
public sealed class MixingBowlScene
{
    /// <summary>Where one tool starts, in the tools' space.</summary>
    public sealed record ToolStarts(Vector2 Milk, Vector2 Flour, Vector2 BakingPowder, Vector2 Sugar, Vector2 Egg, Vector2 Butter, Vector2 Beater);

    /// <summary>The pictures of the bowl's contents and of the tools.</summary>
    public sealed record Art(string Milk, string Flour, string BakingPowder, string Sugar, string Mixture, string Swirl,
        string ButterPiece, string ButterDish, string SugarBag, string Mixer, string MilkJug, string FlourBag, string PowderTin);

    /// <summary>One scene's kitchen: what differs between the mixing scenes.</summary>
    /// <param name="SharedHintAt">The working spot's hint (tools' space) when one hand serves every tool; null
    /// for a hand on every tool.</param>
    public sealed record Setup(string Scene, string Background, Vector2 ToolsOrigin, Vector2 BowlCentre, Vector2 BowlTriggerSize,
        Vector2 BowlTriggerOffset, ToolStarts Starts, Art Pictures, Vector2? SharedHintAt, float ToolScale = 1f);

    public static readonly Art DonutArt = new("Donut/bowl_milk", "Donut/bowl_flour", "Donut/bowl_powder", "Donut/bowl_sugar",
        "Donut/batter_mixed", "Donut/batter_swirl", "Donut/butter_piece", "Donut/butter_dish", "Donut/sugar_bag",
        "Donut/hand_mixer", "Kitchen/milk_jug", "Kitchen/flour_bag", "Kitchen/baking_powder");

    /// <summary>The kitchen whose tools slide in one at a time (the donut batter, the pizza dough): the bowl in
    /// front of the counter left of the middle, one tool on the working spot beside it, the others waiting off to
    /// the right until the one before slides them in, and one hint hand over the working spot for them all.</summary>
    public static Setup SlideInKitchen(string scene, string background, Art pictures)
    {
        var workingSpot = new Vector2(MixingBowlPour.SlideInX, -150);
        var waiting = workingSpot with { X = WaitingX };
        return new Setup(scene, background, ToolsOrigin: new Vector2(0, -100), BowlCentre: new Vector2(-60, -150),
            BowlTriggerSize: new Vector2(560, 560), BowlTriggerOffset: new Vector2(0, 100),
            new ToolStarts(Milk: workingSpot, Flour: waiting, BakingPowder: waiting, Sugar: waiting,
                Egg: waiting + new Vector2(0, -40), Butter: waiting + new Vector2(0, -60), Beater: new Vector2(WaitingX, -40)),
            pictures, SharedHintAt: workingSpot + new Vector2(0, 230));
    }

    /// <summary>Where the tools that have not slid in yet wait, off to the right.</summary>
    public const float WaitingX = 1300;

    /// <summary>The beater waits tilted until it settles in the bowl.</summary>
    public const float BeaterTilt = 18;
    public static readonly Vector2 MilkSpout = new(-269.5f, 123.3f);

    private readonly EngineHost _host;
    private readonly Setup _setup;
    private readonly Image? _sharedHint;

    /// <summary>Opens the kitchen: background, the controller <typeparamref name="T"/> on
    /// <paramref name="controllerName"/>, the bowl and the interface, whose back button calls
    /// <paramref name="back"/> on the controller.</summary>
    public static MixingBowlScene Open<T>(EngineHost host, Setup setup, string controllerName, Func<T, Action> back)
        where T : Component, new()
    {
        var kit = KitchenKit.Open(host, setup.Background);
        var controller = kit.Controller<T>(controllerName);
        return new MixingBowlScene(host, kit, setup, back(controller));
    }

    private MixingBowlScene(EngineHost host, KitchenKit kit, Setup setup, Action back)
    {
        _host = host;
        _setup = setup;
        Kit = kit;
        _ = kit.SoundGroup;
        Tools = Ui.Empty(host, kit.Root, "Tools", setup.ToolsOrigin).transform;

        // The bowl: its back, what it holds (each pour's own content, the yolk, the butter, the mixture), its front.
        Bowl = kit.MixingBowl(Tools, setup.BowlCentre, setup.BowlTriggerSize, setup.BowlTriggerOffset);
        Inside = Ui.Empty(host, Tools, "BowlInside", setup.BowlCentre + new Vector2(0, 90)).transform;
        var yolkPlace = Ui.Empty(host, Inside, "YolkPlace", new Vector2(-6, 40));
        Yolk = Ui.Picture(host, yolkPlace.transform, "EggInBowl", "Kitchen/egg_yolk", new Vector2(20, 150)).gameObject;
        Yolk.transform.localScale = new Vector3(0, 0, 1);
        ButterPlace = Ui.Empty(host, Inside, "ButterInBowlPostion", new Vector2(90, 40));
        ButterPlace.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        MixtureAnimator = Mixture(setup.Pictures);

        Hud = kit.Layer("Hud");
        kit.BackButton(back, KitchenKit.BackButtonSpot, Hud);
        Equipment = DonutLineWidgets.Equipment.Make(kit, Hud);
        if (setup.SharedHintAt is { } at) _sharedHint = kit.Hint(Hud, "WorkingSpotHint", ToCanvas(at));
        BeaterHint = kit.Hint(Hud, "BeaterHint", ToCanvas(setup.Starts.Beater with { X = MixingBowlPour.SlideInX } + new Vector2(0, 330)));
        PourSound = kit.Sound("FloorSound", "pour", loop: true);
    }

    public KitchenKit Kit { get; }
    /// <summary>The container the bowl and the tools stand in.</summary>
    public Transform Tools { get; }
    public GameObject Bowl { get; }
    /// <summary>What the bowl holds, between its back and front halves.</summary>
    public Transform Inside { get; }
    public GameObject Yolk { get; }
    public GameObject ButterPlace { get; }
    public Animation MixtureAnimator { get; }
    public Transform Hud { get; }
    public DonutLineWidgets.Equipment Equipment { get; }
    public Image BeaterHint { get; }
    /// <summary>The pouring sound every pouring tool plays while it pours (it loops until the pour ends).</summary>
    public AudioSource PourSound { get; }

    /// <summary>A tool's place in its chain: the tool and the hint that shows it is next.</summary>
    public sealed record Member<T>(T Tool, Image Hint) where T : IngredientTool;

    /// <summary>The six tools and the beater of the donut batter and the ice-cream base, created last to first so
    /// that the first tool is drawn on top where their pictures touch.</summary>
    public void SixToolsAndBeater()
    {
        var beater = Beater();
        var butter = Butter(beater);
        var egg = Egg(butter);
        var sugar = Sugar(egg);
        var powder = BakingPowder(sugar.Tool.gameObject, sugar.Hint);
        var flour = Flour(powder);
        Milk(flour);
    }

    /// <summary>Something the bowl holds, invisible (scale 0) until a tool pours it.</summary>
    public GameObject Content(string name, string art, Vector2 at, Vector2 size)
    {
        var content = Ui.Picture(_host, Inside, name, art, at, size);
        content.transform.localScale = new Vector3(0, 0, 1);
        // Under what is already in: the tools are made last to first, so the first pour lies at the bottom, and
        // the yolk, the butter and the mixture stay on top.
        content.transform.SetAsFirstSibling();
        return content.gameObject;
    }

    /// <summary>Powder puffing over the bowl while a tool pours.</summary>
    public ParticleEffect Dust(string name, Color tint) => Kit.Dust(Tools, name, _setup.BowlCentre + new Vector2(-20, 240), tint);

    /// <summary>A tool's object at <paramref name="at"/> (tools' space), drawn at the tools' order.</summary>
    public GameObject Tool(string name, Vector2 at, Vector2 pictureSize, Vector2 grabSize)
    {
        var tool = Kit.Tool(name, at, pictureSize, grabSize, Tools);
        if (_setup.ToolScale != 1f) tool.transform.localScale = new Vector3(_setup.ToolScale, _setup.ToolScale, 1);
        return tool;
    }

    /// <summary>The hint for <paramref name="tool"/>: the shared hand, or its own over its picture.</summary>
    public Image Hint(GameObject tool, string name, float toolHeight)
    {
        if (_sharedHint != null) return _sharedHint;
        // The tools show their hints as objects: the hand's image stays on, its object comes and goes.
        var hint = Kit.ToolHint(tool.transform, name, toolHeight);
        hint.enabled = true;
        return hint;
    }

    public DonutBeater Beater()
    {
        var beater = Tool("Beater", _setup.Starts.Beater, new Vector2(240, 440), new Vector2(260, 460));
        beater.GetComponent<SortingOverride>()!.sortingOrder = IngredientTool.PouringDrawOrder;
        beater.transform.localEulerZ = BeaterTilt;
        var mixer = Ui.Picture(_host, beater.transform, "Mixer", _setup.Pictures.Mixer, Vector2.Zero);
        beater.AddComponent<Animation>(a =>
        {
            // It shakes the picture, not the beater: the beater's own placement belongs to its sequence and tween.
            a.clip = new AnimationClip(0.12, loop: true) { name = "MixerBuzz" }
                .Add(FloatTrack.RotationZ(mixer.transform, new Keyframe(0, -2.5f), new Keyframe(0.06, 2.5f), new Keyframe(0.12, -2.5f)));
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
        var beaterSound = Kit.Sound("BeaterSound", "whisk", loop: true);
        return Equipment.Tools.Equip<DonutBeater>(beater, b =>
        {
            b.enabled = false;
            b.HandIndicator = BeaterHint;
            b.BeaterSound = beaterSound;
            b.MixtureAnimator = MixtureAnimator;
            b.winSound = [Kit.Sound("Yay", "yay"), Kit.Sound("Fanfare", "fanfare")];
            b.BaloonsParticle = Equipment.Balloons;
            b.CompleteSound = Kit.Sound("CompleteSound", "chime");
            b.LoadingPanel = Equipment.Loading;
        });
    }

    public Member<DonutButterDrag> Butter(DonutBeater beater)
    {
        var butter = Tool("ButterObj", _setup.Starts.Butter, new Vector2(240, 130), new Vector2(260, 160));
        Ui.Picture(_host, butter.transform, "ButterPiece", _setup.Pictures.ButterPiece, new Vector2(0, 30)).transform.SetAsFirstSibling();
        Ui.Picture(_host, butter.transform, "ButterDish", _setup.Pictures.ButterDish, new Vector2(0, -20));
        var hint = Hint(butter, "ButterHint", 130);
        var sound = Kit.Sound("ButterSound", "pop");
        return new(FadeWhenParked.On(Equipment.Tools.Equip<DonutButterDrag>(butter, b =>
        {
            b.enabled = false;
            b.ButterIndicator = hint;
            b.ButterSound = sound;
            b.ButterInBowlPostion = ButterPlace;
            b.Bowl = Inside.gameObject;
            b.donutBeater = beater;
        })), hint);
    }

    public Member<DonutEggDrag> Egg(Member<DonutButterDrag> butter)
    {
        var egg = Tool("DonutEggObj", _setup.Starts.Egg, new Vector2(130, 165), new Vector2(200, 230));
        var eggImgs = Kit.CrackingEgg(egg.transform);
        var hint = Hint(egg, "EggHint", 165);
        var sound = Kit.Sound("EggSound", "crack");
        return new(FadeWhenParked.On(Equipment.Tools.Equip<DonutEggDrag>(egg, e =>
        {
            e.enabled = false;
            e.EggIndicator = hint;
            e.EggIndicator2 = butter.Hint;
            e.EggImgs = eggImgs;
            e.EggInBowl = Yolk;
            e.EggSound = sound;
            e.ButterObj = butter.Tool.gameObject;
        })), hint);
    }

    /// <summary>The sugar, usable from the start (in a shared-hint scene out of reach until slid in).</summary>
    public Member<DonutSugarDrag> Sugar(Member<DonutEggDrag> egg)
    {
        var sugar = Tool("SugarDrag", _setup.Starts.Sugar, new Vector2(200, 260), new Vector2(230, 290));
        var bag = Ui.Picture(_host, sugar.transform, "SugarBag", _setup.Pictures.SugarBag, Vector2.Zero);
        sugar.AddComponent<Animation>(a =>
        {
            a.clip = new AnimationClip(0.3, loop: true) { name = "SugarShake" }
                .Add(FloatTrack.LocalPositionY(bag.transform, new Keyframe(0, 0), new Keyframe(0.15, 14), new Keyframe(0.3, 0)));
            a.enabled = false;
        });
        var hint = Hint(sugar, "SugarHint", 260);
        var content = Content("SugarInBowl", _setup.Pictures.Sugar, new Vector2(70, 30), new Vector2(280, 120));
        var dust = Dust("SugarParticle", Color.FromHex("#ffffff"));
        return new(FadeWhenParked.On(Equipment.Tools.Equip<DonutSugarDrag>(sugar, s =>
        {
            s.HandIndicator = hint;
            s.HandIndicator2 = egg.Hint;
            s.donutEggDrag = egg.Tool;
            s.DonutEggObj = egg.Tool.gameObject;
            s.FlourInBowl = content;
            s.FloorParticle = dust;
            s.FloorSound = PourSound;
        })), hint);
    }

    /// <summary>The baking powder; <paramref name="next"/> is the object it brings in and hands over to (the sugar,
    /// or the dough's salt) and <paramref name="nextHint"/> that tool's hint.</summary>
    public Member<DonutBakingPowderDrag> BakingPowder(GameObject next, Image nextHint) =>
        BakingPowder(next, nextHint, new Vector2(-60, 24), new Vector2(300, 130));

    /// <summary>The baking powder, its content lying in the bowl at <paramref name="at"/> and as big as
    /// <paramref name="size"/> (when not the batter's).</summary>
    public Member<DonutBakingPowderDrag> BakingPowder(GameObject next, Image nextHint, Vector2 at, Vector2 size)
    {
        var (powder, hint, content) = Pourer("BakingPowderObj", _setup.Starts.BakingPowder, new Vector2(200, 260), new Vector2(230, 290),
            "Tin", _setup.Pictures.PowderTin, "BakingPowderHint", "BakingPowderInBowl", _setup.Pictures.BakingPowder, at, size);
        var dust = Dust("BakingPowderParticle", Color.FromHex("#ffe9a8"));
        return new(FadeWhenParked.On(Equipment.Tools.Equip<DonutBakingPowderDrag>(powder, b =>
        {
            b.enabled = false;
            b.BakingPowderIndicator = hint;
            b.SugarIndicator = nextHint;
            b.SugarDrag = next;
            b.FlourInBowl = content;
            b.BakingPowderParticle = dust;
            b.FloorSound = PourSound;
        })), hint);
    }

    public Member<DonutFlourDrag> Flour(Member<DonutBakingPowderDrag> powder)
    {
        var (flour, hint, content) = Pourer("FlourObj", _setup.Starts.Flour, new Vector2(260, 340), new Vector2(270, 360),
            "Bag", _setup.Pictures.FlourBag, "FlourHint", "FlourInBowl", _setup.Pictures.Flour, new Vector2(0, 6), new Vector2(500, 210));
        var dust = Dust("FloorParticle", Color.FromHex("#fffaf0"));
        return new(FadeWhenParked.On(Equipment.Tools.Equip<DonutFlourDrag>(flour, f =>
        {
            f.enabled = false;
            f.FlourIndicator = hint;
            f.BakingPowderIndicator = powder.Hint;
            f.dragBakingPowder = powder.Tool;
            f.BakingPowderObj = powder.Tool.gameObject;
            f.FlourInBowl = content;
            f.FloorParticle = dust;
            f.FloorSound = PourSound;
        })), hint);
    }

    /// <summary>The milk, first of the chain: its hint shows shortly after the scene starts.</summary>
    public Member<DonutMilkDrag> Milk(Member<DonutFlourDrag> flour)
    {
        var (milk, hint, content) = Pourer("MilkObj", _setup.Starts.Milk, new Vector2(260, 300), new Vector2(280, 330),
            "Jug", _setup.Pictures.MilkJug, "MilkHint", "MilkInBowl", _setup.Pictures.Milk, Vector2.Zero, new Vector2(520, 220));
        // It hangs straight down from the spout when the jug is tilted to its pour angle.
        var stream = Kit.PourStream(milk.transform, "MilkAnimation", "Kitchen/milk_stream", MilkSpout,
            DonutMilkDrag.Pours[_setup.Scene].PourAngle, Inside, "MilkSplash", new Vector2(-20, 10),
            "Kitchen/milk_drop", "MilkPour");
        return new(FadeWhenParked.On(Equipment.Tools.Equip<DonutMilkDrag>(milk, m =>
        {
            m.MilkIndicator = hint;
            m.FlourIndicator = flour.Hint;
            m.dragDropFlour = flour.Tool;
            m.FlourInBowl = content;
            m.MilkAnimation = stream;
            m.FloorSound = PourSound;
        })), hint);
    }

    /// <summary>A pouring tool's object with its picture and hint, and the content it pours into the bowl.</summary>
    public (GameObject Tool, Image Hint, GameObject Content) Pourer(string name, Vector2 at, Vector2 pictureSize, Vector2 grabSize,
        string pictureName, string picture, string hintName, string contentName, string contentArt, Vector2 contentAt, Vector2 contentSize)
    {
        var tool = Tool(name, at, pictureSize, grabSize);
        Ui.Picture(_host, tool.transform, pictureName, picture, Vector2.Zero);
        return (tool, Hint(tool, hintName, pictureSize.Y), Content(contentName, contentArt, contentAt, contentSize));
    }

    private Vector2 ToCanvas(Vector2 inTools) => inTools + _setup.ToolsOrigin;

    /// <summary>The mixed batter with its swirl, hidden until the beater starts it turning.</summary>
    private Animation Mixture(Art art)
    {
        var mixture = Ui.Picture(_host, Inside, "Mixture", art.Mixture, Vector2.Zero);
        var swirl = Ui.Picture(_host, mixture.transform, "MixtureSwirl", art.Swirl, Vector2.Zero);
        var animator = mixture.gameObject.AddComponent<Animation>(a =>
        {
            a.clip = new AnimationClip(0.5, loop: true) { name = "BatterMixing" }
                .Add(FloatTrack.RotationZ(swirl.transform, new Keyframe(0, 0), new Keyframe(0.25, 8), new Keyframe(0.5, 0)))
                .Add(FloatTrack.LocalPositionX(swirl.transform, new Keyframe(0, -8), new Keyframe(0.25, 8), new Keyframe(0.5, -8)));
            a.enabled = false;
        });
        mixture.gameObject.SetActive(false);
        return animator;
    }
}

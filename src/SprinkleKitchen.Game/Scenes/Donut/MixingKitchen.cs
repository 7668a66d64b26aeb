using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The kitchen the mixing scenes are laid out in (the donut batter, the pizza dough). The tools stand in a
/// container ("Tools") 100 units below the canvas centre, so the mixing tools' own constants (pour poses at
/// y 174, rest at y 63 on the right edge, the working spot at x 384) fall where the kitchen wants them: the bowl
/// in front of the counter left of the middle, one tool at a time on the working spot beside it, the others
/// waiting off to the right until the one before slides them in. One hint hand over the working spot serves
/// every tool; the beater has its own, higher up. The scene adds what its bowl holds and its own tools.
/// <para>Draw layers: the kitchen at 0, a tool while it pours and the beater at 1 (between the bowl's contents
/// and its front), the bowl's front at 2, the tools at 5 and the interface at 10.</para>
/// </summary>
public sealed class MixingKitchen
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

    public const int PouringLayer = IngredientTool.PouringDrawOrder;
    public const int BowlFrontLayer = 2;
    public const int ToolLayer = IngredientTool.AfterPourDrawOrder;
    public const int InterfaceLayer = 10;

    private MixingKitchen(EngineHost host, KitchenKit kit, Transform tools)
    {
        Host = host;
        Kit = kit;
        Tools = tools;
    }

    public EngineHost Host { get; }
    public KitchenKit Kit { get; }
    /// <summary>Where the tools, the bowl and its front stand.</summary>
    public Transform Tools { get; }
    public GameObject Bowl { get; private set; } = null!;
    /// <summary>The bowl's inside, 90 above its centre: what it holds goes here.</summary>
    public Transform Inside { get; private set; } = null!;
    public DonutLineWidgets.Equipment Equipment { get; private set; } = null!;
    /// <summary>The hand over the working spot, shown again by each hand-over over the tool that slid in.</summary>
    public Image WorkingHint { get; private set; } = null!;
    public Image BeaterHint { get; private set; } = null!;
    /// <summary>The pouring sound every pouring tool plays.</summary>
    public AudioSource Pour { get; private set; } = null!;
    public ParticleEffect FlourDust { get; private set; } = null!;
    public ParticleEffect PowderDust { get; private set; } = null!;

    /// <summary>The kitchen of scene <paramref name="sceneName"/> with <paramref name="background"/>, its
    /// controller, the bowl with what <paramref name="fillBowl"/> puts into it, and the interface with the back
    /// button, the praise, the finish and the loading panel.</summary>
    public static MixingKitchen Open(EngineHost host, string sceneName, string background, Action<MixingKitchen> fillBowl)
    {
        var kit = KitchenKit.Open(host, background);
        var c = kit.Root;
        var scene = host.CreateObject(sceneName + "Controller", c).AddComponent<DonutMakingScene>();
        var kitchen = new MixingKitchen(host, kit, Ui.Empty(host, c, "Tools", ToolsOrigin).transform);
        var tools = kitchen.Tools;

        var bowl = kit.MixingBowl(tools, BowlCentre, BowlTriggerSize, BowlTriggerOffset);
        kitchen.Bowl = bowl;
        kitchen.Inside = Ui.Empty(host, tools, "BowlInside", BowlCentre + new Vector2(0, 90)).transform;
        fillBowl(kitchen);
        var front = Ui.Picture(host, tools, "BowlFront", "Kitchen/bowl_front", BowlCentre);
        Layer(front.gameObject, BowlFrontLayer);
        kitchen.FlourDust = kitchen.Dust("FloorParticle", Color.FromHex("#fffaf0"));
        kitchen.PowderDust = kitchen.Dust("BakingPowderParticle", Color.FromHex("#ffe9a8"));

        var hud = Ui.Empty(host, c, "Hud", Vector2.Zero);
        Layer(hud, InterfaceLayer);
        kit.BackButton(scene.BackFunc, parent: hud.transform);
        kitchen.Equipment = DonutLineWidgets.Equipment.Make(kit, hud.transform);
        kitchen.WorkingHint = kit.Hint(hud.transform, "WorkingSpotHint", ToCanvas(WorkingSpot + new Vector2(0, 230)));
        kitchen.BeaterHint = kit.Hint(hud.transform, "BeaterHint", ToCanvas(BeaterSpot + new Vector2(0, 330)));
        kitchen.Pour = kit.Sound("FloorSound", "pour");
        kitchen.Pour.loop = true;
        return kitchen;
    }

    public static Vector2 ToCanvas(Vector2 inTools) => inTools + ToolsOrigin;

    /// <summary>Something the bowl holds, grown from nothing by the tool that pours it.</summary>
    public GameObject Content(string name, string art, Vector2 at, Vector2 size)
    {
        var content = Ui.Picture(Host, Inside, name, art, at, size);
        content.transform.localScale = new Vector3(0, 0, 1);
        return content.gameObject;
    }

    /// <summary>The mixture the beater shows while it beats (hidden until then): <paramref name="art"/> with
    /// <paramref name="swirlArt"/> turning and rocking over it.</summary>
    public Animation Mixture(string art, string swirlArt, string clipName)
    {
        var mixture = Ui.Picture(Host, Inside, "Mixture", art, Vector2.Zero);
        var swirl = Ui.Picture(Host, mixture.transform, "MixtureSwirl", swirlArt, Vector2.Zero);
        var animator = mixture.gameObject.AddComponent<Animation>(a =>
        {
            a.clip = new AnimationClip(0.5, loop: true) { name = clipName }
                .Add(FloatTrack.RotationZ(swirl.transform, new Keyframe(0, 0), new Keyframe(0.25, 8), new Keyframe(0.5, 0)))
                .Add(FloatTrack.LocalPositionX(swirl.transform, new Keyframe(0, -8), new Keyframe(0.25, 8), new Keyframe(0.5, -8)));
            a.enabled = false;
        });
        mixture.gameObject.SetActive(false);
        return animator;
    }

    public ParticleEffect Dust(string name, Color tint) => Kit.Dust(Tools, name, BowlCentre + new Vector2(-20, 240), tint);

    /// <summary>A tool's object in the tools' container; its pictures go on as children.</summary>
    public GameObject Tool(string name, Vector2 at, Vector2 pictureSize, Vector2 grabSize) =>
        Kit.Tool(name, at, pictureSize, grabSize, Tools);

    /// <summary>The beater, waiting off to the right, tilted until it settles in the bowl; made first so that the
    /// other tools stand in front of it. It is enabled by the tool before it.</summary>
    public DonutBeater Beater(Animation mixtureAnimator)
    {
        var beater = Tool("Beater", BeaterSpot with { X = WaitingX }, new Vector2(240, 440), new Vector2(260, 460));
        Layer(beater, PouringLayer);
        beater.transform.localEulerZ = BeaterTilt;
        var mixerPicture = Ui.Picture(Host, beater.transform, "Mixer", "Donut/hand_mixer", Vector2.Zero);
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
        var beaterSound = Kit.Sound("BeaterSound", "whisk");
        beaterSound.loop = true;
        return beater.AddComponent<DonutBeater>(b =>
        {
            Equipment.Equip(b);
            b.enabled = false;
            b.HandIndicator = BeaterHint;
            b.BeaterSound = beaterSound;
            b.MixtureAnimator = mixtureAnimator;
            b.winSound = [Kit.Sound("Yay", "yay"), Kit.Sound("Fanfare", "fanfare")];
            b.BaloonsParticle = Equipment.Balloons;
            b.CompleteSound = Kit.Sound("CompleteSound", "chime");
            b.LoadingPanel = Equipment.Loading;
        });
    }

    /// <summary>The baking powder and the flour (made in that order, so the flour stands in front), waiting off to
    /// the right: the flour slides the baking powder in, which slides <paramref name="afterPowder"/> in.</summary>
    public DonutFlourDrag FlourAndBakingPowder(GameObject afterPowder, GameObject flourIn, GameObject powderIn)
    {
        var powder = Tool("BakingPowderObj", WorkingSpot with { X = WaitingX }, new Vector2(200, 260), new Vector2(230, 290));
        Ui.Picture(Host, powder.transform, "Tin", "Kitchen/baking_powder", Vector2.Zero);
        var flour = Tool("FlourObj", WorkingSpot with { X = WaitingX }, new Vector2(260, 340), new Vector2(270, 360));
        Ui.Picture(Host, flour.transform, "Bag", "Kitchen/flour_bag", Vector2.Zero);
        var powderTool = powder.AddComponent<DonutBakingPowderDrag>(b =>
        {
            Equipment.Equip(b);
            b.enabled = false;
            b.BakingPowderIndicator = WorkingHint;
            b.SugarDrag = afterPowder;
            b.FlourInBowl = powderIn;
            b.BakingPowderParticle = PowderDust;
            b.FloorSound = Pour;
        });
        return flour.AddComponent<DonutFlourDrag>(f =>
        {
            Equipment.Equip(f);
            f.enabled = false;
            f.FlourIndicator = WorkingHint;
            f.BakingPowderIndicator = WorkingHint;
            f.dragBakingPowder = powderTool;
            f.BakingPowderObj = powder;
            f.FlourInBowl = flourIn;
            f.FloorParticle = FlourDust;
            f.FloorSound = Pour;
        });
    }

    public static void Layer(GameObject go, int order)
    {
        var sorting = go.GetComponent<SortingOverride>() ?? go.AddComponent<SortingOverride>();
        sorting.sortingOrder = order;
    }
}

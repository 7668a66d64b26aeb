using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "MakingScene", the cake batter kitchen: the bowl in the middle of the counter (back half, the batter stages,
/// the butter pieces, the yolk and the whisked batter, then the front half on top), the flour bag, baking powder
/// and milk jug waiting on the right of the counter, the butter knife and the egg off to the right until they
/// slide in, the whisk above the bowl until the egg calls it, and the interface over it all: back button,
/// progress bar, skip button, praise, the fade panel, balloons, the next button of the donut line, the layer
/// popup and the loading panel.
/// <para>Draw layers: the kitchen at 0, a tool while it pours at 1 (between the batter and the bowl's front,
/// so the milk stream falls into the bowl) and the whisk there too, the bowl's front at 2, the tools at 5
/// and the interface at 10.</para>
/// </summary>
public sealed class MakingSceneLayout : SceneLayout
{

    public static readonly Vector2 BowlCentre = new(-165, -250);
    /// <summary>The batter pictures sit 90 units above the bowl's centre.</summary>
    public static readonly Vector2 BatterCentre = BowlCentre + new Vector2(0, 90);
    /// <summary>The bowl's trigger area: wider and much taller than the bowl, so a rough drop still lands.
    /// Its right edge stays clear of the knife and the egg where they slide in (x 314).</summary>
    public static readonly Vector2 BowlTriggerSize = new(600, 560);
    public static readonly Vector2 BowlTriggerOffset = new(0, 10);

    public static readonly Vector2 FlourStart = new(360, -250);
    public static readonly Vector2 BakingPowderStart = new(585, -300);
    public static readonly Vector2 MilkStart = new(800, -258);
    public static readonly Vector2 ButterStart = new(1200, -330);
    public static readonly Vector2 EggStart = new(1200, -300);
    public static readonly Vector2 WhiskStart = new(-165, 820);
    public static readonly Vector2 FillBarStart = new(250, 700);
    public static readonly Vector2 FillBarPlace = new(250, 440);

    public const int PouringLayer = IngredientTool.PouringDrawOrder;
    public const int BowlFrontLayer = 2;
    public const int ToolLayer = IngredientTool.AfterPourDrawOrder;
    public const int InterfaceLayer = 10;
    /// <summary>The scale of a button that pops up later.</summary>
    public const float HiddenScale = 0.001f;

    private static readonly Color[] ConfettiColours =
    [
        Color.FromHex("#ff5d8f"), Color.FromHex("#ffd23f"), Color.FromHex("#3bceac"),
        Color.FromHex("#5aa9e6"), Color.FromHex("#b388eb"),
    ];

    public override string Name => SceneCatalog.MakingScene;

    public override void Build(EngineHost host)
    {
        var canvasGo = Ui.Canvas(host);
        var canvas = canvasGo.GetComponent<Canvas>()!;
        var c = canvasGo.transform;
        Ui.Background(host, c, "Kitchen/batter_bg");
        var controller = host.CreateObject("MakingSceneController", c).AddComponent<MakingScene>();
        var sounds = Sounds(host, c);

        // The bowl, the batter inside it and the bowl's front.
        var bowl = Ui.Empty(host, c, IngredientTool.BowlName, BowlCentre);
        bowl.transform.sizeDelta = new Vector2(600, 340);
        bowl.AddComponent<BoxCollider2D>(b =>
        {
            b.size = BowlTriggerSize;
            b.offset = BowlTriggerOffset;
            b.isTrigger = true;
        });
        Ui.Picture(host, bowl.transform, "BowlBack", "Kitchen/bowl_back", Vector2.Zero);

        var batter = Ui.Empty(host, c, "Batter", BatterCentre).transform;
        var content = BatterContent(host, batter);
        var markers = new GameObject[5];
        for (var i = 0; i < 5; i++)
            markers[i] = Ui.Empty(host, batter, "ButterPlace" + i, new Vector2(-150 + 75 * i, 20 + (i % 2) * 22));
        var pieces = new GameObject[5];
        for (var i = 0; i < 5; i++)
        {
            // They wait under the knife's blade, where it cuts them (hidden until then).
            var piece = Ui.Picture(host, batter, "ButterPiece" + i, $"Kitchen/butter_piece_{i + 1}", new Vector2(-120 + 8 * i, 200));
            piece.enabled = false;
            pieces[i] = piece.gameObject;
        }
        var yolkPlace = Ui.Empty(host, batter, "YolkPlace", new Vector2(-6, 111));
        var yolk = Ui.Picture(host, yolkPlace.transform, "EggInBowl", "Kitchen/egg_yolk", new Vector2(13, 170));
        yolk.transform.localScale = new Vector3(0, 0, 1);
        var mixed = Ui.Picture(host, batter, "BatterMixed", "Kitchen/batter_mixed", Vector2.Zero);
        var swirl = Ui.Picture(host, batter, "BatterSwirl", "Kitchen/batter_swirl", Vector2.Zero);
        mixed.alpha = 0;
        swirl.alpha = 0;
        var mixtureAnimator = swirl.gameObject.AddComponent<Animation>(a =>
        {
            a.clip = new AnimationClip(0.6, loop: true) { name = "BatterSwirl" }
                .Add(FloatTrack.LocalPositionX(swirl.transform, new Keyframe(0, 0), new Keyframe(0.3, 10), new Keyframe(0.6, 0)))
                .Add(FloatTrack.RotationZ(swirl.transform, new Keyframe(0, -2), new Keyframe(0.3, 2), new Keyframe(0.6, -2)));
            a.enabled = false;
        });

        var front = Ui.Picture(host, c, "BowlFront", "Kitchen/bowl_front", BowlCentre);
        Layer(front.gameObject, BowlFrontLayer);

        var flourDust = Dust(host, c, "FloorParticle", Color.FromHex("#fffaf0"));
        var powderDust = Dust(host, c, "BakingPowderParticle", Color.FromHex("#ffe9a8"));

        // Interface layer objects the tools refer to are made first, drawn on top through their layer.
        var hud = Ui.Empty(host, c, "Hud", Vector2.Zero);
        Layer(hud, InterfaceLayer);
        var (fillBar, fillFront) = ProgressBar(host, hud.transform);
        var fillBarPlace = Ui.Empty(host, hud.transform, "FillBarPosition", FillBarPlace);
        Ui.Button(host, hud.transform, FinishCelebration.CloseButtonName, "Shell/btn_back", new Vector2(-830, 430), () =>
        {
            controller.ShowIntAdFunc();
            controller.BackFunc();
        });
        var skip = Ui.Button(host, hud.transform, "SkipBtn", "Shell/btn_play", new Vector2(830, 430), controller.NextFunc, new Vector2(170, 170));
        Ui.Text(host, skip.transform, "SkipLabel", "Skip", new Vector2(0, -110), new Vector2(220, 60), 48, Color.white, outlined: true);
        skip.gameObject.SetActive(false);
        var confetti = Confetti(host, hud.transform);
        var praiseWord = PraiseWord(host, hud.transform);
        FadePanel(host, hud.transform);
        var balloons = Balloons(host, hud.transform);
        var next2 = Ui.Button(host, hud.transform, DragDropBeater.NextButton2Name, "Shell/btn_play", new Vector2(760, -380),
            controller.NextFunc2, new Vector2(260, 260));
        // Tiny rather than 0 until the whisk pops it up: a graphic scaled to exactly 0 would catch every press.
        next2.transform.localScale = new Vector3(HiddenScale, HiddenScale, 1);
        var (popup, popupText) = Popup(host, hud.transform, controller);
        var loading = ShellWidgets.LoadingPanel(host, hud.transform);

        void Common(IngredientTool t)
        {
            t.SceneCanvas = canvas;
            t.BackToolSound = sounds.Back;
            t.HitSound = sounds.Hit;
            t.MoveSound = sounds.Move;
            t.AppreciationSound = sounds.Praise;
            t.ConfettiParticle = confetti;
            t.PraiseWord = praiseWord;
        }

        // The whisk, above the bowl until the egg brings it down.
        var whisk = Tool(host, c, "Beater", WhiskStart, new Vector2(190, 440), new Vector2(260, 480));
        Layer(whisk, PouringLayer);
        var whiskPicture = Ui.Picture(host, whisk.transform, "WhiskPicture", "Kitchen/whisk", Vector2.Zero);
        whisk.AddComponent<Animation>(a =>
        {
            // It turns the picture, not the whisk: the whisk's own placement must change only when it is moved.
            a.clip = new AnimationClip(0.3, loop: true) { name = "WhiskTurn" }
                .Add(FloatTrack.RotationZ(whiskPicture.transform, new Keyframe(0, -6), new Keyframe(0.15, 6), new Keyframe(0.3, -6)));
            a.enabled = false;
        });
        var whiskHint = Hint(host, whisk.transform, "BeaterHint", 440, sweep: true);
        whisk.SetActive(false);

        // Created last to first so that the first tool is on top where their pictures touch.
        var egg = Tool(host, c, "Egg", EggStart, new Vector2(130, 165), new Vector2(220, 250));
        var eggImgs = new[]
        {
            Ui.Picture(host, egg.transform, "EggWhole", "Kitchen/egg", Vector2.Zero),
            Ui.Picture(host, egg.transform, "EggShellLeft", "Kitchen/egg_shell_left", new Vector2(-30, 0)),
            Ui.Picture(host, egg.transform, "EggShellRight", "Kitchen/egg_shell_right", new Vector2(30, 0)),
        };
        eggImgs[1].enabled = false;
        eggImgs[2].enabled = false;
        var eggHint = Hint(host, egg.transform, "EggHint", 165);

        var butter = Tool(host, c, "ButterKnife", ButterStart, new Vector2(320, 80), new Vector2(320, 200));
        Ui.Picture(host, butter.transform, "Knife", "Kitchen/butter_knife", Vector2.Zero);
        var butterHint = Hint(host, butter.transform, "ButterHint", 80);

        var milk = Tool(host, c, "MilkJug", MilkStart, new Vector2(260, 300), new Vector2(280, 330));
        Ui.Picture(host, milk.transform, "Jug", "Kitchen/milk_jug", Vector2.Zero);
        var milkAnimation = MilkStream(host, milk.transform, c);
        var milkHint = Hint(host, milk.transform, "MilkHint", 300);

        var powder = Tool(host, c, "BakingPowder", BakingPowderStart, new Vector2(200, 260), new Vector2(230, 290));
        Ui.Picture(host, powder.transform, "Tin", "Kitchen/baking_powder", Vector2.Zero);
        var powderHint = Hint(host, powder.transform, "BakingPowderHint", 260);

        var flour = Tool(host, c, "FlourBag", FlourStart, new Vector2(260, 340), new Vector2(270, 360));
        Ui.Picture(host, flour.transform, "Bag", "Kitchen/flour_bag", Vector2.Zero);
        var flourHint = Hint(host, flour.transform, "FlourHint", 340);
        flourHint.enabled = true; // the first tool's hint image starts on; hand-overs switch on the others

        var eggTool = egg.AddComponent<DragDropEgg>(e =>
        {
            Common(e);
            e.enabled = false;
            e.EggIndicator = eggHint;
            e.EggImgs = eggImgs;
            e.EggInBowl = yolk.gameObject;
            e.EggSound = sounds.Egg;
            e.Beater = whisk;
            e.BeaterIndicator = whiskHint;
            e.FillBar = fillBar;
            e.FillBarPosition = fillBarPlace;
        });
        var butterTool = butter.AddComponent<DragDropButter>(b =>
        {
            Common(b);
            b.enabled = false;
            b.ButterIndicator = butterHint;
            b.EggIndicator = eggHint;
            b.dragDropEgg = eggTool;
            b.ButterInBowl = pieces;
            b.ButterInBowlPostion = markers;
            b.ButterSound = sounds.Butter;
        });
        var milkTool = milk.AddComponent<DragDropMilk>(m =>
        {
            Common(m);
            m.MilkIndicator = milkHint;
            m.ButterIndicator = butterHint;
            m.dragDropButter = butterTool;
            m.FlourInBowl = content;
            m.MilkAnimation = milkAnimation;
            m.FloorSound = sounds.Pour;
        });
        var powderTool = powder.AddComponent<DragDropBakingPowder>(b =>
        {
            Common(b);
            b.BakingPowderIndicator = powderHint;
            b.MilkIndicator = milkHint;
            b.dragDropMilk = milkTool;
            b.FlourInBowl = content;
            b.BakingPowderParticle = powderDust;
            b.FloorSound = sounds.Pour;
        });
        flour.AddComponent<DragDropFlour>(f =>
        {
            Common(f);
            f.FlourIndicator = flourHint;
            f.BakingPowderIndicator = powderHint;
            f.dragDropBakingPowder = powderTool;
            f.dragDropMilk = milkTool;
            f.FlourInBowl = content;
            f.FloorParticle = flourDust;
            f.FloorSound = sounds.Pour;
        });
        whisk.AddComponent<DragDropBeater>(b =>
        {
            Common(b);
            b.EggIndicator = whiskHint;
            b.FillBarFront = fillFront;
            b.FillBar = fillBar;
            b.MixtureImgs = [mixed, swirl];
            b.MixtureAnimator = mixtureAnimator;
            b.BeaterSound = sounds.Whisk;
            b.CompleteSound = sounds.Complete;
            b.winSound = sounds.Win;
            b.BaloonsParticle = balloons;
            b.LoadingPanel = loading;
            b.makingScene = controller;
        });

        controller.Popup = popup;
        controller.text = popupText;
        controller.SkipBtn = skip.gameObject;
    }

    private readonly record struct SceneSounds(AudioSource Back, AudioSource Hit, AudioSource Move, AudioSource Pour,
        AudioSource Butter, AudioSource Egg, AudioSource Whisk, AudioSource Complete, AudioSource[] Praise, AudioSource[] Win);

    private static SceneSounds Sounds(EngineHost host, Transform canvas)
    {
        var group = Ui.Empty(host, canvas, "Sounds", Vector2.Zero).transform;
        AudioSource Source(string name, string clip, bool loop = false) =>
            host.CreateObject(name, group).AddComponent<AudioSource>(s =>
            {
                s.clip = SoundBank.Clip(clip);
                s.playOnAwake = false;
                s.loop = loop;
            });
        return new SceneSounds(
            Back: Source("BackToolSound", "back"),
            Hit: Source("HitSound", "drop"),
            Move: Source("MoveSound", "whoosh"),
            // The pour lasts longer than the clip: it loops until the tool's sequence stops it.
            Pour: Source("FloorSound", "pour", loop: true),
            Butter: Source("ButterSound", "pop"),
            Egg: Source("EggSound", "crack"),
            // Not looping: steady whisking restarts it each time it ends, and each restart is progress.
            Whisk: Source("BeaterSound", "whisk"),
            Complete: Source("CompleteSound", "chime"),
            Praise: [Source("Great", "great"), Source("Yummy", "yummy"), Source("Wow", "wow")],
            Win: [Source("Yay", "yay"), Source("Fanfare", "fanfare")]);
    }

    /// <summary>The heap the flour, baking powder and milk grow (scale 0 to 0.81), sized so that at its last
    /// stage it fills the bowl.</summary>
    private static GameObject BatterContent(EngineHost host, Transform batter)
    {
        var size = new Vector2(520, 220) / BatterStages.MilkScale;
        var flour = Ui.Picture(host, batter, "FlourInBowl", "Kitchen/batter_flour", Vector2.Zero, size);
        var powderStage = Ui.Picture(host, flour.transform, "PowderStage", "Kitchen/batter_powder", Vector2.Zero, size);
        var milkStage = Ui.Picture(host, flour.transform, "MilkStage", "Kitchen/batter_milk", Vector2.Zero, size);
        powderStage.alpha = 0;
        milkStage.alpha = 0;
        flour.transform.localScale = new Vector3(0, 0, 1);
        flour.gameObject.AddComponent<BatterStages>(s =>
        {
            s.Content = flour.transform;
            s.PowderStage = powderStage;
            s.MilkStage = milkStage;
        });
        return flour.gameObject;
    }

    /// <summary>A tool: an object on the tool layer with a generous invisible grab area (its pictures are
    /// children) and a trigger the size of that area.</summary>
    private static GameObject Tool(EngineHost host, Transform canvas, string name, Vector2 at, Vector2 pictureSize, Vector2 grabSize)
    {
        var go = Ui.Empty(host, canvas, name, at);
        go.transform.sizeDelta = pictureSize;
        Layer(go, ToolLayer);
        var grab = Ui.Empty(host, go.transform, "GrabArea", Vector2.Zero);
        grab.transform.sizeDelta = grabSize;
        grab.AddComponent<Image>(i => i.alpha = 0);
        go.AddComponent<BoxCollider2D>(b =>
        {
            b.size = grabSize;
            b.isTrigger = true;
        });
        return go;
    }

    /// <summary>A pointing hand over a tool (hidden; its image catches nothing): it bobs, or for the whisk
    /// sweeps left and right.</summary>
    private static Image Hint(EngineHost host, Transform tool, string name, float toolHeight, bool sweep = false)
    {
        var hand = Ui.Picture(host, tool, name, "Kitchen/hint_hand", new Vector2(0, toolHeight / 2 + 115));
        hand.raycastTarget = false;
        hand.enabled = false;
        hand.gameObject.AddComponent<DesignerTween>(t =>
        {
            t.Kind = sweep ? DesignerTweenKind.MoveLocalX : DesignerTweenKind.MoveLocalY;
            t.EndFloat = sweep ? 90 : 30;
            t.IsRelative = true;
            t.Duration = sweep ? 0.7f : 0.45f;
            t.Ease = Ease.InOutSine;
            t.Loops = -1;
            t.LoopType = LoopType.Yoyo;
        });
        if (sweep) hand.transform.localPosition += new Vector3(-45, 0, 0);
        hand.gameObject.SetActive(false);
        return hand;
    }

    private static void Layer(GameObject go, int order) => go.AddComponent<SortingOverride>(s => s.sortingOrder = order);

    /// <summary>Puffs falling from the tilted bag's mouth into the bowl.</summary>
    private static ParticleEffect Dust(EngineHost host, Transform canvas, string name, Color tint) =>
        Ui.Empty(host, canvas, name, new Vector2(-205, 60)).AddComponent<ParticleEffect>(p =>
        {
            p.sprite = ArtLibrary.Instance.Get("Kitchen/flour_dust");
            p.playOnAwake = false;
            p.looping = true;
            p.duration = 1;
            p.rate = 28;
            p.lifetime = new FloatRange(0.6f, 0.9f);
            p.direction = -90;
            p.spread = 35;
            p.startSpeed = new FloatRange(120, 260);
            p.gravity = new Vector2(0, -300);
            p.startSize = new FloatRange(30, 52);
            p.endSize = new FloatRange(60, 90);
            p.startColor = tint;
            p.endColor = tint with { a = 0 };
            p.shape = ParticleShape.Circle;
            p.shapeRadius = 30;
        });

    /// <summary>The milk falling from the jug's spout: it fades in and ripples while the jug pours, and each
    /// ripple splashes drops where it meets the batter. Placed so that it hangs straight down from the spout
    /// when the jug is tilted to its pour angle.</summary>
    private static Animation MilkStream(EngineHost host, Transform jug, Transform canvas)
    {
        var splash = Ui.Empty(host, canvas, "MilkSplash", BatterCentre + new Vector2(-20, 10)).AddComponent<ParticleEffect>(p =>
        {
            p.sprite = ArtLibrary.Instance.Get("Kitchen/milk_drop");
            p.playOnAwake = false;
            p.looping = false;
            p.duration = 0;
            p.rate = 0;
            p.burstCount = 6;
            p.lifetime = new FloatRange(0.35f, 0.55f);
            p.direction = 90;
            p.spread = 120;
            p.startSpeed = new FloatRange(150, 280);
            p.gravity = new Vector2(0, -900);
            p.startSize = new FloatRange(16, 26);
            p.endSize = new FloatRange(10, 16);
        });
        var stream = Ui.Picture(host, jug, "MilkStream", "Kitchen/milk_stream", new Vector2(-269.5f, 123.3f));
        stream.transform.localEulerZ = -DragDropMilk.Constants.PourAngle;
        stream.alpha = 0;
        return stream.gameObject.AddComponent<Animation>(a =>
        {
            a.clip = new AnimationClip(0.4, loop: true) { name = "MilkPour" }
                .Add(FloatTrack.Alpha(stream, new Keyframe(0, 0.85f), new Keyframe(0.2, 1f), new Keyframe(0.4, 0.85f)))
                .AddEvent(0, splash.Play);
            a.enabled = false;
        });
    }

    private static (GameObject Bar, Image Fill) ProgressBar(EngineHost host, Transform hud)
    {
        var frame = Ui.Picture(host, hud, "FillBar", "Kitchen/progress_frame", FillBarStart);
        var fill = Ui.Picture(host, frame.transform, "FillBarFront", "Kitchen/progress_fill", Vector2.Zero);
        fill.preserveAspect = false;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        frame.gameObject.SetActive(false);
        return (frame.gameObject, fill);
    }

    private static ParticleEffect Confetti(EngineHost host, Transform hud) =>
        Ui.Empty(host, hud, "ConfettiParticle", new Vector2(0, 560)).AddComponent<ParticleEffect>(p =>
        {
            p.sprite = ArtLibrary.Instance.Get("Fx/confetti");
            p.playOnAwake = false;
            p.looping = false;
            p.duration = 0;
            p.rate = 0;
            p.burstCount = 70;
            p.lifetime = new FloatRange(1.6f, 2.4f);
            p.direction = -90;
            p.spread = 100;
            p.startSpeed = new FloatRange(200, 650);
            p.gravity = new Vector2(0, -500);
            p.startSize = new FloatRange(22, 36);
            p.endSize = new FloatRange(18, 30);
            p.rotationSpeed = new FloatRange(-360, 360);
            p.palette = ConfettiColours;
            p.shape = ParticleShape.Box;
            p.shapeSize = new Vector2(1400, 20);
        });

    private static PraiseWord PraiseWord(EngineHost host, Transform hud)
    {
        var label = Ui.Text(host, hud, "PraiseWord", "", new Vector2(0, 290), new Vector2(800, 150), 120,
            Color.FromHex("#ffd23f"), outlined: true);
        return label.gameObject.AddComponent<PraiseWord>(w => w.Word = label);
    }

    /// <summary>The veil the finish fades in; it lets everything through until the finish makes it catch input.</summary>
    private static void FadePanel(EngineHost host, Transform hud)
    {
        var panel = Ui.Blocker(host, hud, FinishCelebration.FadePanelName, Ui.Cream with { a = 0 });
        panel.raycastTarget = false;
        panel.gameObject.AddComponent<DesignerTween>(t =>
        {
            t.Kind = DesignerTweenKind.Fade;
            t.EndFloat = 0.35f;
            t.Duration = 0.6f;
            t.AutoPlay = false;
        });
    }

    /// <summary>The finish: balloons rising from below the counter, a burst of stars and the win ribbon.</summary>
    private static GameObject Balloons(EngineHost host, Transform hud)
    {
        var group = Ui.Empty(host, hud, "BaloonsParticle", Vector2.Zero);
        string[] colours = ["red", "blue", "yellow", "red", "yellow", "blue"];
        for (var i = 0; i < colours.Length; i++)
        {
            var balloon = Ui.Picture(host, group.transform, "Balloon" + i, $"Kitchen/balloon_{colours[i]}",
                new Vector2(-750 + 300 * i, -760 - 60 * (i % 3)));
            var index = i;
            balloon.gameObject.AddComponent<DesignerTween>(t =>
            {
                t.Kind = DesignerTweenKind.MoveLocalY;
                t.EndFloat = 800;
                t.Duration = 4.5f + 0.4f * (index % 3);
                t.Delay = 0.15f * index;
                t.Ease = Ease.InQuad;
            });
        }
        group.transform.sizeDelta = new Vector2(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight);
        Ui.Empty(host, group.transform, "Stars", new Vector2(0, 120)).AddComponent<ParticleEffect>(p =>
        {
            p.sprite = ArtLibrary.Instance.Get("Fx/star");
            p.looping = false;
            p.duration = 0;
            p.rate = 0;
            p.burstCount = 40;
            p.lifetime = new FloatRange(0.8f, 1.3f);
            p.spread = 360;
            p.startSpeed = new FloatRange(300, 750);
            p.gravity = new Vector2(0, -600);
            p.startSize = new FloatRange(36, 60);
            p.endSize = new FloatRange(10, 18);
            p.rotationSpeed = new FloatRange(-240, 240);
        });
        var ribbon = Ui.Picture(host, group.transform, "WinBanner", "Kitchen/win_banner", new Vector2(0, 120));
        Ui.Text(host, ribbon.transform, "WinWord", "Well done!", new Vector2(0, 10), new Vector2(700, 120), 96, Color.white, outlined: true);
        ribbon.transform.localScale = new Vector3(0, 0, 1);
        ribbon.gameObject.AddComponent<DesignerTween>(t =>
        {
            t.Kind = DesignerTweenKind.UniformScale;
            t.EndFloat = 1;
            t.Duration = 0.5f;
            t.Ease = Ease.OutBack;
        });
        group.SetActive(false);
        return group;
    }

    /// <summary>The layer message: a ribbon across the top with the text and an OK button; it pops in.</summary>
    private static (GameObject Popup, Label Text) Popup(EngineHost host, Transform hud, MakingScene controller)
    {
        var popup = Ui.Empty(host, hud, "Popup", new Vector2(0, 300));
        var ribbon = Ui.Picture(host, popup.transform, "PopupRibbon", "Shell/title_ribbon", Vector2.Zero, catchesInput: true);
        var text = Ui.Text(host, ribbon.transform, "PopupText", "", new Vector2(0, 12), new Vector2(980, 100), 64, Color.white, outlined: true);
        var ok = Ui.Button(host, popup.transform, "OkBtn", "Shell/btn_ok", new Vector2(0, -170), controller.OkBtn);
        Ui.Caption(host, ok.transform, "OK", 60);
        popup.transform.localScale = new Vector3(HiddenScale, HiddenScale, 1);
        popup.AddComponent<DesignerTween>(t =>
        {
            t.Kind = DesignerTweenKind.UniformScale;
            t.EndFloat = 1;
            t.Duration = 0.45f;
            t.Ease = Ease.OutBack;
        });
        popup.SetActive(false);
        return (popup, text);
    }
}

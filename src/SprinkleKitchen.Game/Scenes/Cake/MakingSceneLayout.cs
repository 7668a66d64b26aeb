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
    /// <summary>Where the powder falls from the tipped bag's mouth into the bowl.</summary>
    public static readonly Vector2 DustSpot = new(-205, 60);

    public override string Name => SceneCatalog.MakingScene;

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "Kitchen/batter_bg");
        var c = kit.Root;
        var controller = kit.Controller<MakingScene>("MakingSceneController");
        _ = kit.SoundGroup;

        // The bowl, the batter inside it and the bowl's front.
        var bowl = kit.MixingBowl(c, BowlCentre, BowlTriggerSize, BowlTriggerOffset).transform;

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


        var flourDust = kit.Dust(c, "FloorParticle", DustSpot, Color.FromHex("#fffaf0"));
        var powderDust = kit.Dust(c, "BakingPowderParticle", DustSpot, Color.FromHex("#ffe9a8"));

        // Interface layer objects the tools refer to are made first, drawn on top through their layer.
        var hud = kit.Layer("Hud");
        var (fillBar, fillFront) = ProgressBar(host, hud);
        var fillBarPlace = Ui.Empty(host, hud, "FillBarPosition", FillBarPlace);
        kit.BackButton(() =>
        {
            controller.ShowIntAdFunc();
            controller.BackFunc();
        }, parent: hud);
        var skip = Ui.Button(host, hud, "SkipBtn", "Shell/btn_skip", new Vector2(830, 430), controller.NextFunc, new Vector2(170, 170));
        Ui.Text(host, skip.transform, "SkipLabel", "Skip", new Vector2(0, -110), new Vector2(220, 60), 48, Color.white, outlined: true);
        skip.gameObject.SetActive(false);
        var praise = kit.Praise(hud, ParticleLooks.ConfettiShower, new Vector2(0, 560));
        kit.FadePanel(hud);
        var balloons = kit.Celebration(hud, "BaloonsParticle", CelebrationStyle.KitchenWin(WinBanner.WellDone(new Vector2(0, 120))));
        var next2 = Ui.Button(host, hud, DragDropBeater.NextButton2Name, "Shell/btn_play", new Vector2(760, -380),
            controller.NextFunc2, new Vector2(260, 260));
        next2.transform.localScale = new Vector3(0, 0, 1); // until the whisk pops it up
        var (popup, popupText) = Popup(host, hud, controller, kit.Sound("CountSound", "ding"));
        var loading = kit.LoadingPanel(hud);
        var tools = kit.ToolEquipment(praise);

        // The whisk, above the bowl until the egg brings it down.
        var whisk = kit.Tool("Beater", WhiskStart, new Vector2(190, 440), new Vector2(260, 480));
        whisk.GetComponent<SortingOverride>()!.sortingOrder = IngredientTool.PouringDrawOrder;
        var whiskPicture = Ui.Picture(host, whisk.transform, "WhiskPicture", "Kitchen/whisk", Vector2.Zero);
        whisk.AddComponent<Animation>(a =>
        {
            // It turns the picture, not the whisk: the whisk's own placement must change only when it is moved.
            a.clip = new AnimationClip(0.3, loop: true) { name = "WhiskTurn" }
                .Add(FloatTrack.RotationZ(whiskPicture.transform, new Keyframe(0, -6), new Keyframe(0.15, 6), new Keyframe(0.3, -6)));
            a.enabled = false;
        });
        var whiskHint = kit.ToolHint(whisk.transform, "BeaterHint", 440, sweep: true);
        whisk.SetActive(false);

        // Created last to first so that the first tool is on top where their pictures touch.
        var egg = kit.Tool("Egg", EggStart, new Vector2(130, 165), new Vector2(220, 250));
        var eggImgs = kit.CrackingEgg(egg.transform);
        var eggHint = kit.ToolHint(egg.transform, "EggHint", 165, towards: bowl);

        var butter = kit.Tool("ButterKnife", ButterStart, new Vector2(320, 80), new Vector2(320, 200));
        Ui.Picture(host, butter.transform, "Knife", "Kitchen/butter_knife", Vector2.Zero);
        var butterHint = kit.ToolHint(butter.transform, "ButterHint", 80, towards: bowl);

        var milk = kit.Tool("MilkJug", MilkStart, new Vector2(260, 300), new Vector2(280, 330));
        Ui.Picture(host, milk.transform, "Jug", "Kitchen/milk_jug", Vector2.Zero);
        // It hangs straight down from the spout when the jug is tilted to its pour angle.
        var milkAnimation = kit.PourStream(milk.transform, "MilkStream", "Kitchen/milk_stream", new Vector2(-269.5f, 123.3f),
            DragDropMilk.Constants.PourAngle, c, "MilkSplash", BatterCentre + new Vector2(-20, 10), "Kitchen/milk_drop", "MilkPour");
        var milkHint = kit.ToolHint(milk.transform, "MilkHint", 300, towards: bowl);

        var powder = kit.Tool("BakingPowder", BakingPowderStart, new Vector2(200, 260), new Vector2(230, 290));
        Ui.Picture(host, powder.transform, "Tin", "Kitchen/baking_powder", Vector2.Zero);
        var powderHint = kit.ToolHint(powder.transform, "BakingPowderHint", 260, towards: bowl);

        var flour = kit.Tool("FlourBag", FlourStart, new Vector2(260, 340), new Vector2(270, 360));
        Ui.Picture(host, flour.transform, "Bag", "Kitchen/flour_bag", Vector2.Zero);
        var flourHint = kit.ToolHint(flour.transform, "FlourHint", 340, towards: bowl);
        flourHint.enabled = true; // the first tool's hint image starts on; hand-overs switch on the others

        var pour = kit.Sound("FloorSound", "pour", loop: true); // it loops until the tool's sequence stops it
        var butterSound = kit.Sound("ButterSound", "pop");
        var eggSound = kit.Sound("EggSound", "crack");
        // Not looping: steady whisking restarts it each time it ends, and each restart is progress.
        var whiskSound = kit.Sound("BeaterSound", "whisk");
        var complete = kit.Sound("CompleteSound", "chime");
        AudioSource[] win = [kit.Sound("Yay", "yay"), kit.Sound("Fanfare", "fanfare")];
        var eggTool = tools.Equip<DragDropEgg>(egg, e =>
        {
            e.enabled = false;
            e.EggIndicator = eggHint;
            e.EggImgs = eggImgs;
            e.EggInBowl = yolk.gameObject;
            e.EggSound = eggSound;
            e.Beater = whisk;
            e.BeaterIndicator = whiskHint;
            e.FillBar = fillBar;
            e.FillBarPosition = fillBarPlace;
        });
        var butterTool = tools.Equip<DragDropButter>(butter, b =>
        {
            b.enabled = false;
            b.ButterIndicator = butterHint;
            b.EggIndicator = eggHint;
            b.dragDropEgg = eggTool;
            b.ButterInBowl = pieces;
            b.ButterInBowlPostion = markers;
            b.ButterSound = butterSound;
        });
        var milkTool = tools.Equip<DragDropMilk>(milk, m =>
        {
            m.MilkIndicator = milkHint;
            m.ButterIndicator = butterHint;
            m.dragDropButter = butterTool;
            m.FlourInBowl = content;
            m.MilkAnimation = milkAnimation;
            m.FloorSound = pour;
        });
        var powderTool = tools.Equip<DragDropBakingPowder>(powder, b =>
        {
            b.BakingPowderIndicator = powderHint;
            b.MilkIndicator = milkHint;
            b.dragDropMilk = milkTool;
            b.FlourInBowl = content;
            b.BakingPowderParticle = powderDust;
            b.FloorSound = pour;
        });
        var flourTool = tools.Equip<DragDropFlour>(flour, f =>
        {
            f.FlourIndicator = flourHint;
            f.BakingPowderIndicator = powderHint;
            f.dragDropBakingPowder = powderTool;
            f.dragDropMilk = milkTool;
            f.FlourInBowl = content;
            f.FloorParticle = flourDust;
            f.FloorSound = pour;
        });
        tools.Equip<DragDropBeater>(whisk, b =>
        {
            b.EggIndicator = whiskHint;
            b.FillBarFront = fillFront;
            b.FillBar = fillBar;
            b.MixtureImgs = [mixed, swirl];
            b.MixtureAnimator = mixtureAnimator;
            b.BeaterSound = whiskSound;
            b.CompleteSound = complete;
            b.winSound = win;
            b.BaloonsParticle = balloons;
            b.LoadingPanel = loading;
            b.makingScene = controller;
        });

        // Their rest places are at the right edge of the screen: used, they fade out there.
        foreach (IngredientTool used in new IngredientTool[] { flourTool, powderTool, milkTool, butterTool })
            FadeWhenParked.On(used);

        controller.Popup = popup;
        controller.text = popupText;
        controller.SkipBtn = skip.gameObject;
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

    /// <summary>The cake's tiers stacked beside the OK button, with the arrow and the counting chime.</summary>
    private static LayerTiers Tiers(EngineHost host, Transform popup, Vector2 at, AudioSource count)
    {
        var stack = Ui.Empty(host, popup, "LayerTiers", at);
        var tiers = new Image[3];
        for (var i = 0; i < 3; i++)
            tiers[i] = Ui.Picture(host, stack.transform, "Tier" + i, $"Kitchen/layer_tier_{i}", new Vector2(0, -60 + 58 * i));
        var arrow = Ui.Picture(host, stack.transform, "TierArrow", "Kitchen/layer_arrow", new Vector2(-160, -60));
        arrow.gameObject.AddComponent<DesignerTween>(t =>
        {
            t.Kind = DesignerTweenKind.MoveLocalX;
            t.EndFloat = 18;
            t.IsRelative = true;
            t.Duration = 0.4f;
            t.Ease = Ease.InOutSine;
            t.Loops = -1;
            t.LoopType = LoopType.Yoyo;
        });
        return stack.AddComponent<LayerTiers>(l =>
        {
            l.Tiers = tiers;
            l.Arrow = arrow.transform;
            l.CountSound = count;
        });
    }

    /// <summary>The layer message: a ribbon across the top with the text and an OK button; it pops in.</summary>
    private static (GameObject Popup, Label Text) Popup(EngineHost host, Transform hud, MakingScene controller, AudioSource count)
    {
        var popup = Ui.Empty(host, hud, "Popup", new Vector2(0, 300));
        var ribbon = Ui.Picture(host, popup.transform, "PopupRibbon", "Shell/title_ribbon", Vector2.Zero, catchesInput: true);
        var text = Ui.Text(host, ribbon.transform, "PopupText", "", new Vector2(0, 12), new Vector2(980, 100), 64, Color.white, outlined: true);
        var ok = Ui.Button(host, popup.transform, "OkBtn", "Shell/btn_ok", new Vector2(0, -170), controller.OkBtn);
        Ui.Caption(host, ok.transform, "OK", 60, new Vector2(40, 0));
        Ui.Picture(host, ok.transform, "OkTick", "Shell/tick_icon", new Vector2(-95, 0), new Vector2(84, 84));
        // The chimes count on after OK hides the message.
        controller.LayerPicture = Tiers(host, popup.transform, new Vector2(-470, -170), count);
        popup.transform.localScale = new Vector3(0, 0, 1);
        Ui.PopIn(popup, 0.45f);
        popup.SetActive(false);
        return (popup, text);
    }
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "DonutFry": the fryer in the middle of the counter with its oil "FryerBack", its heat gauge (needle "Pin") and
/// its switch "OnOffBtn"; the raw tray with "Donut1" and "Donut2" slides in from the left once the oil is hot, the
/// serving tray "Tray2" from the right once the fryer is off; a timer over each donut's place in the oil ("Timer1"
/// left, "Timer2" right) runs green while the donuts fry and red while they are done. The burnt
/// dialog "Dialogue" holds a burnt donut, a retry arrow "RetryBtn" and a house "HomeBtn".
/// </summary>
public sealed class DonutFryLayout : SceneLayout
{
    public static readonly Vector2 FryerAt = new(10, 60);
    public const float FryerScale = 0.92f;
    /// <summary>Positions inside the fryer picture (its centre at 0, 0).</summary>
    public static readonly Vector2 OilAt = new(0, 134);
    public static readonly Vector2 OilTrigger = new(700, 220);
    public static readonly Vector2 GaugeAt = new(-110, -105);
    public static readonly Vector2 SwitchAt = new(190, -105);
    /// <summary>The donuts' places in the oil, from its centre.</summary>
    public static readonly Vector2[] FryPlaces = [new(-170, 0), new(170, 0)];
    /// <summary>The trays slide along the counter inside their own spots, so their local x of -315 and 333 sit
    /// left and right of the fryer.</summary>
    public static readonly Vector2 RawTraySpot = new(-300, -80);
    public static readonly Vector2 ServingTraySpot = new(300, -80);
    public const float TrayStartX = 1400f;
    public static readonly Vector2[] RawPlaces = [new(-90, 20), new(90, 20)];
    public static readonly Vector2[] ServePlaces = [new(-100, 20), new(100, 20)];
    public static readonly Vector2 DonutTrigger = new(130, 130);
    /// <summary>Each timer floats over its donut's place in the oil.</summary>
    public static readonly Vector2[] TimerAt = [new(-146, 330), new(166, 330)];
    public const float TimerScale = 0.8f;
    /// <summary>Where bubbles rise from, low enough in the oil that a rising bubble stays inside it.</summary>
    public static readonly Vector2[] BubbleSpots = [new(-280, -10), new(-170, -45), new(-60, 0), new(40, -35), new(150, 5), new(270, -25), new(0, -20)];
    public static readonly Vector2 HintAbove = new(20, 130);

    public override string Name => SceneCatalog.DonutFry;

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "Donut/fry_bg");
        var root = kit.Root;
        var fry = kit.Controller<DonutFry>("FryController");

        var fryer = Ui.Picture(host, root, "Fryer", "Donut/fry_fryer", FryerAt).transform;
        fryer.localScale = new Vector3(FryerScale, FryerScale, 1);
        var oil = Ui.Picture(host, fryer, DonutDragTwo.FryerName, "Donut/fry_oil", OilAt).gameObject;
        oil.AddComponent<BoxCollider2D>(b =>
        {
            b.size = OilTrigger;
            b.isTrigger = true;
        });
        var fryPlaces = Ui.EmptiesAt(host, oil.transform, "DonutPos", FryPlaces, first: 1);
        var bubbleSpots = Ui.EmptiesAt(host, oil.transform, "BubblePosition", BubbleSpots, first: 0);
        var bubbles = Bubbles(host, oil.transform);

        var gauge = Ui.Picture(host, fryer, "Gauge", "Donut/fry_gauge", GaugeAt).transform;
        Ui.Picture(host, gauge, "Cold", "Donut/fry_flame", new Vector2(-175, 0)).color = Color.FromHex("#9fd8ff");
        Ui.Picture(host, gauge, "Hot", "Donut/fry_flame", new Vector2(175, 0));
        var pin = Ui.Picture(host, gauge, "Pin", "Donut/fry_needle", new Vector2(DonutFry.ColdPinX, 40)).transform;
        var onOff = Ui.Button(host, fryer, "OnOffBtn", "Donut/fry_switch", SwitchAt, fry.OnOffButtonFunc, sound: null);

        var timers = new GameObject[2];
        var green = new Image[2];
        var red = new Image[2];
        for (var i = 0; i < 2; i++) (timers[i], green[i], red[i]) = Timer(host, root, i);

        var rawSpot = Ui.Empty(host, root, "RawTraySpot", RawTraySpot).transform;
        var rawTray = Ui.Picture(host, rawSpot, "RawTray", "Donut/fry_tray_raw", new Vector2(-TrayStartX, 0)).gameObject;
        var servingSpot = Ui.Empty(host, root, "ServingTraySpot", ServingTraySpot).transform;
        var servingTray = Ui.Picture(host, servingSpot, DonutDragTwo.ServingTrayName, "Donut/fry_tray_serve", new Vector2(TrayStartX, 0)).gameObject;
        servingTray.AddComponent<BoxCollider2D>(b =>
        {
            b.size = servingTray.transform.sizeDelta;
            b.isTrigger = true;
        });
        var servePlaces = Ui.EmptiesAt(host, servingTray.transform, "DonutPos2_", ServePlaces, first: 1);

        var donuts = new GameObject[2];
        for (var i = 0; i < 2; i++) donuts[i] = Donut(host, rawTray.transform, i);

        // Hints: on each raw donut (riding in with the tray), on the switch, and on each donut in the oil.
        var rawHints = new Image[2];
        for (var i = 0; i < 2; i++)
        {
            rawHints[i] = kit.Hint(rawTray.transform, "RawDonutHint" + (i + 1), RawPlaces[i] + HintAbove, shown: true);
            rawHints[i].enabled = false;
        }
        var switchHint = kit.Hint(fryer, "OnOffIndicator", SwitchAt + HintAbove, shown: true);
        var servingHints = new Image[2];
        for (var i = 0; i < 2; i++)
        {
            servingHints[i] = kit.Hint(oil.transform, "FriedDonutHint" + (i + 1), FryPlaces[i] + HintAbove, shown: true);
            servingHints[i].enabled = false;
        }

        kit.BackButton(fry.BackFunc);
        var ui = kit.Layer("InterfaceLayer");
        var praise = kit.Praise(ui);
        kit.FadePanel(ui);
        var balloons = kit.Celebration(ui, "BaloonsParticle", CelebrationStyle.KitchenWin(WinBanner.WellDone(new Vector2(0, 250))));
        var loading = kit.LoadingPanel(ui);
        var (dialogue, retryBox) = BurntDialog(host, ui, fry);

        var pieces = PieceEquipment.For(kit);
        var win = kit.Sound("WinSound", "yay");
        fry.OnOffBtn = onOff;
        fry.OnOffIndicator = switchHint;
        fry.Pin = pin;
        fry.BubbleAnimator = bubbles;
        fry.BubblePositions = bubbleSpots;
        fry.Tray = rawTray;
        fry.Indicator2 = rawHints[0];
        fry.Tray2 = servingTray;
        fry.Indicator5 = servingHints[0];
        fry.ButtonSound = kit.Sound("ButtonSound", "click");
        fry.FrySound = kit.Sound("FrySound", "sizzle", loop: true);

        var drags = new DonutDragTwo[2];
        for (var i = 0; i < 2; i++)
        {
            var index = i;
            drags[i] = pieces.Equip<DonutDragTwo>(donuts[i], d =>
            {
                d.isDragAble = index == 0;
                d.DonutPos = fryPlaces[index];
                d.DonutPos2 = servePlaces[index];
                d.IndicatorImg = rawHints[index];
                d.Indicator2Img = rawHints[1];
                d.Indicator5Img = servingHints[0];
                d.Indicator6Img = servingHints[1];
                d.Indicator0Img = switchHint;
                d.ParentObj = rawTray;
                d.Timer = timers;
                d.GreenTimer = green;
                d.RedTimer = red;
                d.donutFry = fry;
                d.Tray2 = servingTray;
                d.Dialogue = dialogue;
                d.RetryDialogue = retryBox;
                d.AppreciationSound = praise.Voices;
                d.PraiseWord = praise.Word;
                d.winSound = win;
                d.BaloonsParticle = balloons;
                d.LoadingPanel = loading;
            });
        }
        drags[0].SecondDonut = drags[1];
        drags[1].SecondDonut = drags[0];
        fry.donutDrags = drags;
    }

    /// <summary>A raw donut on the raw tray with its fried and burnt looks over it (both clear), drawn above the
    /// fryer and the trays wherever it is carried.</summary>
    private static GameObject Donut(EngineHost host, Transform tray, int i)
    {
        var donut = Ui.Picture(host, tray, "Donut" + (i + 1), "Donut/fry_donut_raw", RawPlaces[i], catchesInput: true).gameObject;
        Ui.Picture(host, donut.transform, "FriedLook", "Donut/fry_donut_fried", Vector2.Zero).alpha = 0;
        Ui.Picture(host, donut.transform, "BurntLook", "Donut/fry_donut_burnt", Vector2.Zero).alpha = 0;
        donut.AddComponent<SortingOverride>(s => s.sortingOrder = IngredientTool.AfterPourDrawOrder);
        donut.AddComponent<BoxCollider2D>(b =>
        {
            b.size = DonutTrigger;
            b.isTrigger = true;
        });
        return donut;
    }

    /// <summary>A timer (hidden): the green frame with its fill, and the red frame with its fill (both off).</summary>
    private static (GameObject Timer, Image Green, Image Red) Timer(EngineHost host, Transform root, int i)
    {
        var timer = Ui.Empty(host, root, "Timer" + (i + 1), TimerAt[i]);
        timer.transform.localScale = new Vector3(TimerScale, TimerScale, 1);
        var fills = new Image[2];
        var names = new[] { "green", "red" };
        for (var k = 0; k < 2; k++)
        {
            var frame = Ui.Picture(host, timer.transform, char.ToUpperInvariant(names[k][0]) + names[k][1..] + "Frame", $"Donut/fry_timer_{names[k]}_frame", Vector2.Zero);
            var fill = Ui.Picture(host, frame.transform, "Fill", $"Donut/fry_timer_{names[k]}_fill", Vector2.Zero);
            fill.fillMethod = FillMethod.Radial360;
            fill.fillAmount = 0;
            frame.enabled = fill.enabled = k == 0;
            fills[k] = fill;
        }
        timer.SetActive(false);
        return (timer, fills[0], fills[1]);
    }

    /// <summary>Three bubbles that swell, rise and pop each time the animation plays.</summary>
    private static Animation Bubbles(EngineHost host, Transform oil)
    {
        var group = Ui.Empty(host, oil, "BubbleAnimator", Vector2.Zero);
        group.transform.localScale = new Vector3(1.5f, 1.5f, 1);
        var clip = new AnimationClip(1.2) { name = "bubbles" };
        var offsets = new[] { new Vector2(0, 0), new Vector2(-40, 10), new Vector2(36, -6) };
        for (var b = 0; b < offsets.Length; b++)
        {
            var bubble = Ui.Picture(host, group.transform, "Bubble" + b, "Donut/fry_bubble", offsets[b]);
            bubble.alpha = 0;
            var delay = 0.15 * b;
            var at = offsets[b];
            clip.Add(FloatTrack.UniformScale(bubble.transform, new Keyframe(delay, 0.2f), new Keyframe(delay + 0.5, 1f), new Keyframe(delay + 0.9, 1.2f)))
                .Add(FloatTrack.LocalPositionY(bubble.transform, new Keyframe(delay, at.Y), new Keyframe(delay + 0.9, at.Y + 30)))
                .Add(FloatTrack.Alpha(bubble, new Keyframe(delay, 0f), new Keyframe(delay + 0.1, 1f), new Keyframe(delay + 0.75, 1f), new Keyframe(delay + 0.9, 0f)));
        }
        // Each rise of the big bubbles also sets the oil fizzing with small ones.
        var fizz = ParticleLooks.FryingBubbles.AddTo(Ui.Empty(host, oil, "Fizz", Vector2.Zero));
        clip.AddEvent(0, fizz.Play);
        return group.AddComponent<Animation>(a =>
        {
            a.clip = clip;
            a.playAutomatically = false;
        });
    }

    /// <summary>The burnt dialog (hidden): a shade that keeps presses from the kitchen, and its box (popped in by
    /// the donuts) with the burnt donut, the retry arrow and the house. Pictures only: no words to read.</summary>
    private static (GameObject Dialogue, Transform Box) BurntDialog(EngineHost host, Transform ui, DonutFry fry)
    {
        var shade = Ui.Blocker(host, ui, "Dialogue", Ui.Shade).gameObject;
        var box = Ui.Picture(host, shade.transform, "RetryDialogue", "Shell/dialog_panel", Vector2.Zero, catchesInput: true).transform;
        box.localScale = new Vector3(0, 0, 1);
        Ui.Picture(host, box, "BurntDonut", "Donut/fry_dialog_burnt", new Vector2(0, 60));
        Ui.Button(host, box, "RetryBtn", "Donut/fry_btn_retry", new Vector2(-230, -200), fry.TryAgain, sound: null);
        Ui.Button(host, box, "HomeBtn", "Donut/fry_btn_home", new Vector2(230, -200), fry.Home, sound: null);
        shade.SetActive(false);
        return (shade, box);
    }
}

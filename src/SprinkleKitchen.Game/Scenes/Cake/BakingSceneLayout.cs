using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "BakingScene": the mint kitchen with the bowl of batter on the counter and the empty tin beside it. Once
/// the batter is in, the oven stands on the right with its door open and the tin waits on the left; the timer
/// bar shows above the oven while it bakes. The baked cake sits inside the tin, hidden, and shows when the
/// door opens. Doors draw above the tin (which becomes the oven's child); panels, praise and the loading
/// screen draw above everything.
/// </summary>
public sealed class BakingSceneLayout : SceneLayout
{
    public static readonly Vector2 BowlStart = new(-480, -150);
    /// <summary>Where the tin stands while the batter is poured; the stream falls from the bowl's rim into it.</summary>
    public static readonly Vector2 TinPourSpot = new(340, -250);
    public static readonly Vector2 OvenPosition = new(430, -60);
    public static readonly Vector2 TimerPosition = new(430, 420);
    public static readonly string[] Shapes = ["round", "square", "heart"];

    private const int DoorOrder = 2;

    public override string Name => SceneCatalog.BakingScene;

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "Baking/baking_bg");
        var c = kit.Root;
        var controller = kit.Controller<BakingScene>("BakingController");

        // The oven and its timer come in while the screen is dark.
        var oven = Ui.Picture(host, c, CakeBowl.OvenName, "Baking/oven", OvenPosition).gameObject;
        var ovenArea = oven.AddComponent<BoxCollider2D>(b =>
        {
            b.isTrigger = true;
            b.size = new Vector2(640, 660);
            b.offset = new Vector2(0, -40);
            b.enabled = false;
        });
        var doorOpen = Ui.Picture(host, oven.transform, "OvenDoorOpen", "Baking/oven_door_open", new Vector2(0, -285));
        doorOpen.gameObject.AddComponent<SortingOverride>(s => s.sortingOrder = DoorOrder);
        var doorClosed = Ui.Picture(host, oven.transform, "OvenDoorClosed", "Baking/oven_door_closed", new Vector2(0, -30));
        doorClosed.gameObject.AddComponent<SortingOverride>(s => s.sortingOrder = DoorOrder);
        doorClosed.enabled = false;
        oven.SetActive(false);

        var timer = Ui.Picture(host, c, "OvenTimer", "Baking/timer_frame", TimerPosition).gameObject;
        var timerFill = Ui.Picture(host, timer.transform, "TimerFill", "Baking/timer_fill", new Vector2(32, 0));
        timerFill.preserveAspect = false;
        timerFill.fillMethod = FillMethod.Horizontal;
        timerFill.fillAmount = 0;
        timer.SetActive(false);

        // The tin: its first child is the batter (grown from nothing by the pour), then the baked cake.
        var tinImage = Ui.Picture(host, c, "CakeTin", "Baking/tin_round", TinPourSpot, catchesInput: true);
        var tin = tinImage.gameObject;
        tin.tag = DragDropOvenBowl.TinTag;
        tin.AddComponent<BoxCollider2D>(b =>
        {
            b.isTrigger = true;
            b.size = new Vector2(420, 300);
            b.offset = new Vector2(0, 40);
        });
        var batter = Ui.Picture(host, tin.transform, "TinBatter", "Baking/tin_round_batter", Vector2.Zero);
        batter.transform.localScale = new Vector3(0, 0, 1);
        var baked = Ui.Picture(host, tin.transform, "BakedCake", "Baking/cake_round", Vector2.Zero);
        baked.gameObject.SetActive(false);

        var bowl = Ui.Picture(host, c, "BatterBowl", "Baking/bowl_side", BowlStart, catchesInput: true).gameObject;
        bowl.AddComponent<BoxCollider2D>(b =>
        {
            b.isTrigger = true;
            b.size = new Vector2(440, 360);
            b.offset = new Vector2(0, -40);
        });

        var bowlHint = kit.Hint(c, "BowlHint", BowlStart + new Vector2(60, 250));
        var tinHint = kit.Hint(c, "TinHint", DragDropOvenBowl.TinNextToOven + new Vector2(40, 240));
        tinHint.enabled = false; // switched on by the bowl's hand-over

        var stream = kit.Effect(c, "BatterStream", new Vector2(338, 40), ParticleLooks.Stream("Baking/batter_drop"));

        var ovenSound = kit.Sound("OvenSound", "hum", loop: true);
        AudioSource[] win = [kit.Sound("Yay", "yay"), kit.Sound("Chime", "chime")];
        var complete = kit.Sound("CompleteSound", "fanfare");

        kit.BackButton(controller.BackFunc);

        // Everything from here on draws above the doors.
        var t = kit.Layer("TopLayer");
        var dark = Ui.Blocker(host, t, "DarkPanel", Color.FromHex("#2b1a17").WithAlpha(0));
        dark.raycastTarget = false;
        var tools = kit.ToolEquipment(kit.Praise(t));
        kit.FadePanel(t);
        var balloons = kit.Celebration(t, "Balloons",
            CelebrationStyle.KitchenWin(new WinBanner("Yummy cake!", new Vector2(0, 250), new Vector2(640, 120), 84), starsOverBanner: true));
        var loader = kit.LoadingScreen(t);

        var cakeBowl = tools.Equip<CakeBowl>(tin, b =>
        {
            b.enabled = false;
            b.HandIndicator = tinHint;
            b.Oven = oven;
            b.OvenDoor = [doorOpen, doorClosed];
            b.FillbarImg = timer;
            b.OvenSound = ovenSound;
            b.winSound = win;
            b.BaloonParticle = balloons;
            b.CompleteSound = complete;
            b.loadingScene = loader;
            b.BakedCake = baked.gameObject;
        });
        tools.Equip<DragDropOvenBowl>(bowl, b =>
        {
            b.HandIndicator = bowlHint;
            b.MixtureParticle = stream;
            b.FadePanel_ = dark;
            b.SecondObjects = [oven];
            b.OvenIndicator = tinHint;
            b.cakeBowl = cakeBowl;
            b.OvenCollider = ovenArea;
        });

        controller.BowlImg = tinImage;
        controller.MixtureImg = batter;
        controller.BakedCakeImg = baked;
        controller.BowlSprite = Pictures("Baking/tin_{0}");
        controller.MixtureSprite = Pictures("Baking/tin_{0}_batter");
        controller.BakedSprite = Pictures("Baking/cake_{0}");
        // The painting scene comes next: its frosting is drawn while the cake bakes.
        CakeDecorationSceneLayout.PrefetchFrosting(host, GameManager.Instance(host).CakeSelected);
    }

    private static Sprite[] Pictures(string keyPattern) =>
        Shapes.Select(s => ArtLibrary.Instance.Get(string.Format(System.Globalization.CultureInfo.InvariantCulture, keyPattern, s))).ToArray();
}

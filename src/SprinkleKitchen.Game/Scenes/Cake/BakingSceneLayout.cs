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
    private const int TopOrder = 10;

    public override string Name => SceneCatalog.BakingScene;

    public override void Build(EngineHost host)
    {
        var canvasGo = Ui.Canvas(host);
        var canvas = canvasGo.GetComponent<Canvas>()!;
        var c = canvasGo.transform;
        Ui.Background(host, c, "Baking/baking_bg");
        var controller = host.CreateObject("BakingController", c).AddComponent<BakingScene>();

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

        var bowlHint = KitchenWidgets.Hint(host, c, "BowlHint", BowlStart + new Vector2(60, 250));
        var tinHint = KitchenWidgets.Hint(host, c, "TinHint", DragDropOvenBowl.TinNextToOven + new Vector2(40, 240));
        tinHint.enabled = false; // switched on by the bowl's hand-over

        var stream = Ui.Empty(host, c, "BatterStream", new Vector2(338, 40)).AddComponent<ParticleEffect>(p =>
        {
            p.sprite = ArtLibrary.Instance.Get("Baking/batter_drop");
            p.playOnAwake = false;
            p.looping = true;
            p.rate = 70;
            p.lifetime = new FloatRange(0.35f, 0.45f);
            p.startSpeed = new FloatRange(300, 380);
            p.direction = -90;
            p.spread = 6;
            p.gravity = new Vector2(0, -900);
            p.startSize = new FloatRange(30, 40);
            p.endSize = new FloatRange(22, 30);
        });

        var sounds = Ui.Empty(host, c, "Sounds", Vector2.Zero).transform;
        var back = KitchenWidgets.Sound(host, sounds, "BackToolSound", "back");
        var hit = KitchenWidgets.Sound(host, sounds, "HitSound", "drop");
        var move = KitchenWidgets.Sound(host, sounds, "MoveSound", "whoosh");
        AudioSource[] praise = [KitchenWidgets.Sound(host, sounds, "Great", "great"), KitchenWidgets.Sound(host, sounds, "Yummy", "yummy"), KitchenWidgets.Sound(host, sounds, "Wow", "wow")];
        var ovenSound = KitchenWidgets.Sound(host, sounds, "OvenSound", "hum");
        ovenSound.loop = true;
        AudioSource[] win = [KitchenWidgets.Sound(host, sounds, "Yay", "yay"), KitchenWidgets.Sound(host, sounds, "Chime", "chime")];
        var complete = KitchenWidgets.Sound(host, sounds, "CompleteSound", "fanfare");

        Ui.Button(host, c, FinishCelebration.CloseButtonName, "Shell/btn_back", new Vector2(-830, 430), controller.BackFunc);

        // Everything from here on draws above the doors.
        var top = Ui.Empty(host, c, "TopLayer", Vector2.Zero);
        top.AddComponent<SortingOverride>(s => s.sortingOrder = TopOrder);
        var t = top.transform;
        var dark = Ui.Blocker(host, t, "DarkPanel", Color.FromHex("#2b1a17").WithAlpha(0));
        dark.raycastTarget = false;
        var confetti = KitchenWidgets.Confetti(host, t);
        var wordLabel = Ui.Text(host, t, "PraiseWord", "", new Vector2(0, 300), new Vector2(800, 140), 110,
            Color.FromHex("#ffd23f"), outlined: true);
        wordLabel.alpha = 0;
        var word = wordLabel.gameObject.AddComponent<PraiseWord>(w => w.Word = wordLabel);

        var fadePanel = Ui.Blocker(host, t, FinishCelebration.FadePanelName, Color.FromHex("#fff6e6").WithAlpha(0));
        fadePanel.raycastTarget = false;
        fadePanel.gameObject.AddComponent<DesignerTween>(d =>
        {
            d.Kind = DesignerTweenKind.Fade;
            d.EndFloat = 0.35f;
            d.Duration = 0.6f;
            d.AutoPlay = false;
        });
        var balloons = Balloons(host, t);

        var loadingRoot = Ui.Picture(host, t, "LoadingScreen", "Shell/loading_bg", Vector2.Zero,
            new Vector2(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight), catchesInput: true).gameObject;
        var loadingFill = ShellWidgets.LoadingBar(host, loadingRoot.transform, new Vector2(0, -300));
        Ui.Text(host, loadingRoot.transform, "LoadingLabel", "Loading...", new Vector2(0, -190), new Vector2(800, 100), 72,
            Color.white, outlined: true);
        loadingRoot.SetActive(false);
        var loader = host.CreateObject("SceneLoader", t).AddComponent<LoadingScene>(l =>
        {
            l.FillImage = loadingFill;
            l.parent = loadingRoot;
        });

        void Common(IngredientTool tool)
        {
            tool.SceneCanvas = canvas;
            tool.BackToolSound = back;
            tool.HitSound = hit;
            tool.MoveSound = move;
            tool.AppreciationSound = praise;
            tool.ConfettiParticle = confetti;
            tool.PraiseWord = word;
        }

        var cakeBowl = tin.AddComponent<CakeBowl>(b =>
        {
            Common(b);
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
        bowl.AddComponent<DragDropOvenBowl>(b =>
        {
            Common(b);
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

    /// <summary>The finish: balloons rising from below the counter, a burst of stars and the win banner.</summary>
    private static GameObject Balloons(EngineHost host, Transform parent)
    {
        var group = Ui.Empty(host, parent, "Balloons", Vector2.Zero);
        string[] colours = ["red", "blue", "yellow", "red", "yellow"];
        for (var i = 0; i < colours.Length; i++)
        {
            var x = -760 + i * 380;
            var balloon = Ui.Picture(host, group.transform, "Balloon" + i, "Kitchen/balloon_" + colours[i], new Vector2(x, -760 - 60 * (i % 2)));
            balloon.gameObject.AddComponent<DesignerTween>(d =>
            {
                d.Kind = DesignerTweenKind.MoveLocalY;
                d.EndFloat = 820;
                d.Duration = 3.5f + 0.3f * (i % 3);
                d.Delay = 0.15f * i;
                d.Ease = Ease.Linear;
            });
        }
        var banner = Ui.Picture(host, group.transform, "WinBanner", "Kitchen/win_banner", new Vector2(0, 250));
        Ui.Text(host, banner.transform, "WinWord", "Yummy cake!", new Vector2(0, 10), new Vector2(640, 120), 84, Color.white, outlined: true);
        banner.transform.localScale = new Vector3(0, 0, 1);
        banner.gameObject.AddComponent<DesignerTween>(d =>
        {
            d.Kind = DesignerTweenKind.UniformScale;
            d.EndFloat = 1;
            d.Duration = 0.5f;
            d.Ease = Ease.OutBack;
        });
        Ui.Empty(host, group.transform, "Stars", new Vector2(0, 250)).AddComponent<ParticleEffect>(p =>
        {
            p.sprite = ArtLibrary.Instance.Get("Fx/star");
            p.looping = false;
            p.duration = 0;
            p.burstCount = 30;
            p.rate = 0;
            p.lifetime = new FloatRange(0.8f, 1.3f);
            p.startSpeed = new FloatRange(300, 700);
            p.spread = 360;
            p.gravity = new Vector2(0, -600);
            p.startSize = new FloatRange(36, 56);
            p.endSize = new FloatRange(10, 16);
            p.rotationSpeed = new FloatRange(-240, 240);
        });
        group.SetActive(false);
        return group;
    }

}

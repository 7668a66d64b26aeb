using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "PackingScene2": the cake stands in the chosen box in the middle of the gift-wrapping room with both front
/// flaps open. A hint hand points at the left flap, then at the right one; the right flap brings the lid down
/// and the ribbon panel up from below, and a tapped ribbon drops onto the box. Once a ribbon is on, the home
/// button and the camera show at the top right, and 6 s after the last ribbon choice the donut question pops up: a donut
/// with a tick (on to the donut line) and a cross (back to the category screen), both asking for an
/// interstitial first. There is no back button: the way out is the home button once the gift is done.
/// </summary>
public sealed class PackingScene2Layout : SceneLayout
{
    public static readonly Vector2 GiftPosition = new(0, -40);
    public const float GiftScale = 0.8f;
    public static readonly Vector2 GridStart = new(0, -800);
    public static readonly Vector2 GridPlace = new(0, -440);
    public const float GridScale = 0.85f;
    public const int RibbonCount = 4;
    /// <summary>Seconds from the last ribbon choice to the donut question: the tied gift stays in view with its
    /// praise, and time for a picture, before the question covers it.</summary>
    public const float DialogueDelay = 6f;
    /// <summary>The tied gift on the canvas, for the camera.</summary>
    public static readonly RectF GiftRegion = new(-480, -330, 960, 790);
    /// <summary>The areas that close a flap, in the box's frame: each side's half of the front and the open flap
    /// folded out beside it.</summary>
    public static readonly Vector2 FlapAreaSize = new(420, 580);
    public const float FlapAreaX = 210;
    public const float FlapAreaY = -80;

    public override string Name => SceneCatalog.PackingScene2;

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "Packing/wrap_bg");
        var canvas = kit.Root;
        var scene = kit.Controller<PackingScene2>("PackingController");

        var gift = GiftBoxLayout.Build(host, canvas, "Gift", GiftPosition, GiftScale);
        var g = gift.Root.transform;
        var ribbon = Ui.Picture(host, g, "Ribbon", "Packing/ribbon_0", new Vector2(0, PackingScene2.RibbonStartY));
        ribbon.enabled = false;
        FlapArea(host, g, "LeftFlap", -FlapAreaX, scene.LeftBottomClicked);
        FlapArea(host, g, "RightFlap", FlapAreaX, scene.RightBottomClicked);
        var leftHint = kit.Hint(g, "LeftIndicator", new Vector2(-290, 60), true).gameObject;
        var rightHint = kit.Hint(g, "RightIndicator", new Vector2(330, 60), false).gameObject;

        var boxArea = kit.DropArea(g, "BoxDropArea", Vector2.Zero, new Vector2(800, 700));
        var dialogue = Dialogue(host, canvas, scene, out var popIn);
        var camera = CameraWidget.Add(kit, "cake", GiftRegion, new Vector2(830, 200), shown: false);
        var grid = Ui.Picture(host, canvas, "RibbonGrid", "Packing/ribbon_panel", GridStart).gameObject;
        grid.transform.localScale = new Vector3(GridScale, GridScale, 1);
        for (var n = 0; n < RibbonCount; n++)
        {
            var number = n;
            var button = Ui.Button(host, grid.transform, "Ribbon" + n, CakeLineWidgets.Key("Packing/ribbon_{0}_icon", n),
                new Vector2(-405 + 270 * n, 0), () =>
                {
                    scene.EnableRibben(number);
                    camera.gameObject.SetActive(true);
                    // The question waits until the child has settled on a ribbon.
                    dialogue.SetActive(true);
                    popIn.Restart();
                }, new Vector2(210, 210), sound: null);
            KitchenKit.DragOnto(button, boxArea);
            Ui.Pulse(button.gameObject, 1.05f, 0.9f, 0.2f * n);
        }
        var ribbonHint = kit.Hint(grid.transform, "RibenIndicator", new Vector2(-405, 190), false).gameObject;
        grid.SetActive(false);
        var gridPlace = Ui.Empty(host, canvas, "GridPos", GridPlace);

        var home = Ui.Button(host, canvas, "HomeBtn", "Packing/btn_home", new Vector2(830, 420), scene.HomeBtn, new Vector2(190, 190));
        home.gameObject.SetActive(false);
        dialogue.transform.SetAsLastSibling(); // over the ribbon panel and the home button

        var ui = kit.Layer("InterfaceLayer");
        CakeLineWidgets.Praise(kit, ui, scene);
        scene.LoadingPanel = kit.LoadingPanel(ui);
        kit.OpeningFade(ui, fadesItself: true);

        gift.Equip(scene);
        scene.LeftIndicator = leftHint;
        scene.RightIndicator = rightHint;
        scene.Grid = grid;
        scene.GridPos = gridPlace;
        scene.RibenIndicator = ribbonHint;
        scene.RibbenImage = ribbon;
        scene.RibbenSprites = CakeLineWidgets.Numbered("Packing/ribbon_{0}", RibbonCount);
        scene.HomeBtnObj = home.gameObject;
        scene.Dialogue = dialogue;
        // Nothing in this scene asks to try again; the panel is there, empty and hidden, for the scene design.
        var retry = Ui.Empty(host, canvas, "RetryDialogue", Vector2.Zero);
        retry.SetActive(false);
        scene.RetryDialogue = retry;
    }

    /// <summary>An invisible area over one half of the box that takes the press for that flap.</summary>
    private static void FlapArea(EngineHost host, Transform gift, string name, float x, Action onPress)
    {
        var area = Ui.Empty(host, gift, name, new Vector2(x, FlapAreaY));
        area.transform.sizeDelta = FlapAreaSize;
        area.AddComponent<Image>(i => i.color = Color.clear);
        area.AddComponent<Button>().onClick.AddListener(onPress);
    }

    /// <summary>The donut question: hidden, then shown at a tiny scale by a ribbon choice, and popped in by
    /// <paramref name="popIn"/> after its delay (a new ribbon choice starts the wait again).</summary>
    private static GameObject Dialogue(EngineHost host, Transform canvas, PackingScene2 scene, out DesignerTween popIn)
    {
        var root = Ui.Empty(host, canvas, "Dialogue", Vector2.Zero);
        root.transform.localScale = new Vector3(0, 0, 1);
        popIn = root.AddComponent<DesignerTween>(d =>
        {
            d.Kind = DesignerTweenKind.UniformScale;
            d.EndFloat = 1;
            d.Duration = 0.45f;
            d.Delay = DialogueDelay;
            d.Ease = Ease.OutBack;
            d.AutoPlay = false;
        });
        var r = root.transform;
        Ui.Blocker(host, r, "DialogueBackdrop", Ui.Shade);
        var panel = Ui.Picture(host, r, "DialoguePanel", "Shell/dialog_panel", Vector2.Zero, catchesInput: true).transform;
        var donut = Ui.Picture(host, panel, "DonutPicture", "Shell/dish_donut", new Vector2(0, 50), new Vector2(320, 320));
        Ui.Pulse(donut.gameObject, 1.06f, 0.8f);
        Ui.Button(host, panel, "YesBtn", "Packing/btn_yes", new Vector2(-230, -255), () =>
        {
            scene.ShowIntAdFunc();
            scene.YesBtn();
        });
        Ui.Button(host, panel, "NoBtn", "Packing/btn_no", new Vector2(230, -255), () =>
        {
            scene.ShowIntAdFunc();
            scene.NoBtn();
        });
        root.SetActive(false);
        return root;
    }
}

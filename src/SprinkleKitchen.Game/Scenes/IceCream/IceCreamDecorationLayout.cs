using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "IceCreamDecoration", the soft-serve corner of the parlour: the machine right of the middle with its power
/// and cone buttons on the right pillar and the handle beside the nozzle, the cone holder under the nozzle with the cone
/// (hidden until one is chosen) standing in it, the stream that grows down from the nozzle and the cream that grows
/// up out of the cone, the cone picker over it all, and the display stand on the left that the filled cone goes
/// to. Each machine button is switched off until its turn (a tap before then only shakes it).
/// </summary>
public sealed class IceCreamDecorationLayout : SceneLayout
{
    public static readonly Vector2 MachineAt = new(240, 0);
    public static readonly Vector2 PowerAt = MachineAt + new Vector2(315, 60);
    public static readonly Vector2 ConeButtonAt = MachineAt + new Vector2(315, -140);
    public static readonly Vector2 HandleAt = MachineAt + new Vector2(-170, 230);
    public static readonly Vector2 NozzleAt = MachineAt + new Vector2(0, 135);
    /// <summary>The middle of the cone's rim under the nozzle; the cone stands a little smaller than drawn.</summary>
    public static readonly Vector2 ConeAt = MachineAt + new Vector2(0, -130);
    public const float ConeScale = 0.85f;
    public const int ConeCount = 6;

    public override string Name => SceneCatalog.IceCreamDecoration;

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "IceCream/parlour_bg");
        var c = kit.Root;
        var scene = kit.Controller<IceCreamDecoration>("IceCreamMachineController");
        Ui.Picture(host, c, "Machine", "IceCream/machine", MachineAt);

        // The holder stays in the machine's opening, waiting for a cone; the cone itself (two empty places, the
        // cone picture as the third child and the cream on top) goes to the display stand once filled.
        var holder = Ui.Picture(host, c, "ConeHolder", "IceCream/cone_holder", ConeAt + new Vector2(0, -250 * ConeScale));
        holder.transform.localScale = new Vector3(ConeScale, ConeScale, 1);
        var cone = Ui.Empty(host, c, "Cone", ConeAt);
        cone.transform.localScale = new Vector3(ConeScale, ConeScale, 1);
        Ui.Empty(host, cone.transform, "ConeBase", Vector2.Zero);
        Ui.Empty(host, cone.transform, "ConeSpot", Vector2.Zero);
        Ui.Picture(host, cone.transform, "ConePicture", "IceCream/cone_0", IceCreamFrame.Offset(IceCreamLayer.Cone));
        var cream = Ui.Empty(host, cone.transform, "CreamLayer", Vector2.Zero);
        var flavour = IceCreamFrame.Size(IceCreamLayer.Flavour);
        // Drawn big enough that the cream's final scale shows it at its own size on the cone.
        Ui.Picture(host, cream.transform, "Cream", "IceCream/flavour_0", IceCreamFrame.Offset(IceCreamLayer.Flavour) / IceCreamDecoration.CreamScale,
            flavour / IceCreamDecoration.CreamScale);
        cream.transform.localScale = new Vector3(0, 0, 1);
        cone.SetActive(false);

        var pouring = Ui.Empty(host, c, "PoringLayer", NozzleAt);
        Ui.Picture(host, pouring.transform, "Stream", "IceCream/stream", new Vector2(0, -135), new Vector2(60, 270));
        pouring.transform.localScale = new Vector3(0, 0, 1);

        var hud = kit.Layer("Hud");
        var power = MachineButton(host, hud, "OnOffBtn", "IceCream/power_on", PowerAt, scene.OnOffBtnFunc);
        Ui.Picture(host, power.transform, "OffCover", "IceCream/power_off", Vector2.Zero);
        var coneButton = MachineButton(host, hud, "ConeBtn", "IceCream/btn_cone", ConeButtonAt, scene.ConeBtnFunc);

        var handle = Ui.Empty(host, hud, "HandleBtn", HandleAt);
        handle.transform.sizeDelta = new Vector2(180, 320);
        handle.AddComponent<Image>(i => i.alpha = 0);
        Ui.Picture(host, handle.transform, "Handle", "IceCream/handle_up", Vector2.Zero);
        handle.AddComponent<Button>(b => b.onClick.AddListener(scene.HandleBtnFunc));
        Lock(handle);

        var (panel, items, close) = Picker(host, hud, scene);
        kit.BackButton(scene.BackFunc, parent: hud);
        var praise = kit.Praise(hud);
        kit.FadePanel(hud);
        var balloons = kit.Celebration(hud, "BaloonsParticle", CelebrationStyle.KitchenWin(WinBanner.WellDone(new Vector2(0, 120))));
        scene.LoadingPanel = kit.LoadingPanel(hud);

        scene.OnOffBtn = power.gameObject;
        scene.IndicatorOnOff = kit.Hint(hud, "IndicatorOnOff", PowerAt + new Vector2(0, 150)).gameObject;
        scene.ConeBtn = coneButton;
        scene.IndicatorCone = kit.Hint(hud, "IndicatorCone", ConeButtonAt + new Vector2(0, 150)).gameObject;
        scene.ConePanel = panel;
        scene.ConeItems = items;
        scene.BtnSprites = [ArtLibrary.Instance.Get("IceCream/choice_on"), ArtLibrary.Instance.Get("IceCream/choice_off")];
        scene.CloseBtn = close;
        scene.IndicatorClose = kit.Hint(panel.transform.GetChild(0), "IndicatorClose", new Vector2(close.transform.localPosition.X, close.transform.localPosition.Y) + new Vector2(0, 150)).gameObject;
        scene.Cone = cone;
        scene.ConeSprites = IceCreamFrame.Pictures(IceCreamLayer.Cone);
        scene.HandleBtn = handle;
        scene.HandleSprites = [ArtLibrary.Instance.Get("IceCream/handle_up"), ArtLibrary.Instance.Get("IceCream/handle_down")];
        scene.Handleind = kit.Hint(hud, "Handleind", HandleAt + new Vector2(20, 200)).gameObject;
        scene.Handleind2 = kit.Hint(hud, "Handleind2", HandleAt + new Vector2(20, 200)).gameObject;
        scene.PoringLayer = pouring;
        scene.CreamLayer = cream;
        scene.BtnSound = kit.Sound("BtnSound", "click");
        scene.MachineSound = kit.Sound("MachineSound", "hum", loop: true);
        scene.CompleteSound = kit.Sound("CompleteSound", "chime");
        scene.AppreciationSound = praise.Voices;
        scene.ConfettiParticle = praise.Confetti;
        scene.PraiseWord = praise.Word;
        scene.BaloonsParticle = balloons;
    }

    /// <summary>A round machine button, locked until its turn.</summary>
    private static Button MachineButton(EngineHost host, Transform parent, string name, string art, Vector2 at, Action onClick)
    {
        var button = Ui.Button(host, parent, name, art, at, onClick, sound: null);
        Lock(button.gameObject);
        return button;
    }

    /// <summary>Switches the object's button off until the step before it (a tap before then gets the game's
    /// head-shake answer).</summary>
    private static void Lock(GameObject go) => go.GetComponent<Button>()!.enabled = false;

    /// <summary>The cone picker: a dimmed screen whose first child is the panel with one tile per cone and the
    /// close button.</summary>
    private static (GameObject Panel, Image[] Items, Button Close) Picker(EngineHost host, Transform hud, IceCreamDecoration scene)
    {
        var panel = Ui.Blocker(host, hud, "ConePanel", new Color(0.29f, 0.17f, 0.16f, 0.35f));
        panel.raycastTarget = true;
        var body = Ui.Picture(host, panel.transform, "PickerBody", "IceCream/cone_panel", new Vector2(0, -20)).transform;
        var items = new Image[ConeCount];
        for (var k = 0; k < ConeCount; k++)
        {
            var n = k;
            var tile = Ui.Button(host, body, "ConeItem" + k, "IceCream/choice_off", new Vector2(-520 + k * 208, -30),
                () => scene.ConeSelectionFunc(n), sound: null);
            Ui.Picture(host, tile.transform, "Cone", "IceCream/cone_" + k, new Vector2(0, 0), new Vector2(130, 190));
            items[k] = tile.GetComponent<Image>()!;
        }
        var close = Ui.Button(host, body, "PickerCloseBtn", "Shell/btn_close", new Vector2(575, 250), scene.CloseFunc,
            new Vector2(130, 130), sound: null);
        Lock(close.gameObject);
        panel.gameObject.SetActive(false);
        return (panel.gameObject, items, close);
    }
}

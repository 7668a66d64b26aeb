using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "PackingScene1", the gift-wrapping room: three gift boxes on a panel at the right with a hint hand; a chosen
/// box opens in the middle (the cake waits, hidden, inside it) and the next button flies in at the bottom right.
/// The next button hands the cake over and starts the timed loading panel to the second packing scene.
/// </summary>
public sealed class PackingScene1Layout : SceneLayout
{
    public const string NextScene = SceneCatalog.PackingScene2;
    public static readonly Vector2 GiftPosition = new(-170, -10);
    public const float GiftScale = 0.9f;
    public static readonly Vector2 PanelPosition = new(560, 20);
    public static readonly Vector2 NextBtnStart = new(1150, -420);
    public static readonly Vector2 NextBtnPlace = new(830, -420);

    public override string Name => SceneCatalog.PackingScene1;

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "Packing/box_bg");
        var canvas = kit.Root;
        var scene = kit.Controller<PackingScene1>("PackingController");

        var gift = GiftBoxLayout.Build(host, canvas, "Gift", GiftPosition, GiftScale);
        gift.Root.SetActive(false);

        var panel = Ui.Picture(host, canvas, "BoxGrid", "Decor/panel", PanelPosition).transform;
        for (var b = 0; b < GiftBoxLayout.BoxCount; b++)
        {
            var box = b;
            var button = Ui.Button(host, panel, "Box" + b, CakeLineWidgets.Key("Packing/box{0}_icon", b), new Vector2(0, CakeLineWidgets.PanelSlot(b, GiftBoxLayout.BoxCount)),
                () => scene.EnableGiftBox(box), new Vector2(240, CakeLineWidgets.PanelSlotHeight(GiftBoxLayout.BoxCount)), sound: null);
            Ui.Pulse(button.gameObject, 1.05f, 0.9f, 0.25f * b);
        }
        var hint = kit.Hint(canvas, "Indicator", new Vector2(520, 280), true).gameObject;

        kit.BackButton(at: CakeLineWidgets.BackButtonSpot, onClick: scene.BackFunc);
        LoadingScene2 loader = null!;
        var next = kit.NextButton(() =>
        {
            scene.NextFunc();
            loader.LoadButton(NextScene);
        }, NextBtnStart);
        var nextPlace = Ui.Empty(host, canvas, "NextBtnPos", NextBtnPlace);

        var ui = kit.Layer("InterfaceLayer");
        CakeLineWidgets.Praise(kit, ui, scene);
        loader = kit.TimedLoader(ui);
        kit.OpeningFade(ui, fadesItself: true);

        gift.Equip(scene);
        scene.Gift = gift.Root;
        scene.Indicator = hint;
        scene.NextBtn = next.gameObject;
        scene.NextBtnPos = nextPlace;
    }
}

/*
 * Builds the donut cutting scene in one pass: it creates the pictures, triggers, hints and sounds,
 * then wires them into the components that run the play. The DonutShapeMaking controller receives
 * the dough layers, the pin and the cutter. ShapeMakerTrigger on the cutter receives the spots,
 * press pictures, cut donuts and tray, and a DonutDragOne on each donut receives its place on the
 * tray and the finish pieces. Creation order matters twice: later siblings are drawn over earlier
 * ones, and the wiring at the end needs the objects made before it. Some hints and pictures are
 * given to more than one component, so a change to one of these reaches them all.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "DonutShapeMaking": the dough on a wooden board, the rolling pin "Roller" over it; after four rolls the cutter
/// "ShapeMaker" slides in beside the sheet, whose four marked spots "Donut-1".."Donut-4" are cut one after the
/// other; then the tray "Tray" slides in and the cut donuts "CutDonut1".."CutDonut4" are carried onto it.
/// </summary>
public sealed class DonutShapeMakingLayout : SceneLayout
{
    public static readonly Vector2 BoardAt = new(-250, -170);
    /// <summary>
    /// SpotAt adds this point, so moving the sheet carries the spots, donuts, press pictures and
    /// spot hints along. The board, the pin's rack and the star effect repeat x -250 as separate
    /// numbers and have to be moved by hand.
    /// </summary>
    public static readonly Vector2 SheetAt = new(-250, -120);
    /// <summary>The four spots, from the sheet's centre (they are drawn on the rolled sheet).</summary>
    public static readonly Vector2[] SpotOffsets = [new(-170, 100), new(170, 100), new(-170, -100), new(170, -100)];
    public static readonly Vector2 SpotSize = new(200, 180);
    /// <summary>The pin's rack: the pin's local y of 60.9 (at rest) lies over the lower half of the sheet.</summary>
    public static readonly Vector2 RollerRackAt = new(-250, -330);
    public static readonly Vector2 ShapeMakerStart = new(1250, -120);
    public static readonly Vector2 CutterGrab = new(230, 230);
    /// <summary>
    /// Smaller than the 230 by 230 grab area, so a child can take hold of the cutter well outside
    /// the part that touches a spot. Spots in a row are 340 apart and 200 wide, which leaves a gap
    /// of 140 that a 130 wide trigger cannot bridge. Between the rows the gap is only 20, so there
    /// it can overlap two spots at once.
    /// </summary>
    public static readonly Vector2 CutterTrigger = new(130, 130);
    public static readonly Vector2 CutDonutSize = new(160, 160);
    public static readonly Vector2 TrayStart = new(1400, -120);
    /// <summary>
    /// Listed in the same order as SpotOffsets, because donut k is given place k: the donut cut at
    /// the top left goes to the top left of the tray.
    /// </summary>
    public static readonly Vector2[] TrayPlaces = [new(-110, 120), new(110, 120), new(-110, -110), new(110, -110)];
    public static readonly Vector2 HintAbove = new(20, 150);

    public override string Name => SceneCatalog.DonutShapeMaking;

    /// <summary>
    /// Takes a spot from 0 to 3; any other index throws. Spot 0 gives (-250 - 170, -120 + 100) =
    /// (-420, -20), and spot 3 gives (-80, -220).
    /// </summary>
    public static Vector2 SpotAt(int spot) => SheetAt + SpotOffsets[spot];

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "Donut/shape_bg");
        var root = kit.Root;
        var controller = kit.Controller<DonutShapeMaking>("ShapeController");

        Ui.Picture(host, root, "Board", "Donut/shape_board", BoardAt);
        var dough = Ui.Empty(host, root, "Dough", SheetAt).transform;
        var layers = new Image[5];
        for (var i = 0; i < layers.Length; i++)
        {
            layers[i] = Ui.Picture(host, dough, "DoughLayer" + i, CakeLineWidgets.Key("Donut/shape_dough_{0}", i), Vector2.Zero);
            // The five layers lie on one point, so only the first may show at the start; four
            // steps lead from layer 0 to layer 4.
            layers[i].enabled = i == 0;
        }
        var sheetCut = Ui.Picture(host, dough, "SheetCut", "Donut/shape_sheet_cut", Vector2.Zero);
        sheetCut.enabled = false;

        var spots = new Collider2D[4];
        var cutDonuts = new GameObject[4];
        var anims = new GameObject[4];
        for (var k = 0; k < 4; k++)
        {
            var spot = Ui.Empty(host, root, ShapeMakerTrigger.SpotPrefix + (k + 1), SpotAt(k));
            spot.transform.sizeDelta = SpotSize;
            spots[k] = spot.AddComponent<BoxCollider2D>(b =>
            {
                b.size = SpotSize;
                b.isTrigger = true;
            });
            // Only the first spot can be touched at the start, which keeps the cutter from setting
            // off a neighbour out of turn.
            spots[k].enabled = k == 0;
        }
        // The tray comes before the cut donuts, so that a donut carried over it is drawn on top.
        var tray = Ui.Picture(host, root, DonutDragOne.TrayName, "Donut/shape_tray", TrayStart).gameObject;
        tray.AddComponent<BoxCollider2D>(b =>
        {
            b.size = tray.transform.sizeDelta;
            b.isTrigger = true;
        });
        // The places are children of the tray, so they travel with it when it slides in from x
        // 1400.
        var places = Ui.EmptiesAt(host, tray.transform, "DonutPos", TrayPlaces, first: 1);

        for (var k = 0; k < 4; k++)
        {
            var donut = Ui.Picture(host, root, "CutDonut" + (k + 1), "Donut/shape_donut_raw", SpotAt(k), catchesInput: true);
            // Only the image and the collider are off; the object itself stays active, so
            // switching on those two components is enough to bring the donut into play.
            donut.enabled = false;
            donut.gameObject.AddComponent<BoxCollider2D>(b =>
            {
                b.size = CutDonutSize;
                b.isTrigger = true;
                b.enabled = false;
            });
            cutDonuts[k] = donut.gameObject;
        }
        // A loop of its own, so that each press picture is drawn above all four donuts and not
        // just above its own.
        for (var k = 0; k < 4; k++)
        {
            anims[k] = Ui.Picture(host, root, "ShapeMakerAnim" + (k + 1), "Donut/shape_cutter_press", SpotAt(k)).gameObject;
            Ui.Pulse(anims[k], 0.9f, 0.2f);
            anims[k].SetActive(false);
        }

        var cutter = Ui.Picture(host, root, "ShapeMaker", "Donut/shape_cutter", ShapeMakerStart, catchesInput: true).gameObject;
        cutter.transform.sizeDelta = CutterGrab;
        // The pin is created after the cutter and would cover it by sibling order alone, so the
        // cutter gets its own sorting order.
        cutter.AddComponent<SortingOverride>(s => s.sortingOrder = IngredientTool.AfterPourDrawOrder);
        cutter.AddComponent<BoxCollider2D>(b =>
        {
            b.size = CutterTrigger;
            b.isTrigger = true;
        });

        var rack = Ui.Empty(host, root, "RollerRack", RollerRackAt).transform;
        // The pin's press area is an invisible image over its picture, so the pin does not grey out while it rolls.
        var roller = Ui.Button(host, rack, "Roller", "Donut/shape_pin", new Vector2(0, DonutShapeMaking.RestY), controller.RollerClickFunc, sound: null);
        roller.GetComponent<Image>()!.alpha = 0;
        Ui.Picture(host, roller.transform, "Pin", "Donut/shape_pin", Vector2.Zero);

        // Stands at zero, so hints inside it can use the same coordinates as objects directly
        // under the root.
        var hints = Ui.Empty(host, root, "Hints", Vector2.Zero).transform;
        var rollHint = kit.Hint(hints, "ClickIndicator", RollerRackAt + new Vector2(300, DonutShapeMaking.RestY + 110));
        var spotHints = new Image[4];
        for (var k = 0; k < 4; k++)
        {
            spotHints[k] = kit.Hint(hints, "DonutIndicator" + (k + 1), SpotAt(k) + HintAbove, shown: k > 0);
            spotHints[k].enabled = false;
        }
        // Placed from the trigger's TrayX rather than TrayStart, which lies far off to the right.
        var trayHint = kit.Hint(hints, "TrayIndicator", new Vector2(ShapeMakerTrigger.TrayX, 60) + HintAbove, shown: true);
        trayHint.enabled = false;

        kit.BackButton(controller.BackFunc);
        var ui = kit.Layer("InterfaceLayer");
        var praise = kit.Praise(ui);
        var stars = kit.Effect(ui, "CompleteParticle", new Vector2(-250, 80), ParticleLooks.StarPop);
        kit.FadePanel(ui);
        var balloons = kit.Celebration(ui, "BaloonsParticle", CelebrationStyle.KitchenWin(WinBanner.WellDone(new Vector2(0, 250))));
        var loading = kit.LoadingPanel(ui);

        var pieces = PieceEquipment.For(kit);
        var win = kit.Sound("WinSound", "yay");

        controller.LayerImgs = layers;
        controller.Roller = roller;
        controller.ClickIndicator = rollHint.gameObject;
        controller.DoughSound = kit.Sound("DoughSound", "wobble");
        controller.ShapeMaker = cutter;
        // The hint over the first spot comes on with the cutter.
        controller.ShapeIndicator = spotHints[0];
        controller.CompleteParticle = stars;
        controller.AppreciationSound = praise.Voices;
        controller.PraiseWord = praise.Word;

        pieces.Equip<ShapeMakerTrigger>(cutter, t =>
        {
            t.DonutIndicator = spotHints[0];
            t.DonutIndicator2 = spotHints[1];
            t.DonutIndicator3 = spotHints[2];
            t.DonutIndicator4 = spotHints[3];
            t.ShapeMakerAnim = anims[0];
            t.ShapeMakerAnim2 = anims[1];
            t.ShapeMakerAnim3 = anims[2];
            t.ShapeMakerAnim4 = anims[3];
            // The first spot is not handed over because it starts enabled; these are the three
            // that start off.
            t.DonutTrigger2 = spots[1];
            t.DonutTrigger3 = spots[2];
            t.DonutTrigger4 = spots[3];
            t.DonutImgs = cutDonuts.Select(d => d.GetComponent<Image>()!).ToArray();
            t.LayerImg = layers[4];
            t.CutLayerImg = sheetCut;
            t.Tray = tray;
            // Built from the same array as DonutImgs, so one index means the same donut in both.
            t.DonutTriggers = cutDonuts.Select(d => d.GetComponent<Collider2D>()!).ToArray();
            t.TrayIndicator = trayHint;
        });
        for (var k = 0; k < 4; k++)
        {
            // A for loop has a single k shared by its lambdas, so a callback run after the loop
            // would read places[4], past the end. The local keeps each donut's own place.
            var place = places[k];
            pieces.Equip<DonutDragOne>(cutDonuts[k], d =>
            {
                d.DonutPos = place;
                d.IndicatorImg = trayHint;
                d.winSound = win;
                d.BaloonsParticle = balloons;
                d.LoadingPanel = loading;
            });
        }
    }
}

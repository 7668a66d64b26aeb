using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "PizzaShapeMaking", on the floured table: first the child kneads the dough with the two hands, up and down,
/// until the bar at the top is full; the dough changes in five stages. Then the rolling panel comes: the dough
/// on its board with the rolling pin, tapped four times; the board of four shape buttons (round, square, heart,
/// star) slides in beside it; the chosen shape's cutter comes down on the sheet and cuts the pizza base.
/// <para>Two panels: "RollingPanel", which the dough tool shows when the kneading is done (the board, the sheets,
/// the pin, the cutters, the cut bases and the shape board), and within it "ShapePanel", the shape board itself,
/// which slides in after the fourth roll and goes as soon as a shape is chosen.</para>
/// </summary>
public sealed class PizzaShapeMakingLayout : SceneLayout
{
    public static readonly string[] Shapes = ["round", "square", "heart", "star"];
    /// <summary>Where the dough is kneaded and then rolled and cut: the sheet's centre.</summary>
    public static readonly Vector2 DoughAt = new(-200, -250);
    public static readonly Vector2 KneadStart = new(-200, -120);
    /// <summary>The pin's rack: the pin at its rest y of 60.9 lies over the lower half of the sheet, at 226 over the upper.</summary>
    public static readonly Vector2 RollerRackAt = new(-200, -420);
    /// <summary>The shape board's rail: the board slides from far right to the rail's local x 337.</summary>
    public static readonly Vector2 ShapeRailAt = new(300, -250);
    public const float ShapeBoardWaitingX = 1400;
    public static readonly Vector2[] ButtonOffsets = [new(-110, 110), new(110, 110), new(-110, -110), new(110, -110)];
    /// <summary>A cutter waits this high above the sheet (in its rail, whose origin is 110.31 rail units below the
    /// sheet's centre).</summary>
    public const float CutterWaitingY = 450;
    /// <summary>The rail's scale: the cutter's lift, 888 in rail units, then takes it wholly off the top of the
    /// screen instead of leaving it cut in half at the edge. The cutters are scaled back to their own size.</summary>
    public const float CutterRailScale = 1.4f;
    public static readonly Vector2 FillBarAt = new(0, 420);

    public override string Name => SceneCatalog.PizzaShapeMaking;

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "Pizza/shape_kitchen_bg");
        var root = kit.Root;
        var controller = host.CreateObject("ShapeController", root).AddComponent<DonutShapeMaking>();
        var praise = kit.Praise(kit.Layer("PraiseLayer"));
        var tools = kit.ToolEquipment(praise);

        // Kneading: the dough's five stages on the table, the hands over it, the bar at the top.
        var stages = new Image[5];
        for (var i = 0; i < stages.Length; i++)
        {
            var art = CakeLineWidgets.Key("Pizza/dough_{0}", i);
            stages[i] = Ui.Picture(host, root, "DoughStage" + i, art, DoughAt + new Vector2(0, -40));
            stages[i].enabled = i == 0;
        }
        var bar = Ui.Empty(host, root, "FillBar", FillBarAt);
        var fill = KitchenKit.LoadingBar(host, bar.transform, Vector2.Zero);
        // At the bar's end, the smooth dough it leads to.
        Ui.Picture(host, bar.transform, "BarGoal", "Pizza/dough_4", new Vector2(560, 0), new Vector2(176, 104));

        var rolling = Ui.Empty(host, root, "RollingPanel", Vector2.Zero).transform;
        var (layers, roller, rollHint) = RollingBoard(host, kit, rolling, controller);
        var (frames, bases) = Cutters(host, rolling);
        var (board, shapeHint) = ShapeBoard(host, kit, rolling, controller);
        rolling.gameObject.SetActive(false);

        var hands = kit.Tool("KneadingHands", KneadStart, new Vector2(320, 190), new Vector2(360, 240));
        var handsPicture = Ui.Picture(host, hands.transform, "Hands", "Pizza/knead_hands", Vector2.Zero);
        hands.AddComponent<Animation>(a =>
        {
            // It presses the picture, not the hands: their own placement changes only when the child moves them.
            a.clip = new AnimationClip(0.4, loop: true) { name = "Knead" }
                .Add(FloatTrack.LocalPositionY(handsPicture.transform, new Keyframe(0, 0), new Keyframe(0.2, -16), new Keyframe(0.4, 0)))
                .Add(FloatTrack.UniformScale(handsPicture.transform, new Keyframe(0, 1), new Keyframe(0.2, 0.94f), new Keyframe(0.4, 1)));
            a.enabled = false;
        });
        var hud = kit.Layer("Hud");
        var handsHint = kit.Hint(hud, "DoughHint", KneadStart + new Vector2(30, 220));
        tools.Equip<DragDropDough>(hands, d =>
        {
            d.FillBarFront = fill;
            d.FillBar = bar;
            d.MixtureImgs = stages;
            d.BeaterSound = kit.Sound("KneadSound", "scrub");
            d.EggIndicator = handsHint;
            d.ShapePanel = rolling.gameObject;
        });

        kit.BackButton(controller.BackFunc, parent: hud);
        kit.FadePanel(hud);
        var balloons = kit.Celebration(hud, "BaloonsParticle", CelebrationStyle.KitchenWin(WinBanner.WellDone(new Vector2(0, 160))));

        controller.LayerImgs = layers;
        controller.Roller = roller;
        controller.ClickIndicator = rollHint.gameObject;
        controller.DoughSound = kit.Sound("DoughSound", "whoosh");
        controller.ShapeMaker = board;
        controller.ShapeIndicator = shapeHint;
        controller.CompleteParticle = kit.Effect(hud, "CompleteParticle", DoughAt, ParticleLooks.StarPop);
        controller.AppreciationSound = praise.Voices;
        controller.PraiseWord = praise.Word;
        controller.ShapePanel = board;
        controller.Frames = frames;
        controller.CutedLayers = bases;
        controller.LayerToDisable = layers[^1];
        controller.cutSound = kit.Sound("CutSound", "crunch");
        controller.ConfettiParticle = praise.Confetti;
        controller.BaloonsParticle = balloons;
        controller.CompleteSound = kit.Sound("CompleteSound", "chime");
        controller.LoadingPanel = kit.LoadingPanel(hud);
    }

    /// <summary>The dough on its board at five rolling stages (the first shown), and the rolling pin on its rack
    /// with its hint.</summary>
    private static (Image[] Layers, Button Roller, Image Hint) RollingBoard(EngineHost host, KitchenKit kit, Transform panel,
        DonutShapeMaking controller)
    {
        Ui.Picture(host, panel, "Board", "Pizza/rolling_board", DoughAt + new Vector2(0, -10));
        var layers = new Image[5];
        for (var i = 0; i < layers.Length; i++)
        {
            layers[i] = Ui.Picture(host, panel, "Sheet" + i, CakeLineWidgets.Key("Pizza/sheet_{0}", i), DoughAt);
            layers[i].enabled = i == 0;
        }
        var rack = Ui.Empty(host, panel, "RollerRack", RollerRackAt).transform;
        var roller = Ui.Button(host, rack, "Roller", "Pizza/rolling_pin", new Vector2(0, DonutShapeMaking.RestY), controller.RollerClickFunc, sound: null);
        var hint = kit.Hint(roller.transform, "RollerHint", new Vector2(60, 150));
        return (layers, roller, hint);
    }

    /// <summary>The four cutters, hidden above the sheet, and the four cut bases on it (off).</summary>
    private static (GameObject[] Frames, Image[] Bases) Cutters(EngineHost host, Transform panel)
    {
        var bases = new Image[Shapes.Length];
        for (var i = 0; i < Shapes.Length; i++)
        {
            bases[i] = Ui.Picture(host, panel, "Base_" + Shapes[i], "Pizza/base_" + Shapes[i], DoughAt);
            bases[i].enabled = false;
        }
        var rail = Ui.Empty(host, panel, "CutterRail", DoughAt - new Vector2(0, DonutShapeMaking.FramePressY * CutterRailScale)).transform;
        rail.localScale = new Vector3(CutterRailScale, CutterRailScale, 1);
        var frames = new GameObject[Shapes.Length];
        for (var i = 0; i < Shapes.Length; i++)
        {
            frames[i] = Ui.Picture(host, rail, "Cutter_" + Shapes[i], "Pizza/cutter_" + Shapes[i], new Vector2(0, CutterWaitingY)).gameObject;
            frames[i].transform.localScale = new Vector3(1 / CutterRailScale, 1 / CutterRailScale, 1);
            frames[i].SetActive(false);
        }
        return (frames, bases);
    }

    /// <summary>The board of shape buttons, waiting off to the right until the rolling is done, with the hint over it
    /// (its image off until the board has arrived).</summary>
    private static (GameObject Board, Image Hint) ShapeBoard(EngineHost host, KitchenKit kit, Transform panel, DonutShapeMaking controller)
    {
        var rail = Ui.Empty(host, panel, "ShapeRail", ShapeRailAt).transform;
        var board = Ui.Picture(host, rail, "ShapeMaker", "Pizza/shape_panel", new Vector2(ShapeBoardWaitingX, 0)).gameObject;
        for (var i = 0; i < Shapes.Length; i++)
        {
            var shape = i;
            var button = Ui.Button(host, board.transform, "ShapeBtn_" + Shapes[i], "Pizza/shape_btn_" + Shapes[i], ButtonOffsets[i],
                () => controller.ShapeSelection(shape), sound: "pop");
            Ui.Pulse(button.gameObject, 1.06f, 0.7f, delay: 0.15f * i);
        }
        var hint = kit.Hint(board.transform, "ShapeIndicator", new Vector2(40, 300), shown: true);
        hint.enabled = false;
        return (board, hint);
    }
}

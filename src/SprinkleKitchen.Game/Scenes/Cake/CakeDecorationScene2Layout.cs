using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "CakeDecorationScene2", the topper studio: the cake stands left of the middle on "CakeStage" ("CakeSpot"
/// with the plain cake, the painted cake landing over it, then the topper "Top_0"); on the right the panel of
/// four toppers of the cake's shape. The next button hands the cake over and starts the timed loading panel
/// to the third decoration scene; the back button asks for an interstitial and leaves for the category screen.
/// </summary>
public sealed class CakeDecorationScene2Layout : SceneLayout
{
    public const string NextScene = SceneCatalog.CakeDecorationScene3;
    public static readonly Vector2 StagePosition = new(-130, -200);
    public const float StageScale = 0.9f;
    public static readonly Vector2 PanelPosition = new(560, 0);
    public static readonly string[] GridNames = ["CircleGrid", "RectGrid", "HeartGrid"];
    public static readonly string[] ButtonPrefixes = ["CircleTop", "RectTop", "HeartTop"];
    public const int ToppersPerShape = 4;

    // The topper's bottom edge stands just above the middle of the top tier's face; smaller tiers get smaller
    // toppers. Stage frame: the cake's centre is 50 above the stage's origin.
    private static readonly float[] TopFaceY = [-115 + 50, 65 + 50, 225 + 50];
    private static readonly float[] TopperScale = [1.2f, 1.05f, 0.9f];
    private const float TopperHalfHeight = 140;
    private const float StandAbove = 5;

    public override string Name => SceneCatalog.CakeDecorationScene2;

    /// <summary>Where the topper stands on a cake of layer index <paramref name="layer"/>, in the stage's frame.</summary>
    public static Vector3 TopperPosition(int layer) => new(0, TopFaceY[layer] + StandAbove + TopperHalfHeight * TopperScale[layer], 0);

    public static Vector3 TopperSize(int layer) => new(TopperScale[layer], TopperScale[layer], 1);

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "Decor/topper_bg");
        var canvas = kit.Root;
        var scene = kit.Controller<CakeDecorationScene2>("DecorationController");

        var stage = Ui.Empty(host, canvas, "CakeStage", StagePosition);
        stage.transform.localScale = new Vector3(StageScale, StageScale, 1);
        var spot = Ui.Empty(host, stage.transform, "CakeSpot", Vector2.Zero);
        var cake = Ui.Picture(host, spot.transform, "CakeImg", "Decor/cake_round_1", new Vector2(0, 50));
        var top = Ui.Picture(host, stage.transform, CakeDecorationScene2.TopperName, "Topping/topper_round_0", Vector2.Zero);
        top.enabled = false;

        var cakeArea = kit.DropArea(stage.transform, "CakeDropArea", new Vector2(0, 100), new Vector2(700, 700));
        var grids = new GameObject[3];
        Action<int>[] choose = [scene.CircleTop, scene.RectTop, scene.HeartTop];
        for (var g = 0; g < 3; g++)
        {
            var panel = Ui.Picture(host, canvas, GridNames[g], "Decor/panel", PanelPosition).gameObject;
            for (var n = 0; n < ToppersPerShape; n++)
            {
                var pick = choose[g];
                var number = n;
                var button = Ui.Button(host, panel.transform, ButtonPrefixes[g] + n,
                    CakeLineWidgets.Key("Topping/topper_{0}_{1}", CakeLineWidgets.Shapes[g], n),
                    new Vector2(0, CakeLineWidgets.PanelSlot(n, ToppersPerShape)), () => pick(number), new Vector2(250, CakeLineWidgets.PanelSlotHeight(ToppersPerShape)), sound: null);
                Ui.Pulse(button.gameObject, 1.05f, 0.9f, 0.2f * n);
                KitchenKit.DragOnto(button, cakeArea);
            }
            panel.SetActive(false); // the scene shows the cake's own
            grids[g] = panel;
        }

        kit.BackButton(at: CakeLineWidgets.BackButtonSpot, onClick: () =>
        {
            scene.ShowIntAdFunc();
            scene.BackFunc();
        });
        LoadingScene2 loader = null!;
        kit.NextButton(() =>
        {
            scene.NextFunc();
            loader.LoadButton(NextScene);
        });

        CakeLineWidgets.FirstChoiceHint(kit, grids, cakeArea, () => top.enabled);
        var ui = kit.Layer("InterfaceLayer");
        CakeLineWidgets.Praise(kit, ui, scene);
        loader = kit.TimedLoader(ui);
        scene.FadeImg = kit.OpeningFade(ui, fadesItself: false);

        scene.parent = [spot];
        scene.Grids = grids;
        scene.CircleTopSprites = CakeLineWidgets.Numbered("Topping/topper_round_{0}", ToppersPerShape);
        scene.RectTopSprites = CakeLineWidgets.Numbered("Topping/topper_square_{0}", ToppersPerShape);
        scene.HeartTopSprites = CakeLineWidgets.Numbered("Topping/topper_heart_{0}", ToppersPerShape);
        Vector3[] positions = [TopperPosition(0), TopperPosition(1), TopperPosition(2)];
        Vector3[] sizes = [TopperSize(0), TopperSize(1), TopperSize(2)];
        scene.CircleTopPositions = positions;
        scene.RectTopPositions = (Vector3[])positions.Clone();
        scene.HeartTopPositions = (Vector3[])positions.Clone();
        scene.CircleTopSizes = sizes;
        scene.RectTopSizes = (Vector3[])sizes.Clone();
        scene.HeartTopSizes = (Vector3[])sizes.Clone();
        scene.CakeImg = cake;
        scene.CakeSprites = CakeLineWidgets.PlainCakes("round");
        scene.CakeSpritesDouble = CakeLineWidgets.PlainCakes("square");
        scene.CakeSpritesTriple = CakeLineWidgets.PlainCakes("heart");
    }
}

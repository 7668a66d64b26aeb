using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "CakeDecorationScene3", the toppings studio: the cake stands on "Table" ("CakeSpot" with the plain cake and
/// the decorated cake over it, then the layer bands "Deco0".."Deco2" and the toppings "Topping0".."Topping2",
/// each placed and scaled for its tier). On the left the toppings panel and, off the screen, the decoration
/// panels of the three shapes; two round tabs swap them. The next button hands the table over and runs the
/// loading panel to packing.
/// </summary>
public sealed class CakeDecorationScene3Layout : SceneLayout
{
    public static readonly Vector2 TablePosition = new(150, -380);
    public const float TableScale = 0.85f;
    /// <summary>The plain cake spot on the table: the cake board stands on the table's top (y 110).</summary>
    public static readonly Vector2 CakeSpotOnTable = new(0, 375);
    public static readonly Vector2 PanelSpot = new(-740, -70);
    /// <summary>The panels' parent sits right of the panel spot, so that a panel's local x of -1002 is off the screen.</summary>
    public static readonly Vector2 PanelRackPosition = new(-200, 0);
    public const float PanelScale = 0.92f;
    public const int ToppingCount = 6;
    public const int DecorationCount = 4;
    public static readonly string[] DecoPanelNames = ["RoundDecoGrid", "SquareDecoGrid", "HeartDecoGrid"];

    // Per tier, in the cake picture's frame: the middle of its side, the middle of its top face, its width.
    private static readonly float[] SideMiddleY = [-215, -25, 145];
    private static readonly float[] TopFaceY = [-115, 65, 225];
    private static readonly float[] TierWidth = [560, 440, 320];

    public override string Name => SceneCatalog.CakeDecorationScene3;

    /// <summary>The cake picture's centre in the table's frame.</summary>
    public static Vector2 CakeCentreOnTable => CakeSpotOnTable + new Vector2(0, 50);

    public static Vector2 DecoPosition(int tier) => CakeCentreOnTable + new Vector2(0, SideMiddleY[tier]);
    public static Vector2 ToppingPosition(int tier) => CakeCentreOnTable + new Vector2(0, TopFaceY[tier]);
    /// <summary>Bands and toppings are drawn for the bottom tier's width.</summary>
    public static float TierScale(int tier) => TierWidth[tier] / TierWidth[0];

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "Decor/toppings_bg");
        var canvas = kit.Root;
        var scene = kit.Controller<CakeDecorationScene3>("DecorationController");

        var table = Ui.Picture(host, canvas, "Table", "Decor/table", TablePosition);
        table.transform.localScale = new Vector3(TableScale, TableScale, 1);
        var spot = Ui.Empty(host, table.transform, "CakeSpot", CakeSpotOnTable);
        var cake = Ui.Picture(host, spot.transform, "CakeImg", "Decor/cake_round_1", new Vector2(0, 50));
        for (var tier = 0; tier < 3; tier++)
            Piece(host, table.transform, "Deco" + tier, "Topping/deco_round_0", DecoPosition(tier), TierScale(tier));
        for (var tier = 0; tier < 3; tier++)
            Piece(host, table.transform, "Topping" + tier, "Topping/topping_0", ToppingPosition(tier), TierScale(tier));

        var cakeArea = kit.DropArea(table.transform, "CakeDropArea", CakeSpotOnTable + new Vector2(0, 150), new Vector2(640, 760));
        var marker = Ui.Empty(host, canvas, "GridsPosition", PanelSpot);
        var rack = Ui.Empty(host, canvas, "PanelRack", PanelRackPosition).transform;
        var shownX = PanelSpot.X - PanelRackPosition.X;
        var toppings = Panel(host, rack, "ToppingsGrid", shownX);
        for (var n = 0; n < ToppingCount; n++)
        {
            var number = n;
            KitchenKit.DragOnto(CakeLineWidgets.TileButton(host, toppings.transform, "ToppingBtn" + n, CakeLineWidgets.Key("Topping/topping_{0}", n),
                new Vector2(0, CakeLineWidgets.PanelSlot(n, ToppingCount)), new Vector2(270, CakeLineWidgets.PanelSlotHeight(ToppingCount)),
                new Vector2(250, 90), () => scene.ToppingFunc(number)), cakeArea);
        }
        var grids = new List<GameObject> { toppings };
        for (var g = 0; g < 3; g++)
        {
            var shape = CakeLineWidgets.Shapes[g];
            var panel = Panel(host, rack, DecoPanelNames[g], CakeDecorationScene3.PanelAwayX);
            for (var n = 0; n < DecorationCount; n++)
            {
                var number = n;
                KitchenKit.DragOnto(CakeLineWidgets.TileButton(host, panel.transform, DecoPanelNames[g] + "Btn" + n,
                    CakeLineWidgets.Key("Topping/deco_{0}_{1}", shape, n),
                    new Vector2(0, CakeLineWidgets.PanelSlot(n, DecorationCount)), new Vector2(270, CakeLineWidgets.PanelSlotHeight(DecorationCount)),
                    new Vector2(250, 60), () => scene.ToppingFunc2(number)), cakeArea);
            }
            grids.Add(panel);
        }

        Ui.Button(host, canvas, "ToppingsTab", "Topping/tab_toppings", new Vector2(-470, 250), scene.TopFunc, sound: null);
        Ui.Button(host, canvas, "DecoTab", "Topping/tab_deco", new Vector2(-470, 50), scene.DecoFunc, sound: null);
        kit.BackButton(at: CakeLineWidgets.BackButtonSpot, onClick: scene.BackFunc);
        kit.NextButton(scene.NextFunc);

        var pieces = new[] { "Topping0", "Topping1", "Topping2", "Deco0", "Deco1", "Deco2" }
            .Select(n => table.transform.Find(n)!.gameObject.GetComponent<Image>()!).ToArray();
        CakeLineWidgets.FirstChoiceHint(kit, grids, cakeArea, () => Array.Exists(pieces, p => p.enabled));
        var ui = kit.Layer("InterfaceLayer");
        CakeLineWidgets.Praise(kit, ui, scene);
        scene.LoadingPanel = kit.LoadingPanel(ui);
        scene.FadeImg = kit.OpeningFade(ui, fadesItself: false);

        scene.parent = [spot];
        scene.Grids = grids.ToArray();
        scene.GridsPosition = marker;
        scene.ToppingSprites = CakeLineWidgets.Numbered("Topping/topping_{0}", ToppingCount);
        scene.Topping2Sprites = CakeLineWidgets.Numbered("Topping/deco_round_{0}", DecorationCount);
        scene.Topping2SpritesRect = CakeLineWidgets.Numbered("Topping/deco_square_{0}", DecorationCount);
        scene.Topping2SpritesHeart = CakeLineWidgets.Numbered("Topping/deco_heart_{0}", DecorationCount);
        scene.Table = table.gameObject;
        scene.CakeImg = cake;
        scene.CakeSprites = CakeLineWidgets.PlainCakes("round");
        scene.CakeSpritesDouble = CakeLineWidgets.PlainCakes("square");
        scene.CakeSpritesTriple = CakeLineWidgets.PlainCakes("heart");
    }

    /// <summary>A choice panel, hidden until the scene shows it.</summary>
    private static GameObject Panel(EngineHost host, Transform rack, string name, float x)
    {
        var panel = Ui.Picture(host, rack, name, "Decor/panel", new Vector2(x, PanelSpot.Y)).gameObject;
        panel.transform.localScale = new Vector3(PanelScale, PanelScale, 1);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A topping or band picture, switched off until one is chosen.</summary>
    private static void Piece(EngineHost host, Transform table, string name, string artKey, Vector2 at, float scale)
    {
        var piece = Ui.Picture(host, table, name, artKey, at);
        piece.transform.localScale = new Vector3(scale, scale, 1);
        piece.enabled = false;
    }
}

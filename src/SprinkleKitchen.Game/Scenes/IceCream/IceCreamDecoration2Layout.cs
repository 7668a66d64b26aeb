using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "IceCreamDecoration2", the dressing-up studio: the ice cream on the left under a spotlight (its seven layers
/// stacked back to front: stand, cone, flavour, sauce, eyes, ears, horn), a column of seven category tabs in the
/// middle, and on the right the open grid of six choices (the cake line's choice panel and tiles); the other
/// grids wait off the right edge. The done button sits bottom left.
/// </summary>
public sealed class IceCreamDecoration2Layout : SceneLayout
{
    /// <summary>The middle of the cone's rim.</summary>
    public static readonly Vector2 IceCreamAt = new(-250, -10);
    public const float IceCreamScale = 0.9f;
    public const float TabsX = 430;
    public const float TabTop = 390, TabStep = 130;
    public static readonly Vector2 GridSpot = new(720, -40);
    public const float GridScale = 0.85f;
    public static readonly Vector2 DoneAt = new(-800, -400);
    /// <summary>The dressed ice cream on its stand, for the camera (above the done button).</summary>
    public static readonly RectF IceCreamRegion = new(-650, -480, 800, 960);
    public static readonly Vector2 CameraAt = new(-800, -170);

    /// <summary>The grids in tab order.</summary>
    public static readonly IceCreamLayer[] TabOrder =
    [
        IceCreamLayer.Flavour, IceCreamLayer.Cone, IceCreamLayer.Sauce, IceCreamLayer.Ears,
        IceCreamLayer.Eyes, IceCreamLayer.Horn, IceCreamLayer.Stand,
    ];

    public override string Name => SceneCatalog.IceCreamDecoration2;

    public static string GridName(IceCreamLayer layer) => IceCreamFrame.Kind(layer) + "Grid";
    public static string ItemName(IceCreamLayer layer, int n) => $"{IceCreamFrame.Kind(layer)}Item{n}";
    public static string TabName(IceCreamLayer layer) => IceCreamFrame.Kind(layer) + "Tab";

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "IceCream/studio_bg");
        var c = kit.Root;
        var scene = kit.Controller<IceCreamDecoration2>("IceCreamDressUpController");

        var iceCream = Ui.Empty(host, c, "IceCream", IceCreamAt);
        iceCream.transform.localScale = new Vector3(IceCreamScale, IceCreamScale, 1);
        var layers = IceCreamFrame.Build(host, iceCream.transform, IceCreamLook.Plain);

        var gridPos = Ui.Empty(host, c, "GridPos", GridSpot);
        var grids = new GameObject[TabOrder.Length];
        for (var g = 0; g < TabOrder.Length; g++)
        {
            var layer = TabOrder[g];
            var grid = Ui.Picture(host, c, GridName(layer), "Decor/panel", g == 0 ? GridSpot : GridSpot with { X = IceCreamDecoration2.GridAwayX });
            grid.transform.localScale = new Vector3(GridScale, GridScale, 1);
            for (var n = 0; n < IceCreamFrame.Choices; n++)
            {
                var choice = n;
                var at = new Vector2(n % 2 == 0 ? -74 : 74, CakeLineWidgets.PanelSlot(n / 2, IceCreamFrame.Choices / 2));
                CakeLineWidgets.TileButton(host, grid.transform, ItemName(layer, n), IceCreamFrame.Key(layer, n), at,
                    new Vector2(140, 232), new Vector2(118, 196), () => Choose(scene, layer, choice));
            }
            grids[g] = grid.gameObject;
            var tab = g;
            Ui.Button(host, c, TabName(layer), "IceCream/tab_" + IceCreamFrame.Kind(layer), new Vector2(TabsX, TabTop - g * TabStep),
                () => scene.MainGridFunc(tab), sound: null);
        }

        var hud = kit.Layer("Hud");
        kit.BackButton(scene.BackFunc, parent: hud);
        kit.NextButton(scene.LoadingFunc, DoneAt, parent: hud);
        CameraWidget.Add(kit, "icecream", IceCreamRegion, CameraAt);
        var praise = kit.Praise(hud);
        scene.LoadingPanel = kit.LoadingPanel(hud);

        scene.Grids = grids;
        scene.GridPos = gridPos;
        void Layer(IceCreamLayer layer, Action<Image, Sprite[]> set) => set(layers[(int)layer], IceCreamFrame.Pictures(layer));
        Layer(IceCreamLayer.Flavour, (i, p) => (scene.IcecreamLayer, scene.IcecreamSprites) = (i, p));
        Layer(IceCreamLayer.Cone, (i, p) => (scene.ConeLayer, scene.ConeSprites) = (i, p));
        Layer(IceCreamLayer.Sauce, (i, p) => (scene.SauceLayer, scene.SauceSprites) = (i, p));
        Layer(IceCreamLayer.Ears, (i, p) => (scene.EarLayer, scene.EarSprites) = (i, p));
        Layer(IceCreamLayer.Eyes, (i, p) => (scene.EyeLayer, scene.EyeSprites) = (i, p));
        Layer(IceCreamLayer.Horn, (i, p) => (scene.HornLayer, scene.HornSprites) = (i, p));
        Layer(IceCreamLayer.Stand, (i, p) => (scene.StandLayer, scene.StandSprites) = (i, p));
        scene.AppreciationSound = praise.Voices;
        scene.ConfettiParticle = praise.Confetti;
        scene.PraiseWord = praise.Word;
        scene.BtnSound = kit.Sound("BtnSound", "click");
    }

    /// <summary>The designer's binding of an item tile: its layer's operation with its index.</summary>
    private static void Choose(IceCreamDecoration2 scene, IceCreamLayer layer, int n)
    {
        switch (layer)
        {
            case IceCreamLayer.Flavour: scene.IcecreamLayerFunc(n); break;
            case IceCreamLayer.Cone: scene.ConeLayerFunc(n); break;
            case IceCreamLayer.Sauce: scene.SauceLayerFunc(n); break;
            case IceCreamLayer.Ears: scene.EarLayerFunc(n); break;
            case IceCreamLayer.Eyes: scene.EyeFunc(n); break;
            case IceCreamLayer.Horn: scene.HornLayerFunc(n); break;
            default: scene.StandLayerFunc(n); break;
        }
    }
}

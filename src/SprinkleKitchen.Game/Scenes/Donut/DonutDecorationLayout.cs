using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "DonutDecoration": the fried donut on the right ("DonutStack": plate, ears, the donut, glaze, drizzle,
/// sprinkles, candies and face, in drawing order), the seven choice panels on the left (one at "GridPos", the
/// others off the screen to the left), a row of round tabs "Tab0".."Tab6" along the top that bring a panel in, and
/// the finishing button, which opens the end dialog: the brick-breaker picture "YesBtn" or the house "NoBtn".
/// </summary>
public sealed class DonutDecorationLayout : SceneLayout
{
    /// <summary>The layers in panel order, with their button names, picture keys and choice counts.</summary>
    public static readonly (string Name, string Art, int Count)[] Layers =
    [
        ("Plate", "Donut/decor_plate_{0}", 8),
        ("Glaze", "Donut/decor_glaze_{0}", 8),
        ("Drizzle", "Donut/decor_drizzle_{0}", 8),
        ("Sprinkles", "Donut/decor_sprinkles_{0}", 8),
        ("Candy", "Donut/decor_candy_{0}", 8),
        ("Ears", "Donut/decor_ears_{0}", 8),
        ("Face", "Donut/decor_face_{0}", 8),
    ];

    private const int EarsLayer = 5;

    public static readonly Vector2 DonutAt = new(280, -90);
    public const float DonutScale = 1.15f;
    /// <summary>The decorated donut on its plate, for the camera.</summary>
    public static readonly RectF DonutRegion = new(-130, -470, 820, 760);
    public static readonly Vector2 GridPosAt = new(-600, -70);
    /// <summary>The panels' parent, so that a panel's local x of 1385 is off the left of the screen.</summary>
    public const float PanelRackX = -2600f;
    public static readonly Vector2 TileSize = new(190, 160);
    public static readonly Vector2 ChoiceSize = new(140, 140);
    public const float TabY = 420f, TabLeft = -600f, TabSpacing = 160f;
    public static readonly Vector2 TabIconSize = new(104, 104);
    /// <summary>Nothing on the panels or tabs grows when pressed: their pictures are held at the size laid out.</summary>
    private const float ShownAsLaidOut = 1f;

    public override string Name => SceneCatalog.DonutDecoration;

    /// <summary>The button name of choice <paramref name="n"/> of layer <paramref name="layer"/>.</summary>
    public static string ChoiceName(int layer, int n) => Layers[layer].Name + "Btn" + n;

    /// <summary>Where choice <paramref name="n"/> sits on its panel: two columns, from the top.</summary>
    public static Vector2 ChoiceAt(int n) => new(n % 2 == 0 ? -105 : 105, 205 - 172 * (n / 2));

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "Donut/decor_bg");
        var root = kit.Root;
        var scene = kit.Controller<DecorationScene>("DecorationController");

        var stack = Ui.Empty(host, root, "DonutStack", DonutAt).transform;
        stack.localScale = new Vector3(DonutScale, DonutScale, 1);
        var plate = Layer(host, stack, "PlateImg", "Donut/decor_plate_0");
        var ears = Layer(host, stack, "EarImg", "Donut/decor_ears_0");
        Ui.Picture(host, stack, "DonutImg", "Donut/decor_donut", Vector2.Zero);
        var glaze = Layer(host, stack, "DonutTopImg", "Donut/decor_glaze_0");
        var drizzle = Layer(host, stack, "CreamImg", "Donut/decor_drizzle_0");
        var sprinkles = Layer(host, stack, "SparkImg", "Donut/decor_sprinkles_0");
        var candies = Layer(host, stack, "Spark2Img", "Donut/decor_candy_0");
        var face = Layer(host, stack, "EyeImg", "Donut/decor_face_0");

        var gridPos = Ui.Empty(host, root, "GridPos", GridPosAt).transform;
        var rack = Ui.Empty(host, root, "PanelRack", new Vector2(PanelRackX, 0)).transform;
        Action<int>[] choose = [scene.PlateFunc, scene.DonutTopFunc, scene.CreamFunc, scene.SparkTopFunc, scene.Spark2Func, scene.EarFunc, scene.EyeFunc];
        var grids = new GameObject[Layers.Length];
        for (var layer = 0; layer < Layers.Length; layer++)
        {
            var (name, art, count) = Layers[layer];
            var x = layer == 0 ? GridPosAt.X - PanelRackX : DecorationScene.PanelAwayX;
            var panel = Ui.Picture(host, rack, name + "Grid", "Donut/decor_panel", new Vector2(x, GridPosAt.Y), catchesInput: true).gameObject;
            for (var n = 0; n < count; n++)
            {
                var number = n;
                var pick = choose[layer];
                var tile = CakeLineWidgets.TileButton(host, panel.transform, ChoiceName(layer, n), CakeLineWidgets.Key(art, n), ChoiceAt(n),
                    TileSize, ChoiceSize, () => pick(number), ShownAsLaidOut);
                // Everything but a plate is shown on a little donut (ears stand behind it).
                if (layer > 0)
                {
                    var under = CakeLineWidgets.SmallPicture(host, tile.transform, "Donut", "Donut/decor_donut", Vector2.Zero, ChoiceSize, ShownAsLaidOut).transform;
                    under.SetSiblingIndex(layer == EarsLayer ? 1 : 0);
                }
            }
            panel.SetActive(layer == 0); // the panels off the screen wait hidden
            grids[layer] = panel;

            var tabNumber = layer;
            var tab = Ui.Button(host, root, "Tab" + layer, "Donut/decor_tab", new Vector2(TabLeft + TabSpacing * layer, TabY),
                () => scene.GridBtnClick(tabNumber), sound: null);
            // The tab's icons are only ever shown on it.
            if (layer > 0 && layer != EarsLayer) CakeLineWidgets.SmallPicture(host, tab.transform, "IconDonut", "Donut/decor_donut", Vector2.Zero, TabIconSize, ShownAsLaidOut);
            CakeLineWidgets.SmallPicture(host, tab.transform, "Icon", CakeLineWidgets.Key(art, layer == 0 ? 1 : 0), Vector2.Zero, TabIconSize, ShownAsLaidOut);
            if (layer == EarsLayer) CakeLineWidgets.SmallPicture(host, tab.transform, "IconDonut", "Donut/decor_donut", Vector2.Zero, TabIconSize, ShownAsLaidOut);
        }

        kit.BackButton(scene.HomeBtn);
        kit.NextButton(scene.HomeBtn);
        CameraWidget.Add(kit, "donut", DonutRegion);
        var ui = kit.Layer("InterfaceLayer");
        var praise = kit.Praise(ui);
        var sparkle = kit.Effect(ui, "ApplyParticle", DonutAt, ParticleLooks.StarPop);
        // The dialog before the loading panel: the panel that "no" opens covers it, rather than showing under it.
        var (dialogue, box) = EndDialog(host, ui, scene);
        var loading = kit.LoadingPanel(ui);

        scene.PlateImg = plate;
        scene.PlateSprites = Pictures(0);
        scene.DonutTopImg = glaze;
        scene.DonutTopSprites = Pictures(1);
        scene.CreamImg = drizzle;
        scene.CreamSprites = Pictures(2);
        scene.SparkImg = sprinkles;
        scene.SparkSprites = Pictures(3);
        scene.Spark2Img = candies;
        scene.Spark2Sprites = Pictures(4);
        scene.EarImg = ears;
        scene.EarSprites = Pictures(5);
        scene.EyeImg = face;
        scene.EyeSprites = Pictures(6);
        scene.Grids = grids;
        scene.GridPos = gridPos;
        scene.ApplyParticle = sparkle;
        scene.AppreciationSound = praise.Voices;
        scene.PraiseWord = praise.Word;
        scene.ButtonSound = kit.Sound("ButtonSound", "click");
        scene.Dialogue = dialogue;
        scene.RetryDialogue = box;
        scene.LoadingPanel = loading;
    }

    private static Sprite[] Pictures(int layer) => CakeLineWidgets.Numbered(Layers[layer].Art, Layers[layer].Count);

    /// <summary>A decoration layer over the donut, hidden until a choice is made.</summary>
    private static Image Layer(EngineHost host, Transform stack, string name, string firstArt)
    {
        var image = Ui.Picture(host, stack, name, firstArt, Vector2.Zero);
        image.enabled = false;
        return image;
    }

    /// <summary>The end dialog (hidden): a shade over the scene and its box (popped in by scale) with the
    /// brick-breaker's picture and the house. Pictures only: no words to read.</summary>
    private static (GameObject Dialogue, Transform Box) EndDialog(EngineHost host, Transform ui, DecorationScene scene)
    {
        var shade = Ui.Blocker(host, ui, "Dialogue", Ui.Shade).gameObject;
        var box = Ui.Picture(host, shade.transform, "RetryDialogue", "Shell/dialog_panel", Vector2.Zero, catchesInput: true).transform;
        box.localScale = new Vector3(0, 0, 1);
        var yes = Ui.Button(host, box, "YesBtn", "Donut/decor_fish_game", new Vector2(-220, -30), scene.YesBtn, new Vector2(300, 300), sound: "pop");
        Ui.Pulse(yes.gameObject);
        Ui.Button(host, box, "NoBtn", "Donut/fry_btn_home", new Vector2(230, -30), scene.NoBtn, new Vector2(260, 260), sound: "click");
        shade.SetActive(false);
        return (shade, box);
    }
}

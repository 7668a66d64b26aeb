using System.Globalization;
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "CakeDecorationScene": the baked cake stands on a table in the decorating studio; the colour swatches are on a
/// panel at the left and the frosting brush rests on the right with a hand pointing at it. The player holds the brush
/// and rubs it over the cake: the frosting of the chosen colour appears under its tip. The painted frosting
/// ("PaintedCake") lies exactly over the plain cake picture and is what travels on to the topper scene. The next
/// button pops in once some frosting is on.
/// </summary>
public sealed class CakeDecorationSceneLayout : SceneLayout
{
    public const string PaintedCakeName = "PaintedCake";
    public const string BrushName = "FrostingBrush";
    public static IReadOnlyList<string> Shapes => CakeLineWidgets.Shapes;
    public static readonly string[] Colours = ["pink", "blue", "mint", "lemon", "chocolate", "lavender"];
    public static readonly Vector2 CakeSize = new(600, 640);
    public static readonly Vector2 CakeCentre = new(-60, -40);
    public static readonly Vector2 BrushHome = new(600, -110);
    /// <summary>The brush's painting tip, from the brush picture's centre.</summary>
    public static readonly Vector2 BrushTip = new(0, -180);

    public override string Name => SceneCatalog.CakeDecorationScene;

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "Decor/paint_bg");
        var c = kit.Root;
        var controller = kit.Controller<CakeDecorationScene>("DecorationController");

        // The table's top is 110 above its centre; the cake board's bottom is 320 below the cake's centre.
        Ui.Picture(host, c, "CakeTable", "Decor/table", CakeCentre + new Vector2(0, -320 - 110));
        var cakeImg = Ui.Picture(host, c, "CakeImg", "Decor/cake_round_1", CakeCentre, CakeSize);
        var painted = Ui.Empty(host, c, PaintedCakeName, CakeCentre);
        painted.transform.sizeDelta = CakeSize;
        painted.AddComponent<RawImage>(r => r.raycastTarget = false);
        var painter = (TexturePainter)host.Painter.GetPainter(painted);
        painter.SetTexture(PaintPictures.Blank(CakeSize, PaintedCakeName));

        // The brush's first touch of the cake ends its hint; a generous area over the tiers.
        var reach = Ui.Empty(host, c, SpongeController.ReachName, CakeCentre + new Vector2(0, -20));
        reach.AddComponent<BoxCollider2D>(b => { b.isTrigger = true; b.size = new Vector2(580, 560); });

        var click = kit.Sound("BtnSound", "click");

        // Colour swatches, two columns of three, on the panel at the left.
        var panelImage = Ui.Picture(host, c, "ColourPanel", "Decor/panel", new Vector2(-790, -100));
        var panel = panelImage.transform;
        panel.localScale = new Vector3(0.88f, 0.88f, 1);
        panelImage.gameObject.AddComponent<SwatchHighlight>(h => h.Scene = controller);
        var swatches = new Image[Colours.Length];
        for (var i = 0; i < Colours.Length; i++)
        {
            var n = i;
            var at = new Vector2(i % 2 == 0 ? -72 : 72, 250 - (i / 2) * 250);
            var button = Ui.Button(host, panel, "Colour" + i, "Decor/colour_round_" + Colours[i], at, () => controller.CakeColorChangeFunc(n), sound: null);
            button.transform.localScale = new Vector3(SwatchHighlight.RestingScale, SwatchHighlight.RestingScale, 1);
            swatches[i] = button.GetComponent<Image>()!;
        }

        var brushImage = Ui.Picture(host, c, BrushName, "Decor/frosting_brush", BrushHome, catchesInput: true);
        // The hand travels from the brush to the cake, until the brush has reached it.
        var hint = kit.GuideHint(c, "BrushHint", () => brushImage.transform, painted.transform);
        var brush = brushImage.gameObject;
        Ui.Pulse(brush, 1.06f, 0.7f);
        var dollop = Ui.Picture(host, brush.transform, "BrushDollop", "Decor/brush_dollop_" + Colours[0], Vector2.Zero);
        brush.AddComponent<BrushColour>(b =>
        {
            b.Scene = controller;
            b.Dollop = dollop;
            b.Pictures = [.. Colours.Select(colour => ArtLibrary.Instance.Get("Decor/brush_dollop_" + colour))];
        });
        var tip = Ui.Empty(host, brush.transform, "ToolTip", BrushTip);
        brush.AddComponent<BoxCollider2D>(b => { b.isTrigger = true; b.size = new Vector2(200, 140); b.offset = BrushTip + new Vector2(0, 40); });
        var trail = kit.Effect(tip.transform, "FrostingSparkles", Vector2.Zero, ParticleLooks.SparkleTrail);
        var spread = kit.Sound("SpreadSound", "scrub", loop: true);
        spread.volume = 0.6f;
        var sponge = KitchenKit.PaintingTool(brush, painted, tip.transform, hint.gameObject, trail, spread);

        // Bottom right, where the next button sits in every decoration scene.
        var next = kit.NextButton(controller.NextFunc, pulses: false);
        next.gameObject.AddComponent<ShowWhenPainted>(w => w.Painter = painter);
        kit.BackButton(at: CakeLineWidgets.BackButtonSpot, onClick: controller.BackFunc);

        // Praise once the cake is frosted, above everything but the fade.
        var top = Ui.Empty(host, c, "PraiseLayer", Vector2.Zero).transform;
        var praise = kit.Praise(top);
        top.gameObject.AddComponent<FrostingPraise>(f =>
        {
            f.Painter = painter;
            f.Brush = sponge;
            f.ConfettiParticle = praise.Confetti;
            f.AppreciationSound = praise.Voices;
            f.PraiseWord = praise.Word;
        });

        var fade = kit.OpeningFade(c, fadesItself: false);
        var loading = kit.LoadingPanel(c);

        controller.paintedCakes = painted;
        controller.CakeImg = cakeImg;
        controller.CakeSprites = CakeLineWidgets.PlainCakes(Shapes[0]);
        controller.CakeSpritesDouble = CakeLineWidgets.PlainCakes(Shapes[1]);
        controller.CakeSpritesTriple = CakeLineWidgets.PlainCakes(Shapes[2]);
        controller.FadeImg = fade;
        controller.GridImgs = swatches;
        controller.GridCircleSprites = SwatchPictures("round");
        controller.GridRectSprites = SwatchPictures("square");
        controller.GridHeartSprites = SwatchPictures("heart");
        controller.brush = sponge;
        controller.BtnSound = click;
        controller.LoadingPanel = loading;
        FillFrosting(host, controller, GameManager.Instance(host).CakeSelected);
    }

    public static string FrostingKey(int cakeType, int colour) =>
        string.Create(CultureInfo.InvariantCulture, $"Decor/frost_{Shapes[cakeType / 3]}_{cakeType % 3 + 1}_{Colours[colour]}");

    /// <summary>Starts drawing the frosting of <paramref name="cakeType"/> ahead (the oven does, while it bakes).</summary>
    public static void PrefetchFrosting(EngineHost host, int cakeType)
    {
        if (cakeType is < 0 or > 8) return;
        for (var colour = 0; colour < Colours.Length; colour++) PaintPictures.Prefetch(host, FrostingKey(cakeType, colour));
    }

    private static Sprite[] SwatchPictures(string shape) =>
        Colours.Select(colour => ArtLibrary.Instance.Get($"Decor/colour_{shape}_{colour}")).ToArray();

    // The scene is built after the cake was chosen, so only that cake's frosting is drawn into textures; the other
    // types' lists stay empty (choosing a colour then leaves the brush as it is, as for types beyond the nine).
    private static void FillFrosting(EngineHost host, CakeDecorationScene controller, int cakeType)
    {
        if (cakeType is < 0 or > 8) return;
        var textures = Enumerable.Range(0, Colours.Length).Select(colour => PaintPictures.Load(host, FrostingKey(cakeType, colour))).ToArray();
        switch (cakeType)
        {
            case 0: controller.CircleCakeTex = textures; break;
            case 1: controller.CircleCakeTexDouble = textures; break;
            case 2: controller.CircleCakeTexTriplle = textures; break;
            case 3: controller.RectangleCakeTex = textures; break;
            case 4: controller.RectangleCakeTexDouble = textures; break;
            case 5: controller.RectangleCakeTexTriplle = textures; break;
            case 6: controller.HeartCakeTex = textures; break;
            case 7: controller.HeartCakeTexDouble = textures; break;
            default: controller.HeartCakeTexTriplle = textures; break;
        }
    }
}

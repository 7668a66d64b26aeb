/*
 * Builds the cake-choosing screen in a single pass of Build. The controller is created early
 * because the button handlers capture it, while the praise effect, the word and the gate exist
 * only at the end and are handed to it then. A tap on a tile passes the tile to the controller's
 * Praise and its number, 0 to 8, to CakeSelectionFunc.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>"SelectionScene", the cake-type screen: nine cakes on cream tiles (a row each of round, square
/// and heart cakes, one to three layers from left to right) that pop in one after another, the back button
/// and a cross-promotion button behind the parental gate.</summary>
public sealed class CakeTypeSceneLayout : SceneLayout
{
    public const string CrossPromoteAddress = WebLinks.CrossPromote;

    /// <summary>
    /// Row order, top to bottom. Reordering it changes which cake picture goes with which number
    /// sent to CakeSelectionFunc.
    /// </summary>
    private static readonly string[] Shapes = ["round", "square", "heart"];

    public override string Name => SceneCatalog.SelectionScene;

    public override void Build(EngineHost host)
    {
        var canvas = Ui.Canvas(host).transform;
        Ui.Background(host, canvas, "Shell/caketype_bg");
        var controller = host.CreateObject("CakeTypeController", canvas).AddComponent<SelectionScene>();

        var ribbon = Ui.Picture(host, canvas, "TitleRibbon", "Shell/title_ribbon", new Vector2(0, 420), new Vector2(990, 180));
        Ui.Caption(host, ribbon.transform, "Choose your cake!", 80, new Vector2(0, 10));

        var grid = Ui.Empty(host, canvas, "CakeGrid", new Vector2(0, -120));
        for (var n = 0; n < 9; n++)
        {
            // A copy for each pass: the click handler runs long after the loop, when a captured n
            // would be 9 for every tile.
            var index = n;
            // Integer division gives the row and the remainder the column: n = 5 is row 1, column
            // 2, so it sits at (300, 0) and shows "Cake/type_square_3".
            var position = new Vector2(-300 + (n % 3) * 300, 280 - (n / 3) * 280);
            var tile = Ui.Button(host, grid.transform, "CakeType" + n, "Shell/cake_tile", position, null, new Vector2(270, 270), sound: "pop");
            Ui.Picture(host, tile.transform, "Cake", $"Cake/type_{Shapes[n / 3]}_{n % 3 + 1}", Vector2.Zero, new Vector2(225, 225));
            tile.onClick.AddListener(() => controller.Praise(tile.transform));
            tile.onClick.AddListener(() => controller.CakeSelectionFunc(index));
            // Starts at nothing across and up; only the tween below brings the tile into view.
            tile.transform.localScale = new Vector3(0, 0, 1);
            tile.gameObject.AddComponent<DesignerTween>(t =>
            {
                t.Kind = DesignerTweenKind.UniformScale;
                t.EndFloat = 1f;
                t.Duration = 0.4f;
                // Delays run from 0.15 for the first tile to 0.79 for the last, which therefore
                // settles at 1.19.
                t.Delay = 0.15f + 0.08f * index;
                t.Ease = Ease.OutBack;
            });
        }

        Ui.Button(host, canvas, "BackBtn", "Shell/btn_back", new Vector2(-830, 430), controller.BackFunc);
        var promote = Ui.Button(host, canvas, "CrossPromoteBtn", "Shell/btn_more", new Vector2(800, -400),
            () => controller.CrossPromote(CrossPromoteAddress));
        Ui.Text(host, canvas, "CrossPromoteLabel", "More fun", new Vector2(800, -270), new Vector2(360, 70), 52, Color.white, outlined: true);
        Ui.Pulse(Ui.Picture(host, canvas, "CrossPromoteIcon", "Shell/more_fun_icon", new Vector2(630, -255), new Vector2(80, 80)).gameObject, 1.12f, 0.7f);
        Ui.Pulse(promote.gameObject, 1.05f, 1.1f, delay: 1.5f);

        var praise = ParticleLooks.StarPop.AddTo(Ui.Empty(host, canvas, "PraiseEffect", Vector2.Zero));
        var word = Ui.Text(host, canvas, "PraiseWord", "", new Vector2(0, 330), new Vector2(800, 140), 110,
            Color.FromHex("#ffd23f"), outlined: true);
        var gate = ShellWidgets.ParentalGate(host, canvas);

        controller.PraiseEffect = praise;
        controller.PraiseWord = word;
        controller.Gate = gate;
    }
}

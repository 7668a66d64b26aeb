using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The batter scene's controller. The scene is played once per cake layer: as it starts it tells the player
/// which layer this pass makes (a popup for up to 5 s), counts the game state's layer counter down, and marks
/// the last layer; the whisk then ends the pass through <see cref="NextFunc"/>, which reloads the scene while
/// layers remain and goes on to baking after the last one.
/// </summary>
public sealed class MakingScene : KitchenScene
{
    public const double PopupSeconds = 5;
    public const string FirstLayerText = "Prepare First Layer Of Cake";
    public const string SecondLayerText = "Prepare Second Layer Of Cake";
    public const string ThirdLayerText = "Prepare Third Layer Of Cake";

    private readonly record struct LayerPass(bool ThreeLayers, int CounterAtStart, string Message, int CounterAfter,
        bool LastLayer, bool ShowsSkip);

    // A fresh three-layer cake starts its counter at 2, a fresh two-layer cake at 1.
    private static readonly LayerPass[] Passes =
    [
        new(true, 2, FirstLayerText, 1, false, false),
        new(true, 1, SecondLayerText, 0, false, true),
        new(true, 0, ThirdLayerText, -1, true, true),
        new(false, 1, FirstLayerText, 0, false, false),
        new(false, 0, SecondLayerText, -1, true, true),
    ];

    /// <summary>The message panel shown at the start of a layer.</summary>
    public GameObject Popup { get; set; } = null!;
    /// <summary>The popup's message.</summary>
    public Label text { get; set; } = null!;
    /// <summary>The skip button, shown from the second layer on.</summary>
    public GameObject SkipBtn { get; set; } = null!;
    /// <summary>The tiers beside the message, the one this pass makes marked.</summary>
    public LayerTiers LayerPicture { get; set; } = null!;
    /// <summary>This pass makes the cake's last (or only) layer.</summary>
    public bool flag;

    protected override void Start() => StartSequence(LayerStart());

    private IEnumerable<object?> LayerStart()
    {
        var game = GameManager.Instance(Host);
        Host.Log.Debug("GameManager.Instance.LayersRequired : " + game.LayersRequired2.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (game.ThreeLayerCake || game.TwoLayerCake)
        {
            Host.Log.Debug("Came");
            // A counter the table does not know shows nothing and changes nothing.
            foreach (var pass in Passes)
            {
                if (pass.ThreeLayers != game.ThreeLayerCake || pass.CounterAtStart != game.LayersRequired2) continue;
                text.text = pass.Message;
                Popup.SetActive(true);
                LayerPicture.Show(pass.ThreeLayers ? 3 : 2, (pass.ThreeLayers ? 2 : 1) - pass.CounterAtStart);
                game.LayersRequired2 = pass.CounterAfter;
                if (pass.LastLayer) flag = true;
                if (pass.ShowsSkip) SkipBtn.SetActive(true);
                break;
            }
            yield return Wait.Seconds(PopupSeconds);
            Popup.SetActive(false);
        }
        else
        {
            flag = true;
        }
        StartBanners(BannerStart.HideLargeShowBanner);
    }

    /// <summary>Baking after the last layer; otherwise this scene again for the next layer.</summary>
    public void NextFunc()
    {
        if (flag) SceneFlow.Load(Host, SceneCatalog.BakingScene);
        else Host.Scenes.LoadScene(Host.Scenes.ActiveSceneIndex);
    }

    public void NextFunc2() => SceneFlow.Load(Host, SceneCatalog.DonutShapeMaking);

    public void OkBtn() => Popup.SetActive(false);

    public void BackFunc() => Host.Scenes.LoadScene(SceneCatalog.SelectionScene2);
}

using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The category screen: cake, donut, pizza or ice cream. It starts a new dish, slides its buttons
/// in, and records and reports each choice. The scene change to a line is the button's second binding.</summary>
public sealed class SelectionScene2 : Component
{
    /// <summary>The intro animation of the content, stopped 2 s after the screen opens.</summary>
    public Animation contentAnimation { get; set; } = null!;
    /// <summary>Holds the four category buttons.</summary>
    public GameObject Content { get; set; } = null!;
    /// <summary>Their local x positions are the two stops of the content's slide.</summary>
    public GameObject ContentStartPos { get; set; } = null!;
    public GameObject ContentEndPos { get; set; } = null!;

    protected override void Start() => StartSequence(Opening());

    private IEnumerable<object?> Opening()
    {
        var store = Host.Services.Settings;
        if (store.GetInt(StoredKeys.LevelSelectionOneTime) == 0)
        {
            AMAnalytics.inst(Host)?.ReportEvent("OneTimeEvent", "LevelSelection");
            store.SetInt(StoredKeys.LevelSelectionOneTime, 1);
        }
        GameManager.Instance(Host).ResetForCategoryScreen();
        // A cake left half-decorated when the player went back must not show up in the next line.
        DontDestroy.instance(Host)?.ClearCarried();

        // Both slides start now; the second picks up wherever the first left the content.
        var content = Content.transform;
        content.MoveLocalX(ContentStartPos.transform.localPosition.X, 0.5f).Delay(0.5f);
        content.MoveLocalX(ContentEndPos.transform.localPosition.X, 0.5f).Delay(1.5f);
        Invoke(() => UiSound.Play(Host, "whoosh"), 0.5);

        AdsMediation.ViewBanner(Host);
        yield return Wait.Seconds(2);
        contentAnimation.enabled = false;
    }

    public void CakeFunc()
    {
        var game = GameManager.Instance(Host);
        var store = Host.Services.Settings;
        game.IsCakeSelected = true;
        if (store.GetInt(StoredKeys.CakeSelectionRepeaters) == 0)
        {
            game.CakeSelectionRepeaters++;
            if (game.CakeSelectionRepeaters > 1)
            {
                store.SetInt(StoredKeys.CakeSelectionRepeaters, 1);
                Host.Log.Debug("Cake selection repeat");
            }
        }
        if (store.GetInt(StoredKeys.DonutToCakeSelection) == 0 && game.NoOfTimesDonutSelect > 0)
        {
            store.SetInt(StoredKeys.DonutToCakeSelection, 1);
            Host.Log.Debug("Donut To Cake selection");
        }
        game.NoOfTimesCakeSelect++;
        AMAnalytics.inst(Host)?.ReportEvent("Category", "Cake");
    }

    public void DonutFunc()
    {
        var game = GameManager.Instance(Host);
        var store = Host.Services.Settings;
        game.IsCakeSelected = false;
        if (store.GetInt(StoredKeys.DonutSelectionRepeaters) == 0)
        {
            game.DonutSelectionRepeaters++;
            if (game.DonutSelectionRepeaters > 1)
            {
                store.SetInt(StoredKeys.DonutSelectionRepeaters, 1);
                Host.Log.Debug("Donut selection repeat");
            }
        }
        if (store.GetInt(StoredKeys.CakeToDonutSelection) == 0 && game.NoOfTimesCakeSelect > 0)
        {
            store.SetInt(StoredKeys.CakeToDonutSelection, 1);
            Host.Log.Debug("Cake To Donut Selection");
        }
        game.NoOfTimesDonutSelect++;
        AMAnalytics.inst(Host)?.ReportEvent("Category", "Donut");
    }

    public void PizzaFunc() => AMAnalytics.inst(Host)?.ReportEvent("Category", "Pizza");

    public void IcecreamFunc() => AMAnalytics.inst(Host)?.ReportEvent("Category", "Icecream");

    public void BackFunc()
    {
        AdsHandler.instance(Host)?.showInterstitial_Admob();
        Host.Scenes.LoadScene(SceneCatalog.MenuScene);
    }

    public void ShowBigBanner() => AdsHandler.instance(Host)?.showBigBannerAd();
}

using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The main menu: the play button, the web links (behind the parental gate) and the rate-us and
/// privacy dialogs, which grow to 0.8 when opened and shrink to 0.3 as they close.</summary>
public sealed class Menu : Component
{
    private const float OpenScale = 0.8f;
    private const float ClosedScale = 0.3f;
    private const float DialogSeconds = 0.5f;

    /// <summary>The full-screen panel behind an open dialog.</summary>
    public GameObject DialogBackdrop { get; set; } = null!;
    public GameObject RateUsDialogue { get; set; } = null!;
    public GameObject PrivacyDialogue { get; set; } = null!;
    public ParentalGate Gate { get; set; } = null!;

    public string MoreGamesAddress { get; set; } = "https://sprinkle-kitchen.example/games";
    public string RateUsAddress { get; set; } = "https://sprinkle-kitchen.example/rate";
    public string PrivacyPolicyAddress { get; set; } = "https://sprinkle-kitchen.example/privacy";

    protected override void Start()
    {
        AdsHandler.instance(Host)?.hideBigBannerAd();
        AdsMediation.ViewBanner(Host);
    }

    public void PlayBtnFunc() => Host.Scenes.LoadScene(SceneCatalog.SelectionScene2);

    public void MoreGames() => Gate.Ask(MoreGamesAddress);

    public void RateUs() => Gate.Ask(RateUsAddress);

    public void PrivacyPolicy() => Gate.Ask(PrivacyPolicyAddress);

    public void RateDialogueFunc() => Open(RateUsDialogue);

    public void CloseRateDialogueFunc() => Close(RateUsDialogue);

    public void PrivacyDialogueFunc() => Open(PrivacyDialogue);

    public void ClosePrivacyDialogueFunc() => Close(PrivacyDialogue);

    private void Open(GameObject dialog)
    {
        DialogBackdrop.SetActive(true);
        dialog.SetActive(true);
        dialog.transform.ScaleTo(OpenScale, DialogSeconds);
    }

    private void Close(GameObject dialog)
    {
        // The dialog shrinks, then it and the backdrop vanish together.
        Invoke(HideDialogs, DialogSeconds);
        dialog.transform.ScaleTo(ClosedScale, DialogSeconds);
    }

    private void HideDialogs()
    {
        DialogBackdrop.SetActive(false);
        RateUsDialogue.SetActive(false);
        PrivacyDialogue.SetActive(false);
    }
}

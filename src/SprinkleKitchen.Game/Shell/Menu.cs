using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The main menu: the play button, the web links (behind the parental gate) and the rate-us and
/// privacy dialogs, which grow to 0.8 when opened and shrink to 0.3 as they close. Past the gate, the
/// privacy dialog's button shows the policy as a page of the game, which can also open it on the web.</summary>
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
    /// <summary>The privacy policy as a readable page, hidden until a grown-up passes the gate.</summary>
    public GameObject PrivacyPage { get; set; } = null!;
    public ParentsCorner ParentsCorner { get; set; } = null!;

    public string MoreGamesAddress { get; set; } = WebLinks.MoreGames;
    public string RateUsAddress { get; set; } = WebLinks.RateUs;
    public string PrivacyPolicyAddress { get; set; } = WebLinks.PrivacyPolicy;

    protected override void Start()
    {
        AdsHandler.instance(Host)?.hideBigBannerAd();
        AdsMediation.ViewBanner(Host);
    }

    public void PlayBtnFunc() => Host.Scenes.LoadScene(SceneCatalog.SelectionScene2);

    public void MoreGames() => Gate.Ask(MoreGamesAddress);

    public void RateUs() => Gate.Ask(RateUsAddress);

    public void PrivacyPolicy() => Gate.Ask(PrivacyPolicyAddress);

    /// <summary>Past the gate, the privacy policy's page (the privacy dialog closes under it).</summary>
    public void ReadPrivacyPolicy() => Gate.Ask(() =>
    {
        ClosePrivacyDialogueFunc();
        ShowPrivacyPage();
    });

    /// <summary>The privacy page, for a grown-up already past the gate.</summary>
    public void ShowPrivacyPage()
    {
        PrivacyPage.SetActive(true);
        PrivacyPage.transform.localScale = new System.Numerics.Vector3(0.9f, 0.9f, 1);
        PrivacyPage.transform.ScaleTo(1f, 0.25f).Ease(Ease.OutBack);
    }

    /// <summary>The small grown-ups' button: past the gate, the parents' corner.</summary>
    public void ParentsCornerFunc() => Gate.Ask(ParentsCorner.Open);

    public void ClosePrivacyPage() => PrivacyPage.SetActive(false);

    /// <summary>The page's web button: the grown-up is past the gate already.</summary>
    public void OpenPrivacyPolicyWebPage() => Gate.OpenInBrowser(PrivacyPolicyAddress);

    public void RateDialogueFunc() => Open(RateUsDialogue);

    public void CloseRateDialogueFunc() => Close(RateUsDialogue);

    public void PrivacyDialogueFunc() => Open(PrivacyDialogue);

    public void ClosePrivacyDialogueFunc() => Close(PrivacyDialogue);

    private void Open(GameObject dialog)
    {
        DialogBackdrop.SetActive(true);
        dialog.SetActive(true);
        PanelTaps.Resume(dialog);
        dialog.transform.ScaleTo(OpenScale, DialogSeconds);
    }

    private void Close(GameObject dialog)
    {
        // The dialog shrinks, taking no more taps, then it and the backdrop vanish together.
        PanelTaps.Stop(dialog);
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

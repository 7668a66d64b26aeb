using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The cake-type screen: nine cakes (three shapes, one to three layers). It starts a fresh cake;
/// a chosen cake is praised, stored with its layers, and the next scene in build order follows.</summary>
public sealed class SelectionScene : Component
{
    private static readonly string[] PraiseWords = ["Yummy!", "Great!", "Lovely!", "Super!"];

    /// <summary>Stars that burst over the chosen cake.</summary>
    public ParticleEffect PraiseEffect { get; set; } = null!;
    /// <summary>The bouncing word of praise, hidden between choices.</summary>
    public Label PraiseWord { get; set; } = null!;
    public ParentalGate Gate { get; set; } = null!;

    protected override void Awake() => PraiseWord.gameObject.SetActive(false);

    protected override void Start()
    {
        GameManager.Instance(Host).ResetForCakeTypeScreen();
        AdsMediation.ViewBanner(Host);
        AdsHandler.instance(Host)?.hideBigBannerAd();
    }

    /// <summary>Chooses cake type <paramref name="n"/> (0..8; other values keep the layer fields), asks for an
    /// interstitial and goes on to the next scene in build order.</summary>
    public void CakeSelectionFunc(int n)
    {
        GameManager.Instance(Host).SelectCakeType(n);
        AdsHandler.instance(Host)?.showInterstitial_Admob();
        SceneFlow.LoadNextInBuild(Host);
    }

    public void ShowIntAdFunc() => AdsHandler.instance(Host)?.showInterstitial_Admob();

    public void CrossPromote(string url) => Gate.Ask(url);

    public void BackFunc() => Host.Scenes.LoadScene(SceneCatalog.SelectionScene2);

    /// <summary>Stars, a sparkle and a bouncing word over the cake the child picked.</summary>
    public void Praise(Transform chosen)
    {
        PraiseEffect.transform.position = chosen.position;
        PraiseEffect.Play();
        UiSound.Play(Host, "sparkle");

        var word = PraiseWord.gameObject;
        Host.Tweens.Kill(word.transform);
        CancelInvoke();
        PraiseWord.text = PraiseWords[Host.Random.Next(PraiseWords.Length)];
        word.SetActive(true);
        word.transform.localScale = new System.Numerics.Vector3(0.2f, 0.2f, 1);
        word.transform.ScaleTo(1f, 0.35f).Ease(Ease.OutBack);
        Invoke(() => word.SetActive(false), 1.2);
    }
}

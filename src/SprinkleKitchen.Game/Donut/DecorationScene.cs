using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The donut decoration scene's controller. Entering the scene marks the donut line as done ("SelRewPizza" = 1,
/// which opens the pizza category for good). The player dresses the donut in seven independent layers, each
/// chosen from a panel of buttons; a panel button brings its panel to <see cref="GridPos"/> and sends the others
/// aside. The finishing button opens the dialog: yes goes to the brick-breaker at once, no to the category screen
/// through the loading panel.
/// </summary>
public sealed class DecorationScene : KitchenScene
{
    public const string YesScene = SceneCatalog.FishBreaker;
    public const string NoScene = SceneCatalog.SelectionScene2;
    public const float PanelAwayX = 1385f, PanelSeconds = 1f;
    public const float DialogSeconds = 0.5f;
    public const double NoDelay = 0.2;

    private bool _leaving;
    private int _open;

    public Image PlateImg { get; set; } = null!;
    public Sprite[] PlateSprites { get; set; } = [];
    public Image DonutTopImg { get; set; } = null!;
    public Sprite[] DonutTopSprites { get; set; } = [];
    public Image CreamImg { get; set; } = null!;
    public Sprite[] CreamSprites { get; set; } = [];
    public Image SparkImg { get; set; } = null!;
    public Sprite[] SparkSprites { get; set; } = [];
    public Image Spark2Img { get; set; } = null!;
    public Sprite[] Spark2Sprites { get; set; } = [];
    public Image EarImg { get; set; } = null!;
    public Sprite[] EarSprites { get; set; } = [];
    public Image EyeImg { get; set; } = null!;
    public Sprite[] EyeSprites { get; set; } = [];
    /// <summary>The item panels, one per layer.</summary>
    public GameObject[] Grids { get; set; } = [];
    /// <summary>Its world x is where the open panel sits.</summary>
    public Transform GridPos { get; set; } = null!;
    public ParticleEffect ApplyParticle { get; set; } = null!;
    public AudioSource[] AppreciationSound { get; set; } = [];
    public PraiseWord PraiseWord { get; set; } = null!;
    public AudioSource ButtonSound { get; set; } = null!;
    /// <summary>The dialog's backdrop (hidden) and its box, popped in by scale.</summary>
    public GameObject Dialogue { get; set; } = null!;
    public Transform RetryDialogue { get; set; } = null!;

    protected override void Awake()
    {
        Host.Services.Settings.SetInt(StoredKeys.SelRewPizza, 1);
        StartBanners(BannerStart.ShowBannerHideLarge);
    }

    public void PlateFunc(int n) => Choose(PlateImg, PlateSprites, n);
    public void DonutTopFunc(int n) => Choose(DonutTopImg, DonutTopSprites, n);
    public void CreamFunc(int n) => Choose(CreamImg, CreamSprites, n);
    public void SparkTopFunc(int n) => Choose(SparkImg, SparkSprites, n);
    public void Spark2Func(int n) => Choose(Spark2Img, Spark2Sprites, n);
    public void EarFunc(int n) => Choose(EarImg, EarSprites, n);
    public void EyeFunc(int n) => Choose(EyeImg, EyeSprites, n);

    private void Choose(Image layer, Sprite[] sprites, int n)
    {
        layer.enabled = true;
        layer.sprite = sprites[n];
        ApplyParticle.Play();
        KitchenPraise.Give(Host, AppreciationSound, null, PraiseWord);
    }

    /// <summary>Opens item panel <paramref name="n"/>: it slides to <see cref="GridPos"/>, every other one aside.</summary>
    public void GridBtnClick(int n)
    {
        ButtonSound.Play();
        _open = n;
        for (var i = 0; i < Grids.Length; i++)
        {
            if (i == n) continue;
            var panel = Grids[i];
            // A panel that has gone off the screen is hidden, so the scene does not draw seven panels of buttons;
            // unless it was called back in the meantime.
            panel.transform.MoveLocalX(PanelAwayX, PanelSeconds).Ease(Ease.Linear).OnComplete(() =>
            {
                if (!ReferenceEquals(Grids[_open], panel)) panel.SetActive(false);
            });
        }
        Grids[n].SetActive(true);
        Grids[n].transform.MoveWorldX(GridPos.position.X, PanelSeconds).Ease(Ease.Linear);
    }

    /// <summary>The finishing button: the end dialog pops up.</summary>
    public void HomeBtn()
    {
        Dialogue.SetActive(true);
        RetryDialogue.ScaleTo(1f, DialogSeconds).Ease(Ease.OutBack);
    }

    /// <summary>The brick-breaker, at once: no loading panel, no interstitial.</summary>
    public void YesBtn()
    {
        if (_leaving) return;
        _leaving = SceneFlow.Load(Host, YesScene);
    }

    /// <summary>The category screen, through the loading panel 0.2 s after the press.</summary>
    public void NoBtn()
    {
        if (_leaving) return;
        _leaving = true;
        Invoke(LoadingFunc, NoDelay);
    }

    /// <summary>The loading panel that <see cref="NoBtn"/> starts goes to the category screen.</summary>
    public override string? LoadingTarget => NoScene;
}

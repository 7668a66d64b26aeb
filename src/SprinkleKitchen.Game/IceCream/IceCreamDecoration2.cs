using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "IceCreamDecoration2", dressing up the ice cream: a row of category tabs opens one item grid at a time, and
/// a tap on an item puts its picture on that category's layer of the ice cream (flavour, cone, sauce, ears,
/// eyes, horn, stand), with praise every time. The flavour and the cone show from the start; the other layers
/// appear with their first choice and never go again. Nothing is counted: the done button leads on whenever
/// the child likes. It starts on the cone filled at the machine, and what was chosen goes with the game state to
/// the eating scene.
/// </summary>
public sealed class IceCreamDecoration2 : KitchenScene
{
    public const float GridAwayX = 1098f;
    public const float GridSeconds = 0.5f;

    public GameObject[] Grids { get; set; } = [];
    /// <summary>Its world x is where the open grid stands.</summary>
    public GameObject GridPos { get; set; } = null!;

    public Image IcecreamLayer { get; set; } = null!;
    public Sprite[] IcecreamSprites { get; set; } = [];
    public Image ConeLayer { get; set; } = null!;
    public Sprite[] ConeSprites { get; set; } = [];
    public Image SauceLayer { get; set; } = null!;
    public Sprite[] SauceSprites { get; set; } = [];
    public Image EarLayer { get; set; } = null!;
    public Sprite[] EarSprites { get; set; } = [];
    public Image EyeLayer { get; set; } = null!;
    public Sprite[] EyeSprites { get; set; } = [];
    public Image HornLayer { get; set; } = null!;
    public Sprite[] HornSprites { get; set; } = [];
    public Image StandLayer { get; set; } = null!;
    public Sprite[] StandSprites { get; set; } = [];

    public AudioSource[] AppreciationSound { get; set; } = [];
    public ParticleEffect ConfettiParticle { get; set; } = null!;
    [OptionalReference] public PraiseWord? PraiseWord { get; set; }
    public AudioSource BtnSound { get; set; } = null!;

    /// <summary>The back button: an interstitial, then the category screen.</summary>
    public void BackFunc() => LeaveWithInterstitial(SceneCatalog.SelectionScene2);

    public override string? LoadingTarget => SceneCatalog.IceCreamTapToEat;

    private IceCreamLook Look => GameManager.Instance(Host).IceCream;

    protected override void Start()
    {
        StartBanners(BannerStart.ShowBannerHideLarge);
        // A fresh dressing-up on the cone filled at the machine (the first cone when the machine chose none).
        var cone = Math.Max(Look[IceCreamLayer.Cone], 0);
        GameManager.Instance(Host).IceCream = IceCreamLook.Plain.With(IceCreamLayer.Cone, cone);
        ConeLayer.sprite = ConeSprites[cone];
    }

    public void MainGridFunc(int n)
    {
        foreach (var grid in Grids) grid.transform.MoveLocalX(GridAwayX, GridSeconds).Ease(Ease.InBack);
        // Started after the slide-out of the same grid, so it wins: the chosen grid only moves into place.
        Grids[n].transform.MoveWorldX(GridPos.transform.position.X, GridSeconds).Ease(Ease.OutBack);
        BtnSound.Play();
    }

    public void IcecreamLayerFunc(int n) => Choose(IceCreamLayer.Flavour, IcecreamLayer, IcecreamSprites, n);
    public void ConeLayerFunc(int n) => Choose(IceCreamLayer.Cone, ConeLayer, ConeSprites, n);
    public void SauceLayerFunc(int n) => Choose(IceCreamLayer.Sauce, SauceLayer, SauceSprites, n);
    public void EarLayerFunc(int n) => Choose(IceCreamLayer.Ears, EarLayer, EarSprites, n);
    public void EyeFunc(int n) => Choose(IceCreamLayer.Eyes, EyeLayer, EyeSprites, n);
    public void HornLayerFunc(int n) => Choose(IceCreamLayer.Horn, HornLayer, HornSprites, n);
    public void StandLayerFunc(int n) => Choose(IceCreamLayer.Stand, StandLayer, StandSprites, n);

    /// <summary>Praise for a choice: a random voice, the click and the confetti.</summary>
    public void ClickFunc()
    {
        KitchenPraise.Give(Host, AppreciationSound, ConfettiParticle, PraiseWord);
        BtnSound.Play();
    }

    private void Choose(IceCreamLayer layer, Image image, Sprite[] pictures, int n)
    {
        image.enabled = true;
        image.sprite = pictures[n];
        GameManager.Instance(Host).IceCream = Look.With(layer, n);
        ClickFunc();
    }
}

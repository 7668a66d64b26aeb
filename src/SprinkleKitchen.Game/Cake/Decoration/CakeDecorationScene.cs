using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The painting scene, the first of the cake's decoration: the player picks a frosting colour and paints it over
/// the baked cake with the brush. The painted layers travel on to the topper scene under the persistent holder
/// "DontDestroyObj". Anything an earlier, unfinished cake left under the holder is cleared when this scene is
/// created, so every line starts from a bare cake.
/// </summary>
public sealed class CakeDecorationScene : KitchenScene
{
    public const string NextScene = SceneCatalog.CakeDecorationScene2;
    public const int PreselectedColour = 1;

    /// <summary>The painted layers; handed to the holder on leaving.</summary>
    public GameObject paintedCakes { get; set; } = null!;
    /// <summary>The persistent holder; looked up by name when not set in the scene.</summary>
    [OptionalReference] public GameObject? DontDestroyObj { get; set; }
    public Image CakeImg { get; set; } = null!;
    public Sprite[] CakeSprites { get; set; } = [];
    public Sprite[] CakeSpritesDouble { get; set; } = [];
    public Sprite[] CakeSpritesTriple { get; set; } = [];
    public Image FadeImg { get; set; } = null!;
    /// <summary>The colour buttons.</summary>
    public Image[] GridImgs { get; set; } = [];
    public Sprite[] GridCircleSprites { get; set; } = [];
    public Sprite[] GridRectSprites { get; set; } = [];
    public Sprite[] GridHeartSprites { get; set; } = [];
    public SpongeController brush { get; set; } = null!;
    public PaintTexture[] CircleCakeTex { get; set; } = [];
    public PaintTexture[] CircleCakeTexDouble { get; set; } = [];
    public PaintTexture[] CircleCakeTexTriplle { get; set; } = [];
    public PaintTexture[] RectangleCakeTex { get; set; } = [];
    public PaintTexture[] RectangleCakeTexDouble { get; set; } = [];
    public PaintTexture[] RectangleCakeTexTriplle { get; set; } = [];
    public PaintTexture[] HeartCakeTex { get; set; } = [];
    public PaintTexture[] HeartCakeTexDouble { get; set; } = [];
    public PaintTexture[] HeartCakeTexTriplle { get; set; } = [];
    public AudioSource BtnSound { get; set; } = null!;

    /// <summary>The colour last chosen (the preselected one until the player picks).</summary>
    public int SelectedColour { get; private set; } = -1;

    private int CakeSelected => GameManager.Instance(Host).CakeSelected;

    protected override void Awake()
    {
        DontDestroyObj ??= Host.Find(ShellWidgets.DontDestroyObj);
        DontDestroyObj?.GetComponent<DontDestroy>()?.ClearCarried();
    }

    protected override void Start()
    {
        FadeImg.FadeTo(1f, 0f).Ease(Ease.Linear);
        FadeImg.FadeTo(0f, 1f).Delay(1f).Ease(Ease.Linear);
        if (CakeLineScene.TryPerShape(CakeSelected, CakeSprites, CakeSpritesDouble, CakeSpritesTriple, out var picture)) CakeImg.sprite = picture;
        if (ButtonPictures(CakeSelected) is { } pictures)
            for (var i = 0; i < GridImgs.Length && i < pictures.Length; i++)
                GridImgs[i].sprite = pictures[i];
        CakeColorChangeFunc(PreselectedColour);
        StartBanners(BannerStart.HideLargeShowBanner);
    }

    private Sprite[]? ButtonPictures(int cakeType) => cakeType switch
    {
        >= 0 and <= 2 => GridCircleSprites,
        >= 3 and <= 5 => GridRectSprites,
        >= 6 and <= 8 => GridHeartSprites,
        _ => null,
    };

    /// <summary>The paint textures of a cake type, by colour; null for types outside the nine cakes.</summary>
    public PaintTexture[]? Textures(int cakeType) => cakeType switch
    {
        0 => CircleCakeTex,
        1 => CircleCakeTexDouble,
        2 => CircleCakeTexTriplle,
        3 => RectangleCakeTex,
        4 => RectangleCakeTexDouble,
        5 => RectangleCakeTexTriplle,
        6 => HeartCakeTex,
        7 => HeartCakeTexDouble,
        8 => HeartCakeTexTriplle,
        _ => null,
    };

    /// <summary>Chooses paint colour <paramref name="n"/>: the brush lays that colour's frosting from now on.</summary>
    public void CakeColorChangeFunc(int n)
    {
        if (Textures(CakeSelected) is { } textures && n >= 0 && n < textures.Length)
        {
            brush.targetDrawTexture = textures[n];
            SelectedColour = n;
        }
        BtnSound.Play();
    }

    public void NextFunc()
    {
        if (DontDestroyObj != null) paintedCakes.transform.SetParent(DontDestroyObj.transform);
        LoadingFunc();
    }

    public override string? LoadingTarget => NextScene;

    public void BackFunc() => LeaveWithInterstitial(SceneCatalog.SelectionScene2);
}

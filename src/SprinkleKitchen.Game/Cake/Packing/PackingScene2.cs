using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The second packing scene's controller: the cake from the persistent holder stands in the chosen box, the
/// player closes the left and the right flap (the right one brings the lid down and the ribbon panel in),
/// ties a ribbon, and goes home or on to the donut line. Arriving here opens the donut category for good.
/// </summary>
public sealed class PackingScene2 : CakeLineScene, IGiftBoxScene
{
    public const string DonutLine = SceneCatalog.DonutShopping;
    public const int LeftClosed = 1, RightClosed = 2, Lid = 3, LeftOpen = 4, RightOpen = 5;
    public const float LidSeconds = 0.5f;
    public const float GridDelay = 0.5f;
    public const float GridSeconds = 0.5f;
    public const float RibbonStartY = 800f;
    public const float RibbonY = 68f;
    public const float RibbonSeconds = 0.5f;

    /// <summary>The images that make up the box: back, left and right closed front, lid, left and right open flap.</summary>
    public Image[] GiftImages { get; set; } = [];
    public Sprite[] GiftSprites1 { get; set; } = [];
    public Sprite[] GiftSprites2 { get; set; } = [];
    public Sprite[] GiftSprites3 { get; set; } = [];
    /// <summary>Receives the cake.</summary>
    public GameObject parent { get; set; } = null!;
    public GameObject LeftIndicator { get; set; } = null!;
    public GameObject RightIndicator { get; set; } = null!;
    /// <summary>The ribbon choice panel and the marker it flies to.</summary>
    public GameObject Grid { get; set; } = null!;
    public GameObject GridPos { get; set; } = null!;
    /// <summary>The hint to choose a ribbon.</summary>
    public GameObject RibenIndicator { get; set; } = null!;
    /// <summary>The ribbon on the box.</summary>
    public Image RibbenImage { get; set; } = null!;
    public Sprite[] RibbenSprites { get; set; } = [];
    /// <summary>Shown once a ribbon is on.</summary>
    public GameObject HomeBtnObj { get; set; } = null!;
    /// <summary>Panels the scene design opens and closes.</summary>
    public GameObject Dialogue { get; set; } = null!;
    public GameObject RetryDialogue { get; set; } = null!;

    protected override void Awake()
    {
        FindHolder();
        TakeFromHolder(parent.transform, PackingScene1.CakeInBox);
        StartBanners(BannerStart.ShowBannerHideLarge);
        GiftBoxPictures.Dress(GiftImages, Game.GiftBox, GiftSprites1, GiftSprites2, GiftSprites3);
        Host.Services.Settings.SetInt(StoredKeys.SelRewDonut, 1);
    }

    public void LeftBottomClicked()
    {
        GiftImages[LeftOpen].enabled = false;
        GiftImages[LeftClosed].enabled = true;
        LeftIndicator.SetActive(false);
        RightIndicator.SetActive(true);
        Praise();
    }

    public void RightBottomClicked()
    {
        GiftImages[RightOpen].enabled = false;
        GiftImages[RightClosed].enabled = true;
        RightIndicator.SetActive(false);
        GiftImages[Lid].transform.MoveLocalY(0, LidSeconds).Ease(Ease.OutBack);
        Grid.SetActive(true);
        Grid.transform.MoveWorld(GridPos.transform.position, GridSeconds).Ease(Ease.OutBack).Delay(GridDelay)
            .OnComplete(() => RibenIndicator.SetActive(true));
        Praise();
    }

    /// <summary>Ribbon <paramref name="n"/> drops onto the box from above; another choice drops again.</summary>
    public void EnableRibben(int n)
    {
        RibbenImage.transform.MoveLocalY(RibbonStartY, 0);
        RibbenImage.enabled = true;
        RibbenImage.sprite = RibbenSprites[n];
        RibbenImage.transform.MoveLocalY(RibbonY, RibbonSeconds).Ease(Ease.OutQuad);
        RibenIndicator.SetActive(false);
        Praise();
        HomeBtnObj.SetActive(true);
    }

    /// <summary>The home button's way out: the loading panel to the category screen.</summary>
    public override string? LoadingTarget => SceneCatalog.SelectionScene2;

    public void HomeBtn() => LoadingFunc();

    public void YesBtn() => SceneFlow.Load(Host, DonutLine);

    public void NoBtn() => SceneFlow.Load(Host, SceneCatalog.SelectionScene2);
}

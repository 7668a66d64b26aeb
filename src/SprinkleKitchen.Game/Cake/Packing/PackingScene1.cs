using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The first packing scene's controller: the player picks one of three gift boxes. When the scene is created
/// the decorated cake (the table from the decoration scene) comes from the persistent holder into
/// <see cref="parent"/>, which stays hidden while the box is chosen; <see cref="NextFunc"/> hands it back.
/// </summary>
public sealed class PackingScene1 : CakeLineScene, IGiftBoxScene
{
    public static readonly Vector3 CakeInBox = new(0, -101.2f, 0);
    public const float NextButtonSeconds = 0.5f;

    /// <summary>The images that make up the box: back, left and right closed front, lid, left and right open flap.</summary>
    public Image[] GiftImages { get; set; } = [];
    /// <summary>The pictures of boxes 0, 1 and 2, one entry per gift image.</summary>
    public Sprite[] GiftSprites1 { get; set; } = [];
    public Sprite[] GiftSprites2 { get; set; } = [];
    public Sprite[] GiftSprites3 { get; set; } = [];
    /// <summary>Receives the cake.</summary>
    public GameObject parent { get; set; } = null!;
    /// <summary>The box, hidden until one is chosen.</summary>
    public GameObject Gift { get; set; } = null!;
    /// <summary>The hint to choose a box.</summary>
    public GameObject Indicator { get; set; } = null!;
    public GameObject NextBtn { get; set; } = null!;
    /// <summary>Where the next button flies to once a box is chosen.</summary>
    public GameObject NextBtnPos { get; set; } = null!;

    protected override void Awake()
    {
        FindHolder();
        TakeFromHolder(parent.transform, CakeInBox);
        parent.SetActive(false);
        StartBanners(BannerStart.HideLargeShowBanner);
    }

    /// <summary>Box <paramref name="n"/> (0, 1, 2); choosing again replaces the pictures and the stored box.</summary>
    public void EnableGiftBox(int n)
    {
        Gift.SetActive(true);
        Indicator.SetActive(false);
        GiftBoxPictures.Dress(GiftImages, n, GiftSprites1, GiftSprites2, GiftSprites3);
        NextBtn.transform.MoveWorld(NextBtnPos.transform.position, NextButtonSeconds).Ease(Ease.OutBack);
        Praise();
        Game.GiftBox = n;
    }

    /// <summary>Hands the cake back to the holder. Loads nothing; the next button does.</summary>
    public void NextFunc()
    {
        parent.SetActive(true);
        if (parent.transform.childCount > 0) HandToHolder(parent.transform.GetChild(0));
        ResetHolderScale();
    }

    public void BackFunc() => LeaveWithInterstitial(SceneCatalog.SelectionScene2);
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The topper scene's controller. When the scene is created it takes the painted cake from the persistent
/// holder into <c>parent[0]</c> (over the scene's own plain cake), shows the topper panel of the cake's shape
/// and stands the topper object "Top_0" where the cake's top is; the player then picks a topper, and
/// <see cref="NextFunc"/> hands the cake, with the topper on it, back to the holder.
/// </summary>
public sealed class CakeDecorationScene2 : CakeLineScene
{
    public const string TopperName = "Top_0";
    public static readonly Vector3 CakeSpot = new(0, 50, 0);

    /// <summary>Entry 0 receives the cake; its one designed child is the plain cake.</summary>
    public GameObject[] parent { get; set; } = [];
    /// <summary>Topper choice panels, one per shape group.</summary>
    public GameObject[] Grids { get; set; } = [];
    public Sprite[] CircleTopSprites { get; set; } = [];
    public Sprite[] RectTopSprites { get; set; } = [];
    public Sprite[] HeartTopSprites { get; set; } = [];
    /// <summary>Where the topper stands, per layer index.</summary>
    public Vector3[] CircleTopPositions { get; set; } = [];
    public Vector3[] RectTopPositions { get; set; } = [];
    public Vector3[] HeartTopPositions { get; set; } = [];
    /// <summary>The topper's scale, per layer index.</summary>
    public Vector3[] CircleTopSizes { get; set; } = [];
    public Vector3[] RectTopSizes { get; set; } = [];
    public Vector3[] HeartTopSizes { get; set; } = [];

    public Image CakeImg { get; set; } = null!;
    public Sprite[] CakeSprites { get; set; } = [];
    public Sprite[] CakeSpritesDouble { get; set; } = [];
    public Sprite[] CakeSpritesTriple { get; set; } = [];
    public Image FadeImg { get; set; } = null!;

    protected override void Awake()
    {
        FindHolder();
        TakeFromHolder(parent[0].transform, CakeSpot);

        var type = Game.CakeSelected;
        if (ShapeGroup(type) is { } group && group < Grids.Length) Grids[group].SetActive(true);
        if (TryPerShape(type, CircleTopPositions, RectTopPositions, HeartTopPositions, out var at) &&
            TryPerShape(type, CircleTopSizes, RectTopSizes, HeartTopSizes, out var size))
        {
            var top = Topper().transform;
            top.localPosition = at;
            top.localScale = size;
        }
        SetCakePicture(CakeImg, CakeSprites, CakeSpritesDouble, CakeSpritesTriple);
        StartBanners(BannerStart.HideLargeShowBanner);
    }

    protected override void Start() => FadeImg.FadeTo(0f, 1f).Ease(Ease.Linear);

    public void CircleTop(int n) => PutTopper(CircleTopSprites, n);
    public void RectTop(int n) => PutTopper(RectTopSprites, n);
    public void HeartTop(int n) => PutTopper(HeartTopSprites, n);

    /// <summary>Hands the topper and the cake to the holder: the topper becomes the painted cake's child, then
    /// the painted cake and the plain cake follow, in that order. Loads nothing; the next button does.</summary>
    public void NextFunc()
    {
        var spot = parent[0].transform;
        if (spot.childCount == 0) return; // handed over already
        // Without a painted cake (the scene opened on its own) the topper rides on the plain cake.
        var carrier = spot.GetChild(spot.childCount > 1 ? 1 : 0);
        Topper().transform.SetParent(carrier);
        HandToHolder(carrier);
        if (spot.childCount > 0) HandToHolder(spot.GetChild(0));
        ResetHolderScale();
    }

    public void BackFunc() => SceneFlow.Load(Host, SceneCatalog.SelectionScene2);

    private void PutTopper(Sprite[] pictures, int n)
    {
        Game.Deco1 = n;
        var top = Topper();
        top.sprite = pictures[n];
        top.SetNativeSize();
        top.enabled = true;
        Praise();
    }

    private Image Topper() =>
        Host.Find(TopperName)?.GetComponent<Image>()
        ?? throw new InvalidOperationException($"The topper scene has no '{TopperName}' image.");
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The oven scene's controller. It shows the chosen shape's pizza with the toppings placed earlier, raw. The
/// on button bakes for 5 s: the raw cheese and every placed topping's pieces fade out while their baked twins
/// fade in, and the bar fills; then the off button comes alive. The off button opens the door, brings the pizza
/// out onto the table, celebrates, and 2 s later the loading panel leads to eating it. Both buttons start
/// inactive and each runs once.
/// </summary>
public sealed class PizzaBakingScene : KitchenScene
{
    public const float BakeSeconds = 5f;
    public static readonly Vector3 OpenDoorScale = new(0.3830091f, 0.2393807f, 0.3830091f);
    public const float DoorSeconds = 0.01f;
    public static readonly Vector2 OutOfOvenPosition = new(2, 238);
    public const float OutSeconds = 0.75f;
    public const float ToTableDelay = 0.76f;
    public const float OnTableScale = 0.23f;
    public static readonly Vector2 OnTablePosition = new(2, -100);
    public const float ToTableSeconds = 0.75f;
    public const double LoadingDelay = 2;

    /// <summary>The four pizzas, by shape (hidden at start).</summary>
    public GameObject[] Shapes { get; set; } = [];
    public GameObject[] PeproniParent { get; set; } = [];
    public GameObject[] CapsicumParent { get; set; } = [];
    public GameObject[] OliveParent { get; set; } = [];
    public GameObject[] PeproniParentBaked { get; set; } = [];
    public GameObject[] CapsicumParentBaked { get; set; } = [];
    public GameObject[] OliveParentBaked { get; set; } = [];
    /// <summary>The raw cheese of each shape: shape 0 uses the first array, shape 3 the fourth.</summary>
    public Image[] CheeseParent_1 { get; set; } = [];
    public Image[] CheeseParent_2 { get; set; } = [];
    public Image[] CheeseParent_3 { get; set; } = [];
    public Image[] CheeseParent_4 { get; set; } = [];
    /// <summary>The melted cheese of each shape, see-through until baked.</summary>
    public Image[] CheeseBaked { get; set; } = [];

    /// <summary>The hint over the on button.</summary>
    public Image Indicator { get; set; } = null!;
    /// <summary>The hint over the off button.</summary>
    public Image Indicator2 { get; set; } = null!;
    public GameObject Door { get; set; } = null!;
    /// <summary>Where the baked pizza lands on the table.</summary>
    public GameObject parent { get; set; } = null!;
    public Image Fillbar { get; set; } = null!;
    public Button OnBtn { get; set; } = null!;
    public Button OffBtn { get; set; } = null!;
    public AudioSource OvenStartSound { get; set; } = null!;
    public AudioSource OvenSound { get; set; } = null!;
    public AudioSource OvenCloseSound { get; set; } = null!;
    public AudioSource OvenDoorOpenSound { get; set; } = null!;
    public AudioSource CompleteSound { get; set; } = null!;
    public GameObject BaloonsParticle { get; set; } = null!;
    /// <summary>The baked pizza's draw order from the moment it comes out (over the oven's front and its door);
    /// null keeps its order.</summary>
    public int? OutOfOvenDrawOrder { get; set; }

    /// <summary>The piece count of the arrangement being faded.</summary>
    public int childCount { get; private set; }

    public override string? LoadingTarget => SceneCatalog.PizzaTapToEat;

    private int Shape => GameManager.Instance(Host).PizzaShapeSelected;

    protected override void Start()
    {
        var game = GameManager.Instance(Host);
        if (PizzaStage.ShowChosen(Host, Shapes) is { } k)
        {
            if (game.isPeproni) PeproniParent[k].SetActive(true);
            if (game.isCapiscum) CapsicumParent[k].SetActive(true);
            if (game.isOlive) OliveParent[k].SetActive(true);
        }
        StartBanners(BannerStart.HideBoth);
    }

    /// <summary>The on button: bakes the pizza.</summary>
    public void OnBtnFunc()
    {
        OnBtn.enabled = false;
        Indicator.gameObject.SetActive(false);
        OvenStartSound.Play();
        OvenSound.Play();
        var k = Shape;
        var game = GameManager.Instance(Host);
        if (k is >= 0 and < PizzaShapes.Count)
        {
            foreach (var cheese in RawCheese(k)) cheese.FadeTo(0, BakeSeconds);
            CheeseBaked[k].FadeTo(1, BakeSeconds);
            if (game.isPeproni) CrossFade(PeproniParent[k], PeproniParentBaked[k]);
            if (game.isCapiscum) CrossFade(CapsicumParent[k], CapsicumParentBaked[k]);
            if (game.isOlive) CrossFade(OliveParent[k], OliveParentBaked[k]);
        }
        Fillbar.FillTo(1, BakeSeconds).Ease(Ease.Linear).OnComplete(() =>
        {
            Indicator2.gameObject.SetActive(true);
            OffBtn.enabled = true;
            OvenCloseSound.Play();
            OvenSound.Stop();
        });
    }

    /// <summary>The off button: opens the door and brings the pizza out onto the table.</summary>
    public void OffBtnFunc()
    {
        OvenDoorOpenSound.Play();
        OffBtn.enabled = false;
        Indicator2.gameObject.SetActive(false);
        Door.transform.ScaleTo(OpenDoorScale, DoorSeconds).Ease(Ease.Linear);
        var k = Shape;
        if (k is < 0 or >= PizzaShapes.Count) return;
        var pizza = Shapes[k].transform;
        if (OutOfOvenDrawOrder is { } outOfOven)
            (pizza.gameObject.GetComponent<SortingOverride>() ?? pizza.gameObject.AddComponent<SortingOverride>()).sortingOrder = outOfOven;
        pizza.MoveLocal(new Vector3(OutOfOvenPosition, 0), OutSeconds).Ease(Ease.Linear)
            .OnComplete(() => pizza.SetParent(parent.transform, worldPositionStays: true));
        Invoke(() =>
        {
            pizza.ScaleTo(OnTableScale, ToTableSeconds).Ease(Ease.Linear);
            pizza.MoveLocal(new Vector3(OnTablePosition, 0), ToTableSeconds).Ease(Ease.Linear).OnComplete(() =>
            {
                FinishCelebration.Play(this, [], BaloonsParticle, CompleteSound);
                Invoke(LoadingFunc, LoadingDelay);
            });
        }, ToTableDelay);
    }

    /// <summary>The raw cheese of shape <paramref name="k"/>.</summary>
    public Image[] RawCheese(int k) => k switch
    {
        0 => CheeseParent_1,
        1 => CheeseParent_2,
        2 => CheeseParent_3,
        _ => CheeseParent_4,
    };

    private void CrossFade(GameObject raw, GameObject baked)
    {
        childCount = raw.transform.childCount;
        for (var i = 0; i < childCount; i++)
        {
            raw.transform.GetChild(i).gameObject.GetComponent<Image>()?.FadeTo(0, BakeSeconds);
            baked.transform.GetChild(i).gameObject.GetComponent<Image>()?.FadeTo(1, BakeSeconds);
        }
    }
}

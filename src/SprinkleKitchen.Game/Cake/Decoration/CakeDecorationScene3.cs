using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The third decoration scene's controller: toppings on the top face ("Topping0".."Topping2", by layer count)
/// and a decoration band on every layer ("Deco0".."Deco2"), chosen from two panels that slide in and out.
/// When the scene is created the decorated cake comes from the persistent holder into <c>parent[0]</c>;
/// <see cref="NextFunc"/> hands the whole table back and runs the loading panel to packing.
/// </summary>
public sealed class CakeDecorationScene3 : CakeLineScene
{
    public const string NextScene = SceneCatalog.PackingScene1;
    public static readonly Vector3 CakeSpot = new(0, 50, 0);
    /// <summary>Local x that puts a panel off the screen.</summary>
    public const float PanelAwayX = -1002f;
    public const float PanelSeconds = 1f;

    /// <summary>Entry 0 receives the cake.</summary>
    public GameObject[] parent { get; set; } = [];
    /// <summary>Entry 0: the toppings panel; 1, 2, 3: the decoration panels for round, square and heart cakes.</summary>
    public GameObject[] Grids { get; set; } = [];
    /// <summary>Its world x is where a panel shows.</summary>
    public GameObject GridsPosition { get; set; } = null!;
    public Sprite[] ToppingSprites { get; set; } = [];
    public Sprite[] Topping2Sprites { get; set; } = [];
    public Sprite[] Topping2SpritesRect { get; set; } = [];
    public Sprite[] Topping2SpritesHeart { get; set; } = [];
    /// <summary>Everything the cake stands on; handed to the holder on leaving, its own picture switched off.</summary>
    public GameObject Table { get; set; } = null!;

    public Image CakeImg { get; set; } = null!;
    public Sprite[] CakeSprites { get; set; } = [];
    public Sprite[] CakeSpritesDouble { get; set; } = [];
    public Sprite[] CakeSpritesTriple { get; set; } = [];
    public Image FadeImg { get; set; } = null!;

    protected override void Awake()
    {
        FindHolder();
        TakeFromHolder(parent[0].transform, CakeSpot);

        Grids[0].SetActive(true);
        if (ShapeGroup(Game.CakeSelected) is { } group && group + 1 < Grids.Length) Grids[group + 1].SetActive(true);
        SetCakePicture(CakeImg, CakeSprites, CakeSpritesDouble, CakeSpritesTriple);
        ViewBanner();
    }

    protected override void Start()
    {
        FadeImg.FadeTo(0f, 1f).Ease(Ease.Linear);
        HideBigBanner();
        // What the topper scene handed over besides the cake (its plain cake) has no place here.
        if (obj != null)
            foreach (var leftover in obj.transform.Children) Destroy(leftover.gameObject);
    }

    /// <summary>Topping <paramref name="n"/> on the top face of the cake.</summary>
    public void ToppingFunc(int n)
    {
        if (ShapeGroup(Game.CakeSelected) != null) Show("Topping" + LayerIndex(Game.CakeSelected), ToppingSprites[n]);
        Praise();
    }

    /// <summary>Decoration <paramref name="n"/> of the cake's shape on every layer.</summary>
    public void ToppingFunc2(int n)
    {
        var type = Game.CakeSelected;
        if (ShapeGroup(type) is { } group)
        {
            var pictures = group switch { 0 => Topping2Sprites, 1 => Topping2SpritesRect, _ => Topping2SpritesHeart };
            for (var layer = 0; layer <= LayerIndex(type); layer++) Show("Deco" + layer, pictures[n]);
        }
        Praise();
    }

    /// <summary>Brings the toppings panel in and sends the decoration panels away.</summary>
    public void TopFunc()
    {
        Grids[0].transform.MoveWorldX(GridsPosition.transform.position.X, PanelSeconds);
        for (var i = 1; i < Grids.Length; i++) Grids[i].transform.MoveLocalX(PanelAwayX, PanelSeconds);
        Click();
    }

    /// <summary>Brings the decoration panels in (the hidden ones too) and sends the toppings panel away.</summary>
    public void DecoFunc()
    {
        for (var i = 1; i < Grids.Length; i++) Grids[i].transform.MoveWorldX(GridsPosition.transform.position.X, PanelSeconds);
        Grids[0].transform.MoveLocalX(PanelAwayX, PanelSeconds);
        Click();
    }

    public void NextFunc()
    {
        HandToHolder(Table.transform);
        if (Table.GetComponent<Image>() is { } picture) picture.enabled = false;
        ResetHolderScale();
        LoadingFunc();
    }

    public override string? LoadingTarget => NextScene;

    public void BackFunc() => LeaveWithInterstitial(SceneCatalog.SelectionScene2);

    private void Show(string objectName, Sprite picture)
    {
        var image = Host.Find(objectName)?.GetComponent<Image>()
            ?? throw new InvalidOperationException($"The decoration scene has no '{objectName}' image.");
        image.sprite = picture;
        image.SetNativeSize();
        image.enabled = true;
    }
}

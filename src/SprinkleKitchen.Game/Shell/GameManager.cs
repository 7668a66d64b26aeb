using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The state of the current dish and a few counters of this run of the app. One per run (it lives in
/// <see cref="EngineHost.ProcessWide"/>), made on first use by <see cref="Instance"/>, never saved.
/// Scenes read and write the fields directly.
/// </summary>
public sealed class GameManager
{
    public int CakeSelected = 5;
    public int LayersRequired;
    public int LayersRequired2;
    public bool ThreeLayerCake;
    public bool TwoLayerCake;
    public int Deco1 = -1;
    public int Deco2 = -1;
    public int Deco3 = -1;
    public int GiftBox;
    public bool IsCakeSelected;
    public int BrickBreaker;
    public int CakeSelectionRepeaters;
    public int DonutSelectionRepeaters;
    public int NoOfTimesDonutSelect;
    public int NoOfTimesCakeSelect;
    public int PizzaShapeSelected;
    public bool isPeproni;
    public bool isCapiscum;
    public bool isOlive;
    /// <summary>The ice cream as the child dressed it up, for the eating scene to show.</summary>
    public IceCreamLook IceCream = IceCreamLook.Plain;

    private GameManager() { }

    /// <summary>The run's game state, created with its start values on the first call.</summary>
    public static GameManager Instance(EngineHost host) => host.ProcessWide.GetOrCreate(() => new GameManager());

    /// <summary>Stores cake type <paramref name="n"/> and sets the layer fields from it: types 0, 3, 6 have
    /// one layer, 1, 4, 7 two and 2, 5, 8 three. Any other index leaves the layer fields as they are.</summary>
    public void SelectCakeType(int n)
    {
        CakeSelected = n;
        if (n is < 0 or > 8) return;
        var extraLayers = n % 3;
        LayersRequired = extraLayers;
        LayersRequired2 = extraLayers;
        TwoLayerCake = extraLayers == 1;
        ThreeLayerCake = extraLayers == 2;
    }

    /// <summary>The fresh cake the cake-type screen starts from.</summary>
    public void ResetForCakeTypeScreen()
    {
        CakeSelected = 0;
        LayersRequired = 0;
        LayersRequired2 = 0;
        ThreeLayerCake = false;
        TwoLayerCake = false;
        Deco1 = -1;
        Deco2 = -1;
        Deco3 = -1;
        GiftBox = 0;
    }

    /// <summary>A new dish of any kind, as the category screen starts: the cake fields and the pizza's too.
    /// The press counters and the brick count carry on.</summary>
    public void ResetForCategoryScreen()
    {
        IsCakeSelected = false;
        ResetForCakeTypeScreen();
        PizzaShapeSelected = 0;
        isPeproni = false;
        isOlive = false;
        isCapiscum = false;
        IceCream = IceCreamLook.Plain;
    }
}

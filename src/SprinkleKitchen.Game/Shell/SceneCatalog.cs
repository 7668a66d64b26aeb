namespace SprinkleKitchen.Game;

/// <summary>The name of every scene of the game, each defined here once, including the scenes of lines not
/// built yet. Layouts take their name from here and every scene change names its target from here.</summary>
public static class SceneCatalog
{
    // Shell
    public const string SplashScene = "SplashScene";
    public const string MenuScene = "MenuScene";
    /// <summary>The category screen.</summary>
    public const string SelectionScene2 = "SelectionScene-2";
    /// <summary>The cake-type screen.</summary>
    public const string SelectionScene = "SelectionScene";

    // Cake line
    public const string CakeShopping = "CakeShopping";
    public const string MakingScene = "MakingScene";
    public const string BakingScene = "BakingScene";
    public const string CakeDecorationScene = "CakeDecorationScene";
    public const string CakeDecorationScene2 = "CakeDecorationScene2";
    public const string CakeDecorationScene3 = "CakeDecorationScene3";
    public const string PackingScene1 = "PackingScene1";
    public const string PackingScene2 = "PackingScene2";

    // Donut line
    public const string DonutShopping = "DonutShopping";
    public const string DonutMakingScene = "DonutMakingScene";
    public const string DonutShapeMaking = "DonutShapeMaking";
    public const string DonutFry = "DonutFry";
    public const string DonutDecoration = "DonutDecoration";

    // Ice-cream line
    public const string IceCreamShopping = "IceCreamShopping";
    public const string IceCreamMaking = "IceCreamMaking";
    public const string IceCreamDecoration = "IceCreamDecoration";
    public const string IceCreamDecoration2 = "IceCreamDecoration2";
    public const string IceCreamTapToEat = "IceCreamTapToEat";

    // Pizza line
    public const string PizzaShopping = "PizzaShopping";
    public const string PizzaShopping2 = "PizzaShopping2";
    public const string PizzaBreadMaking = "PizzaBreadMaking";
    public const string PizzaShapeMaking = "PizzaShapeMaking";
    public const string PizzaToppings = "PizzaToppings";
    public const string PizzaToppings2 = "PizzaToppings2";
    public const string PizzaBakingScene = "PizzaBakingScene";
    public const string PizzaTapToEat = "PizzaTapToEat";

    // Side games
    public const string FishBreaker = "FishBreaker";
    public const string CleaningGame = "CleaningGame";

    /// <summary>Every name above, in the order the player meets them line by line.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        SplashScene, MenuScene, SelectionScene2, SelectionScene,
        CakeShopping, MakingScene, BakingScene, CakeDecorationScene, CakeDecorationScene2, CakeDecorationScene3,
        PackingScene1, PackingScene2,
        DonutShopping, DonutMakingScene, DonutShapeMaking, DonutFry, DonutDecoration,
        IceCreamShopping, IceCreamMaking, IceCreamDecoration, IceCreamDecoration2, IceCreamTapToEat,
        PizzaShopping, PizzaShopping2, PizzaBreadMaking, PizzaShapeMaking, PizzaToppings, PizzaToppings2,
        PizzaBakingScene, PizzaTapToEat,
        FishBreaker, CleaningGame,
    ];

    public static bool Contains(string sceneName) => All.Contains(sceneName);
}

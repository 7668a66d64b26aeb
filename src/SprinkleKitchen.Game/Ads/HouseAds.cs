using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The ads the simulated ad network shows: the game's own dishes, each with its picture.</summary>
public static class HouseAds
{
    public static IReadOnlyList<HouseAd> All { get; } =
    [
        new("Bake a cake!", "Shell/dish_cake"),
        new("Sprinkle donuts!", "Shell/dish_donut"),
        new("Make a pizza!", "Shell/dish_pizza"),
        new("Scoop ice cream!", "Shell/dish_icecream"),
    ];
}

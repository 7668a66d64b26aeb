using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The scripted players of the kitchen scenes, by scene name.</summary>
public static class KitchenWalkthroughs
{
    public static IReadOnlyList<(string Scene, Action<HeadlessDriver> Play)> All { get; } =
        Array.Empty<(string, Action<HeadlessDriver>)>();
}

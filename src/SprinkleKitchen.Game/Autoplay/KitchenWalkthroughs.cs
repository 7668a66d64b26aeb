using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The scripted players of the kitchen scenes, by scene name.</summary>
public static class KitchenWalkthroughs
{
    public static IReadOnlyList<(string Scene, Action<HeadlessDriver> Play)> All { get; } = new (string, Action<HeadlessDriver>)[]
    {
        (CakeShoppingLayout.SceneName, d => new CakeShoppingWalkthrough(d).Play()),
        (MakingSceneLayout.SceneName, MakingSceneWalkthrough.Run),
        (BakingSceneLayout.SceneName, d => new BakingSceneWalkthrough(d).Play()),
        (CakeDecorationSceneLayout.SceneName, d => new CakeDecorationSceneWalkthrough(d).Play()),
        (CakeDecorationScene2Layout.SceneName, DecorationWalkthroughs.Topper),
        (CakeDecorationScene3Layout.SceneName, DecorationWalkthroughs.Toppings),
        (PackingScene1Layout.SceneName, PackingWalkthroughs.Boxes),
        (PackingScene2Layout.SceneName, PackingWalkthroughs.Wrap),
        (CleaningGameLayout.SceneName, d => new CleaningGameWalkthrough(d).Play()),
    };
}

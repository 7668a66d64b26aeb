/*
 * Maps each kitchen scene to a delegate that plays it through a HeadlessDriver. AutoPlayer copies
 * the pairs into its own dictionary and, after playing one, waits for the scene to change, so a
 * delegate should return once its scene has asked for the next. SceneSoak instead looks a scene up
 * here when no way-out button can be tapped, and runs its delegate at most once per soak.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The scripted players of the kitchen scenes, by scene name.</summary>
public static class KitchenWalkthroughs
{
    /// <summary>
    /// Keep scene names unique: for a duplicate, AutoPlayer would keep the last entry and SceneSoak
    /// would take the first. The list is built once and shared by all runs, so the lambdas that
    /// create a walkthrough do so afresh for each play, with that run's driver, whereas
    /// PizzaToppingWalkthroughs.Toppings is called only once, here, and the delegate it returns
    /// serves every run.
    /// </summary>
    public static IReadOnlyList<(string Scene, Action<HeadlessDriver> Play)> All { get; } = new (string, Action<HeadlessDriver>)[]
    {
        (SceneCatalog.CakeShopping, d => new CakeShoppingWalkthrough(d).Play()),
        (SceneCatalog.MakingScene, MakingSceneWalkthrough.Run),
        (SceneCatalog.BakingScene, d => new BakingSceneWalkthrough(d).Play()),
        (SceneCatalog.CakeDecorationScene, d => new CakeDecorationSceneWalkthrough(d).Play()),
        (SceneCatalog.CakeDecorationScene2, DecorationWalkthroughs.Topper),
        (SceneCatalog.CakeDecorationScene3, DecorationWalkthroughs.Toppings),
        (SceneCatalog.PackingScene1, PackingWalkthroughs.Boxes),
        (SceneCatalog.PackingScene2, PackingWalkthroughs.Wrap),
        (SceneCatalog.CleaningGame, d => new CleaningGameWalkthrough(d).Play()),
        (SceneCatalog.FishBreaker, d => new FishBreakerWalkthrough(d).Play()),
        (SceneCatalog.DonutShopping, DonutLineWalkthroughs.Shop),
        (SceneCatalog.DonutMakingScene, DonutLineWalkthroughs.Mixing),
        (SceneCatalog.IceCreamShopping, DonutLineWalkthroughs.Shop),
        (SceneCatalog.DonutShapeMaking, DonutWalkthroughs.Shaping),
        (SceneCatalog.DonutFry, DonutWalkthroughs.Frying),
        (SceneCatalog.DonutDecoration, DonutWalkthroughs.Decoration),
        (SceneCatalog.PizzaShopping, PizzaLineWalkthroughs.Shop),
        (SceneCatalog.PizzaShopping2, PizzaLineWalkthroughs.Checkout),
        (SceneCatalog.PizzaBreadMaking, PizzaLineWalkthroughs.Dough),
        (SceneCatalog.PizzaShapeMaking, PizzaLineWalkthroughs.Shaping),
        (SceneCatalog.PizzaToppings, d => { PizzaToppingWalkthroughs.Sauce(d); PizzaToppingWalkthroughs.Cheese(d); }),
        (SceneCatalog.PizzaToppings2, PizzaToppingWalkthroughs.Toppings(PizzaToppingWalkthroughs.AllToppings)),
        (SceneCatalog.PizzaBakingScene, PizzaToppingWalkthroughs.Bake),
        (SceneCatalog.PizzaTapToEat, PizzaToppingWalkthroughs.Eat),
        (SceneCatalog.IceCreamMaking, DonutLineWalkthroughs.Mixing),
        (SceneCatalog.IceCreamDecoration, IceCreamLineWalkthroughs.Machine),
        (SceneCatalog.IceCreamDecoration2, IceCreamLineWalkthroughs.DressUp),
        (SceneCatalog.IceCreamTapToEat, IceCreamLineWalkthroughs.Eat),
    };
}

using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>How a host starts the game: the scenes in build order and the first one.</summary>
public static class GameSetup
{
    public const string FirstScene = SceneCatalog.SplashScene;

    /// <summary>Every scene of the game, in build order. The splash is first and the menu follows it; the
    /// cake line's shopping scene goes right after the cake-type screen.</summary>
    public static IReadOnlyList<SceneLayout> CreateBuild() => new SceneLayout[]
    {
        new SplashSceneLayout(),
        new MenuSceneLayout(),
        new CategorySceneLayout(),
        new CakeTypeSceneLayout(),
        new CakeShoppingLayout(), // next in build order after the cake-type screen
        new MakingSceneLayout(),
        new BakingSceneLayout(),
        new CakeDecorationSceneLayout(),
        new CakeDecorationScene2Layout(),
        new CakeDecorationScene3Layout(),
        new PackingScene1Layout(),
        new PackingScene2Layout(),
        new CleaningGameLayout(),
        new FishBreakerLayout(),
        new ProductShopLayout(ProductShopLayout.Donut),
        new DonutMakingSceneLayout(),
        new ProductShopLayout(ProductShopLayout.IceCreamShop),
        new DonutShapeMakingLayout(),
        new DonutFryLayout(),
        new DonutDecorationLayout(),
        new PizzaShoppingLayout(),
        new PizzaShopping2Layout(),
        new PizzaBreadMakingLayout(),
        new PizzaShapeMakingLayout(),
        new PizzaToppingsLayout(),
        new PizzaToppings2Layout(),
        new PizzaBakingSceneLayout(),
        new PizzaTapToEatLayout(),
        new IceCreamMakingLayout(),
        new IceCreamDecorationLayout(),
        new IceCreamDecoration2Layout(),
        new IceCreamTapToEatLayout(),
    };

    /// <summary>A host for one run of the game, with <paramref name="firstScene"/> loaded. With
    /// <paramref name="continueAfterComponentErrors"/> a failing component is logged and the frame goes on,
    /// as the shipped game wants; otherwise the failure leaves <c>Step</c>.</summary>
    public static EngineHost CreateHost(EngineServices services, HostOptions options, string firstScene = FirstScene,
        bool continueAfterComponentErrors = false, Action<EngineHost>? beforeFirstScene = null, IEnumerable<SceneLayout>? build = null)
    {
        if (continueAfterComponentErrors) options = WithErrorPolicy(options, ComponentErrorPolicy.LogAndContinue);
        var host = new EngineHost(build ?? CreateBuild(), services, options);
        AudioSwitches.Apply(host);
        TapAnswers.Attach(host);
        beforeFirstScene?.Invoke(host);
        host.LoadNow(firstScene);
        return host;
    }

    private static HostOptions WithErrorPolicy(HostOptions o, ComponentErrorPolicy policy) => new()
    {
        ScreenWidth = o.ScreenWidth,
        ScreenHeight = o.ScreenHeight,
        CanvasScale = o.CanvasScale,
        Seed = o.Seed,
        FixedDeltaTime = o.FixedDeltaTime,
        AsyncLoadSeconds = o.AsyncLoadSeconds,
        ComponentErrors = policy,
    };
}

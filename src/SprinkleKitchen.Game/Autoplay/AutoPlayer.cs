using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A scripted player for demos and end-to-end runs: it plays each scene it knows by pointer input alone,
/// from the splash through the menus into the cake line, and stops when the line goes on to a scene that
/// is not in the build yet (or when its time is up).
/// </summary>
public sealed class AutoPlayer
{
    private readonly Dictionary<string, Action<HeadlessDriver>> _walkthroughs = new(StringComparer.Ordinal);
    private int _activations;

    /// <param name="cakeType">The cake chosen on the cake-type screen, 0 to 8.</param>
    public AutoPlayer(int cakeType)
    {
        if (cakeType is < 0 or > 8) throw new ArgumentOutOfRangeException(nameof(cakeType), "A cake type is 0 to 8.");
        CakeType = cakeType;
        Register(GameSetup.FirstScene, d => d.AdvanceUntil(() => d.Host.Scenes.ActiveSceneName != GameSetup.FirstScene, 15, "the splash to end"));
        Register(SceneCatalog.MenuScene, d => { d.Advance(0.5); d.Tap("PlayBtn"); });
        Register(SceneCatalog.SelectionScene2, d =>
        {
            d.Advance(2.1); // after the dishes have slid in
            RewardedLockPlayer.OpenOver(d, CategoryButton);
            d.Tap(CategoryButton);
        });
        Register(SceneCatalog.SelectionScene, d =>
        {
            // The pizza and ice-cream lines end on the cake-type screen: the player is done there.
            if (EndsOnCakeTypeScreen) return;
            d.Advance(1.3); // after the cakes have popped in
            d.Tap("CakeType" + CakeType);
        });
        foreach (var (scene, play) in KitchenWalkthroughs.All) Register(scene, play);
    }

    public int CakeType { get; }

    /// <summary>The dishes the scripted player can make, each with the category button that starts its line.</summary>
    public static IReadOnlyDictionary<string, string> DishButtons { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["cake"] = "CakeBtn",
        ["donut"] = "DonutBtn",
        ["pizza"] = "PizzaBtn",
        ["icecream"] = "IcecreamBtn",
    };

    /// <summary>The category button of <paramref name="dish"/> ("cake", "donut", "pizza" or "icecream").</summary>
    public static string CategoryButtonFor(string dish) =>
        DishButtons.TryGetValue(dish, out var button) ? button
            : throw new ArgumentOutOfRangeException(nameof(dish), $"A dish is one of {string.Join(", ", DishButtons.Keys)}.");

    /// <summary>The category button the player presses ("CakeBtn", "DonutBtn", ...); a rewarded lock over it
    /// is opened first by watching its video.</summary>
    public string CategoryButton { get; init; } = "CakeBtn";

    /// <summary>Whether the line the player plays ends on the cake-type screen (pizza and ice cream).</summary>
    public bool EndsOnCakeTypeScreen => CategoryButton is "PizzaBtn" or "IcecreamBtn";

    /// <summary>Game seconds a scene may take, after its player is done, to load the next one (loading panels take 3 s).</summary>
    public double HandOverSeconds { get; set; } = 20;

    /// <summary>Plays <paramref name="scene"/> with <paramref name="play"/> each time the scene starts.</summary>
    public void Register(string scene, Action<HeadlessDriver> play) => _walkthroughs[scene] = play;

    /// <summary>Plays until the line reaches a scene with no walkthrough, or until <paramref name="maxGameSeconds"/> have passed.</summary>
    public void Run(HeadlessDriver driver, double maxGameSeconds)
    {
        var host = driver.Host;
        host.Scenes.SceneActivated += _ => _activations++;
        var deadline = host.Time.time + maxGameSeconds;
        var played = -1;
        while (host.Time.time < deadline)
        {
            var scene = host.Scenes.ActiveSceneName;
            if (played != _activations && _walkthroughs.TryGetValue(scene, out var play))
            {
                played = _activations;
                var before = _activations;
                play(driver);
                // A walkthrough ends when its scene asked for the next one; give the load the frames it needs.
                if (!driver.TryAdvanceUntil(() => _activations != before, HandOverSeconds, $"'{scene}' to hand over"))
                {
                    host.Log.Info($"autoplay: '{scene}' did not go on to another scene; stopping here");
                    return;
                }
                continue;
            }
            if (!_walkthroughs.ContainsKey(scene))
            {
                host.Log.Info($"autoplay: no scripted player for '{scene}'; stopping here");
                return;
            }
            driver.Step();
        }
        host.Log.Info("autoplay: time is up");
    }
}

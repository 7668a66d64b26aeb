using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Pizza;

/// <summary>The whole pizza line, from the category screen's pizza button to the last bite, played by pointer
/// input alone for each shape with a different set of toppings: the scenes follow in order with one
/// interstitial before each change from the shop on (none before the cake-type screen at the end), and the
/// pizza baked and eaten is the shape cut with exactly the toppings placed.</summary>
public class PizzaLineEndToEndTests
{
    [Theory]
    [InlineData(PizzaShapes.Round, new[] { "PepperoniBowl" })]
    [InlineData(PizzaShapes.Square, new string[0])]
    [InlineData(PizzaShapes.Heart, new[] { "OliveBowl", "CapsicumBowl" })]
    [InlineData(PizzaShapes.Star, new[] { "PepperoniBowl", "CapsicumBowl", "OliveBowl" })]
    public void The_line_plays_from_the_category_screen_to_the_cake_type_screen(int shape, string[] bowls)
    {
        var run = GameRun.Start();
        run.Settings.SetInt(StoredKeys.SelRewPizza, 1); // the pizza category is open (its lock has its own tests)
        run.Driver.Load(SceneCatalog.SelectionScene2);
        var scenes = new List<string>();
        var interstitials = new List<int>();
        var bakedShape = -1;
        var eatenShape = -1;
        bool[] rawShown = [], eatenShown = [];
        run.Host.Scenes.SceneActivated += s =>
        {
            scenes.Add(s.name);
            interstitials.Add(PizzaKitchen.Interstitials(run));
        };
        var player = new AutoPlayer(0) { CategoryButton = "PizzaBtn" };
        player.Register(SceneCatalog.PizzaShapeMaking, d => PizzaLineWalkthroughs.Shaping(d, shape));
        player.Register(SceneCatalog.PizzaToppings2, PizzaToppingWalkthroughs.Toppings(bowls));
        player.Register(SceneCatalog.PizzaBakingScene, d =>
        {
            d.Step();
            var oven = d.Find(PizzaBakingSceneLayout.ControllerName).GetComponent<PizzaBakingScene>()!;
            bakedShape = Array.FindIndex(oven.Shapes, s => s.activeSelf);
            rawShown = new[] { oven.PeproniParent, oven.CapsicumParent, oven.OliveParent }.Select(a => a[shape].activeSelf).ToArray();
            PizzaToppingWalkthroughs.Bake(d);
        });
        player.Register(SceneCatalog.PizzaTapToEat, d =>
        {
            d.Step();
            var eater = d.Find(PizzaTapToEatLayout.ControllerName).GetComponent<PizzaTapToEat>()!;
            eatenShape = Array.FindIndex(eater.Shapes, s => s.activeSelf);
            eatenShown = new[] { eater.PeproniParentBaked, eater.CapsicumParentBaked, eater.OliveParentBaked }.Select(a => a[shape].activeSelf).ToArray();
            PizzaToppingWalkthroughs.Eat(d);
        });
        var start = PizzaKitchen.Interstitials(run);

        player.Run(run.Driver, maxGameSeconds: 600);

        Assert.Equal([SceneCatalog.PizzaShopping, SceneCatalog.PizzaShopping2, SceneCatalog.PizzaBreadMaking, SceneCatalog.PizzaShapeMaking,
            SceneCatalog.PizzaToppings, SceneCatalog.PizzaToppings2, SceneCatalog.PizzaBakingScene, SceneCatalog.PizzaTapToEat,
            SceneCatalog.SelectionScene], scenes);
        Assert.Equal([start, start + 1, start + 2, start + 3, start + 4, start + 5, start + 6, start + 7, start + 7], interstitials);
        var placed = PizzaDish.Toppings.Select(t => bowls.Contains(char.ToUpperInvariant(t[0]) + t[1..] + "Bowl")).ToArray();
        Assert.Equal(shape, run.Game.PizzaShapeSelected);
        Assert.Equal(shape, bakedShape);
        Assert.Equal(shape, eatenShape);
        Assert.Equal(placed, rawShown);
        Assert.Equal(placed, eatenShown);
        Assert.Equal(1, run.Settings.GetInt(StoredKeys.SelRewCone));
        Assert.Contains("autoplay: 'SelectionScene' did not go on to another scene; stopping here", run.LogTexts);
        Assert.DoesNotContain(run.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}

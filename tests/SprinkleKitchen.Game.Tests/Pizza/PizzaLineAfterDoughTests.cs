/*
 * Opens the toppings scene with a chosen shape and lets an AutoPlayer carry the game on from
 * there. The walkthroughs registered for the baking and eating scenes first read which shape and
 * toppings are active, then play the scene. A SceneActivated handler records each scene together
 * with the interstitial count at that moment, and the records are compared once the run has ended.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Pizza;

/// <summary>The pizza line from the sauce to the last bite, played by pointer input alone for each shape: the
/// scenes follow in order with one interstitial before each change but the last, and the pizza baked and eaten
/// is the chosen shape with exactly the toppings placed.</summary>
public class PizzaLineAfterDoughTests
{
    [Theory]
    [InlineData(PizzaShapes.Round, new[] { "PepperoniBowl" })]
    [InlineData(PizzaShapes.Square, new string[0])]
    [InlineData(PizzaShapes.Heart, new[] { "OliveBowl", "CapsicumBowl" })]
    [InlineData(PizzaShapes.Star, new[] { "PepperoniBowl", "CapsicumBowl", "OliveBowl" })]
    public void The_line_plays_from_the_sauce_to_the_cake_type_screen(int shape, string[] bowls)
    {
        var run = PizzaKitchen.Open(SceneCatalog.PizzaToppings, shape);
        var scenes = new List<string>();
        var interstitials = new List<int>();
        // Starts at -1, which is also what FindIndex returns when no shape is active, so either a
        // skipped scene or an empty oven fails the comparison with shape.
        var bakedShape = -1;
        bool[] rawShown = [], eatenShown = [];
        // Attached after the toppings scene has been opened, so that scene is not in the list and
        // the first entry is the one that follows it.
        run.Host.Scenes.SceneActivated += s =>
        {
            scenes.Add(s.name);
            interstitials.Add(PizzaKitchen.Interstitials(run));
        };
        var player = new AutoPlayer(0) { CategoryButton = "PizzaBtn" };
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
            Assert.Equal(shape, Array.FindIndex(eater.Shapes, s => s.activeSelf));
            eatenShown = new[] { eater.PeproniParentBaked, eater.CapsicumParentBaked, eater.OliveParentBaked }.Select(a => a[shape].activeSelf).ToArray();
            PizzaToppingWalkthroughs.Eat(d);
        });
        var start = PizzaKitchen.Interstitials(run);

        player.Run(run.Driver, maxGameSeconds: 300);

        Assert.Equal([SceneCatalog.PizzaToppings2, SceneCatalog.PizzaBakingScene, SceneCatalog.PizzaTapToEat, SceneCatalog.SelectionScene], scenes);
        // The last two counts are equal because no interstitial comes before the selection scene.
        Assert.Equal([start + 1, start + 2, start + 3, start + 3], interstitials);
        // Turns each topping name into its bowl name by raising the first letter, so "olive"
        // becomes "OliveBowl". The result follows the order of PizzaDish.Toppings, not that of
        // bowls, and must match the pepperoni, capsicum, olive order read above: the heart case
        // gives false, true, true.
        var placed = PizzaDish.Toppings.Select(t => bowls.Contains(char.ToUpperInvariant(t[0]) + t[1..] + "Bowl")).ToArray();
        Assert.Equal(shape, bakedShape);
        Assert.Equal(placed, rawShown);
        Assert.Equal(placed, eatenShown);
        Assert.Equal(1, run.Settings.GetInt(StoredKeys.SelRewCone));
        Assert.DoesNotContain(run.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}

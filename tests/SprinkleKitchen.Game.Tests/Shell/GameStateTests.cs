/*
 * Tests the state GameManager holds for one run: its starting values, the layer rule of
 * SelectCakeType, and what each selection screen resets. Each host has its own GameManager, so a
 * new GameRun starts afresh. The reset tests first fill the fields through Scribble, then enter a
 * screen and compare groups of fields as tuples, with Counters and CakeFields listing the groups
 * both tests share.
 */
namespace SprinkleKitchen.Game.Tests;

public class GameStateTests
{
    [Fact]
    public void Before_any_selection_screen_the_cake_is_five_and_no_decoration_is_chosen()
    {
        var game = GameRun.StartWithoutSplash(GameSetup.FirstScene).Game;
        Assert.Equal(5, game.CakeSelected);
        Assert.Equal([-1, -1, -1], new[] { game.Deco1, game.Deco2, game.Deco3 });
        Assert.Equal(0, game.LayersRequired + game.LayersRequired2 + game.GiftBox + game.PizzaShapeSelected + game.BrickBreaker);
        Assert.False(game.IsCakeSelected || game.TwoLayerCake || game.ThreeLayerCake || game.isPeproni);
    }

    [Fact]
    public void A_new_run_is_a_new_game_state()
    {
        var first = GameRun.StartWithoutSplash(GameSetup.FirstScene);
        first.Game.CakeSelected = 2;
        // Within one host the same object comes back each time; the next run still reads 5 after
        // this one was set to 2, so the state is not shared between hosts.
        Assert.Same(first.Game, GameManager.Instance(first.Host));
        Assert.Equal(5, GameRun.StartWithoutSplash(GameSetup.FirstScene).Game.CakeSelected);
    }

    // Starts from a two-layer cake so that "unchanged" is visible for indexes outside 0..8.
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 1, true, false)]
    [InlineData(2, 2, false, true)]
    [InlineData(3, 0, false, false)]
    [InlineData(4, 1, true, false)]
    [InlineData(5, 2, false, true)]
    [InlineData(6, 0, false, false)]
    [InlineData(7, 1, true, false)]
    [InlineData(8, 2, false, true)]
    [InlineData(9, 1, true, false)]
    [InlineData(-1, 1, true, false)]
    public void Layer_rule(int n, int layers, bool two, bool three)
    {
        var game = GameRun.StartWithoutSplash(GameSetup.FirstScene).Game;
        game.SelectCakeType(4);
        game.SelectCakeType(n);
        Assert.Equal(n, game.CakeSelected);
        // From 0 to 8 the layer count is the remainder of n divided by 3: cake 5 gives 2 and the
        // three-layer flag, cake 6 gives 0 and no flag. For 9 and -1 the values of cake 4 stay (1,
        // 1, two layers), though CakeSelected still takes the new number.
        Assert.Equal((layers, layers, two, three), (game.LayersRequired, game.LayersRequired2, game.TwoLayerCake, game.ThreeLayerCake));
    }

    [Fact]
    public void Choosing_six_after_four_clears_both_flags_and_counts()
    {
        var game = GameRun.StartWithoutSplash(GameSetup.FirstScene).Game;
        game.SelectCakeType(4);
        Assert.Equal((1, 1, true, false), (game.LayersRequired, game.LayersRequired2, game.TwoLayerCake, game.ThreeLayerCake));
        // Going from a layered cake to a plain one has to undo the earlier choice, not merely skip
        // setting it.
        game.SelectCakeType(6);
        Assert.Equal((0, 0, false, false), (game.LayersRequired, game.LayersRequired2, game.TwoLayerCake, game.ThreeLayerCake));
    }

    /// <summary>
    /// Gives each field a value that differs from its reset value, so a forgotten reset shows. A
    /// field added to the tuples below needs such a value here too.
    /// </summary>
    private static void Scribble(GameManager g)
    {
        g.CakeSelected = 7; g.LayersRequired = 2; g.LayersRequired2 = 1; g.ThreeLayerCake = true; g.TwoLayerCake = true;
        g.Deco1 = 3; g.Deco2 = 4; g.Deco3 = 5; g.GiftBox = 2; g.IsCakeSelected = true; g.BrickBreaker = 12;
        g.CakeSelectionRepeaters = 1; g.DonutSelectionRepeaters = 2; g.NoOfTimesCakeSelect = 3; g.NoOfTimesDonutSelect = 4;
        g.PizzaShapeSelected = 3; g.isPeproni = true; g.isOlive = true; g.isCapiscum = true;
    }

    /// <summary>
    /// Progress that outlives a dish; both screens must leave these as Scribble set them: (12, 1,
    /// 2, 3, 4).
    /// </summary>
    private static object Counters(GameManager g) =>
        (g.BrickBreaker, g.CakeSelectionRepeaters, g.DonutSelectionRepeaters, g.NoOfTimesCakeSelect, g.NoOfTimesDonutSelect);

    /// <summary>
    /// Fields that both screens clear. The expected tuples must list the values in this same order
    /// and with the same types, since they are compared as boxed values.
    /// </summary>
    private static object CakeFields(GameManager g) =>
        (g.CakeSelected, g.LayersRequired, g.LayersRequired2, g.ThreeLayerCake, g.TwoLayerCake, g.Deco1, g.Deco2, g.Deco3, g.GiftBox);

    [Fact]
    public void Entering_the_category_screen_starts_a_new_dish_and_keeps_the_counters()
    {
        var run = GameRun.Start(SceneCatalog.MenuScene);
        Scribble(run.Game);
        run.Enter(SceneCatalog.SelectionScene2);
        var g = run.Game;
        // CakeSelected goes to 0 here, not back to the 5 of a new run, while the decorations
        // return to -1, meaning none chosen.
        Assert.Equal((0, 0, 0, false, false, -1, -1, -1, 0), CakeFields(g));
        Assert.Equal((false, 0, false, false, false), (g.IsCakeSelected, g.PizzaShapeSelected, g.isPeproni, g.isOlive, g.isCapiscum));
        Assert.Equal((12, 1, 2, 3, 4), Counters(g));
    }

    [Fact]
    public void Entering_the_cake_type_screen_starts_a_fresh_cake_only()
    {
        var run = GameRun.Start(SceneCatalog.MenuScene);
        Scribble(run.Game);
        run.Enter(SceneCatalog.SelectionScene);
        var g = run.Game;
        Assert.Equal((0, 0, 0, false, false, -1, -1, -1, 0), CakeFields(g));
        // Here the cake flag and the pizza choices survive, whereas the category screen clears
        // them.
        Assert.Equal((true, 3, true, true, true), (g.IsCakeSelected, g.PizzaShapeSelected, g.isPeproni, g.isOlive, g.isCapiscum));
        Assert.Equal((12, 1, 2, 3, 4), Counters(g));
    }
}

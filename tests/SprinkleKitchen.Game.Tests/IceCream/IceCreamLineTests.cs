namespace SprinkleKitchen.Game.Tests.IceCream;

/// <summary>The whole ice-cream line in the game's build, played by pointer input alone from the category
/// screen's ice-cream button to the last bite.</summary>
public class IceCreamLineTests
{
    [Fact]
    public void The_ice_cream_line_plays_by_input_from_the_category_screen_to_the_last_bite_and_back_to_the_selection_screen()
    {
        var run = GameRun.Start();
        run.Settings.SetInt(StoredKeys.SelRewCone, 1); // the ice-cream category is open (its lock has its own tests)
        run.Driver.Load(SceneCatalog.SelectionScene2);
        var scenes = new List<string>();
        run.Host.Scenes.SceneActivated += s => scenes.Add(s.name);

        var player = new AutoPlayer(0) { CategoryButton = "IcecreamBtn" };
        player.Register(SceneCatalog.SelectionScene, _ => { }); // the player stops where the line ends
        player.Run(run.Driver, maxGameSeconds: 400);

        Assert.Equal([SceneCatalog.IceCreamShopping, SceneCatalog.IceCreamMaking, SceneCatalog.IceCreamDecoration,
            SceneCatalog.IceCreamDecoration2, SceneCatalog.IceCreamTapToEat, SceneCatalog.SelectionScene], scenes);
        // What the child chose in the studio is what the eating scene was given: the player picks item g+1 of tab g.
        var look = run.Game.IceCream;
        for (var g = 0; g < IceCreamDecoration2Layout.TabOrder.Length; g++)
            Assert.Equal((g + 1) % IceCreamFrame.Choices, look[IceCreamDecoration2Layout.TabOrder[g]]);
    }
}

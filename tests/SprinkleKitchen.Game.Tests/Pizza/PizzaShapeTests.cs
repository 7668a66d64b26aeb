using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Pizza;

/// <summary>The shaping kitchen in the game's build: kneaded, rolled and cut to the shape the child taps, which
/// the pizza scenes after it read.</summary>
public class PizzaShapeTests
{
    [Theory]
    [InlineData(0, "round")]
    [InlineData(1, "square")]
    [InlineData(2, "heart")]
    [InlineData(3, "star")]
    public void The_shape_tapped_is_stored_before_anything_moves_and_its_base_is_cut(int shape, string name)
    {
        var run = GameRun.Start(SceneCatalog.PizzaShapeMaking);
        var d = run.Driver;
        Assert.False(d.Host.Find("RollingPanel") is { } p && p.activeInHierarchy);   // it comes with the kneaded dough
        PizzaLineWalkthroughs.Knead(d);
        var controller = PizzaLineWalkthroughs.Roll(d);
        Assert.Equal(4, controller.NoOfClick);
        run.Game.PizzaShapeSelected = -1;

        var frame = controller.Frames[shape];
        var waitingY = frame.transform.localPosition.Y;
        d.Tap("ShapeBtn_" + name);
        Assert.Equal(shape, run.Game.PizzaShapeSelected);
        Assert.Equal(shape, controller.na);
        Assert.Equal(waitingY, frame.transform.localPosition.Y);   // stored before the cutter has moved
        Assert.False(controller.ShapePanel!.activeSelf);
        Assert.True(frame.activeSelf);
        Assert.Equal(1, controller.Frames.Count(f => f.activeSelf));

        d.Advance(1.0);   // pressed onto the sheet and cut
        Assert.True(controller.CutedLayers[shape].enabled);
        Assert.Equal(1, controller.CutedLayers.Count(b => b.enabled));
        Assert.False(controller.LayerToDisable!.enabled);
        Assert.Contains("crunch", run.Host.Audio.PlayedClipNames());

        d.AdvanceUntil(() => controller.BaloonsParticle!.activeSelf, 2, "the celebration");
        d.AdvanceUntil(() => run.LogTexts.Contains($"The scene '{SceneCatalog.PizzaToppings}' is not in this build yet; staying here.")
            || run.Scene == SceneCatalog.PizzaToppings, 6, "the toppings to be asked for");
    }
}

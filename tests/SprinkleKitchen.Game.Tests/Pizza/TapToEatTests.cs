using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Pizza;

public class TapToEatTests
{
    [Fact]
    public void Fourteen_taps_eat_the_pizza_and_lead_to_the_cake_type_screen_without_an_interstitial()
    {
        var run = PizzaKitchen.Open(SceneCatalog.PizzaTapToEat, PizzaShapes.Star, pepperoni: true, olive: true);
        var d = run.Driver;
        Assert.Equal(0, run.Settings.GetInt(StoredKeys.SelRewCone));
        d.Step(); // the scene's start, before any press
        Assert.Equal(1, run.Settings.GetInt(StoredKeys.SelRewCone));
        var eater = d.Find(PizzaTapToEatLayout.ControllerName).GetComponent<PizzaTapToEat>()!;
        Assert.Equal(0, eater.counter);
        Assert.Equal([false, false, false, true], eater.Shapes.Select(s => s.activeSelf));
        Assert.Equal([true, false, true], new[] { eater.PeproniParentBaked, eater.CapsicumParentBaked, eater.OliveParentBaked }.Select(a => a[PizzaShapes.Star].activeSelf));
        Assert.EndsWith("eat_bite_star_1", eater.Masks[1].GetComponent<Image>()!.sprite!.key);

        for (var i = 0; i < 13; i++) d.Tap("Plate");
        Assert.Equal(13, eater.counter);
        Assert.Equal(Enumerable.Range(0, 15).Select(b => b is >= 1 and <= 13), eater.Masks.Select(m => m.activeSelf));
        Assert.False(eater.BaloonsParticle.activeSelf);
        Assert.Equal(13, d.Sounds.Count(s => s.ClipName == "crunch" && s.Kind == SoundKind.Play));

        d.Tap(PizzaTapToEat.HomeButtonName); // a press on a button is a bite too
        Assert.Equal(14, eater.counter);
        Assert.True(eater.BaloonsParticle.activeSelf);
        Assert.False(d.Find(PizzaTapToEat.HomeButtonName).GetComponent<Image>()!.enabled);
        d.Tap("Plate");
        Assert.Equal(14, eater.counter);

        var before = PizzaKitchen.Interstitials(run);
        d.AdvanceUntil(() => run.Scene == SceneCatalog.SelectionScene, 7, "the cake-type screen");
        Assert.Equal(before, PizzaKitchen.Interstitials(run));
    }
}

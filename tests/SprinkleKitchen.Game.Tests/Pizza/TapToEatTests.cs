/*
 * Runs the eating controller in two places: the game's pizza scene, and an ice-cream scene built
 * here from bare objects. In both, its start sets the stored SelRewCone to 1, each press then
 * counts as a bite and shows one more mask, and the fourteenth ends the scene and leads to the
 * selection screen. The choices in GameManager are made before the scene loads, because the start
 * decides from them what is shown.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Pizza;

public class TapToEatTests
{
    [Fact]
    public void Fourteen_taps_eat_the_pizza_and_lead_to_the_cake_type_screen_without_an_interstitial()
    {
        var run = PizzaKitchen.Open(SceneCatalog.PizzaTapToEat, PizzaShapes.Star, pepperoni: true, olive: true);
        var d = run.Driver;
        // Still 0 after the load, so the 1 below comes from the controller's start.
        Assert.Equal(0, run.Settings.GetInt(StoredKeys.SelRewCone));
        d.Step(); // the scene's start, before any press
        Assert.Equal(1, run.Settings.GetInt(StoredKeys.SelRewCone));
        var eater = d.Find(PizzaTapToEatLayout.ControllerName).GetComponent<PizzaTapToEat>()!;
        Assert.Equal(0, eater.counter);
        Assert.Equal([false, false, false, true], eater.Shapes.Select(s => s.activeSelf));
        // Listed as pepperoni, capsicum, olive; the kitchen was opened without capsicum, hence the
        // false in the middle.
        Assert.Equal([true, false, true], new[] { eater.PeproniParentBaked, eater.CapsicumParentBaked, eater.OliveParentBaked }.Select(a => a[PizzaShapes.Star].activeSelf));
        Assert.EndsWith("eat_bite_star_1", eater.Masks[1].GetComponent<Image>()!.sprite!.key);

        for (var i = 0; i < 13; i++) d.Tap("Plate");
        Assert.Equal(13, eater.counter);
        // Bite 1 shows mask 1 and earlier masks stay on, so after 13 bites masks 1 to 13 show;
        // mask 0 is unused and mask 14 waits for the last bite.
        Assert.Equal(Enumerable.Range(0, 15).Select(b => b is >= 1 and <= 13), eater.Masks.Select(m => m.activeSelf));
        Assert.False(eater.BaloonsParticle.activeSelf);
        Assert.Equal(13, d.Sounds.Count(s => s.ClipName == "crunch" && s.Kind == SoundKind.Play));

        d.Tap(PizzaTapToEat.HomeButtonName); // a press on a button is a bite too
        Assert.Equal(14, eater.counter);
        Assert.True(eater.BaloonsParticle.activeSelf);
        Assert.False(d.Find(PizzaTapToEat.HomeButtonName).GetComponent<Image>()!.enabled);
        // The meal is over, so this press leaves the counter at 14.
        d.Tap("Plate");
        Assert.Equal(14, eater.counter);

        var before = PizzaKitchen.Interstitials(run);
        d.AdvanceUntil(() => run.Scene == SceneCatalog.SelectionScene, 7, "the cake-type screen");
        Assert.Equal(before, PizzaKitchen.Interstitials(run));
    }

    [Fact]
    public void In_the_ice_cream_eating_scene_it_shows_nothing_of_the_pizza_and_ends_the_same_way()
    {
        PizzaTapToEat eater = null!;
        var host = new EngineHost(
        [
            new DelegateSceneLayout(SceneCatalog.IceCreamTapToEat, h => eater = IceCreamEating(h)),
            new DelegateSceneLayout(SceneCatalog.SelectionScene, _ => { }),
        ]);
        var game = GameManager.Instance(host);
        game.PizzaShapeSelected = PizzaShapes.Square;
        // A valid shape and all three toppings are chosen, so if nothing of the pizza shows, that
        // is due to the scene and not to empty choices.
        game.isPeproni = game.isOlive = game.isCapiscum = true;
        host.LoadNow(SceneCatalog.IceCreamTapToEat);
        var d = new HeadlessDriver(host);
        d.Step();

        Assert.Equal(1, host.Services.Settings.GetInt(StoredKeys.SelRewCone));
        Assert.All(eater.Shapes.Concat(eater.PeproniParentBaked).Concat(eater.CapsicumParentBaked).Concat(eater.OliveParentBaked),
            o => Assert.False(o.activeSelf));
        // There is no plate here: a press at a bare point of the canvas is a bite.
        for (var i = 0; i < 14; i++) d.Tap(d.CanvasToScreen(new System.Numerics.Vector2(-300, 100)));
        Assert.Equal(14, eater.counter);
        Assert.True(eater.Masks[14].activeSelf);
        d.AdvanceUntil(() => host.Scenes.ActiveSceneName == SceneCatalog.SelectionScene, 7, "the cake-type screen");
    }

    // The eating controller as the ice-cream scene lays it out: its own food and masks, the pizza arrays present but unused.
    private static PizzaTapToEat IceCreamEating(EngineHost host)
    {
        var kit = new KitchenKit(host, Ui.Canvas(host));
        // The fields are filled after the component is added, which must be done before the first
        // step, when its start uses them.
        var eater = host.CreateObject("IceCreamEating", kit.Root).AddComponent<PizzaTapToEat>();
        // Created inactive, so an object found active later was switched on by the controller.
        GameObject[] Hidden(string name, int count) => Enumerable.Range(0, count).Select(i =>
        {
            var go = Ui.Empty(host, kit.Root, name + i, default);
            go.SetActive(false);
            return go;
        }).ToArray();
        eater.Shapes = Hidden("Pizza", 4);
        eater.PeproniParentBaked = Hidden("Pepperoni", 4);
        eater.CapsicumParentBaked = Hidden("Capsicum", 4);
        eater.OliveParentBaked = Hidden("Olive", 4);
        // Fifteen for fourteen bites, because the bite number is the index and 0 is skipped.
        eater.Masks = Hidden("Mask", 15);
        eater.EatSound = kit.Sound("EatSound", "crunch");
        eater.CompleteSound = kit.Sound("CompleteSound", "fanfare");
        eater.BaloonsParticle = Hidden("Balloons", 1)[0];
        eater.LoadingPanel = kit.LoadingPanel(kit.Root);
        return eater;
    }
}

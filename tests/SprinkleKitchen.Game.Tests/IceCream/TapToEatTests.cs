using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.IceCream;

/// <summary>Eating the dressed-up ice cream in the game's build: the ice cream the child made, no pizza, the
/// cone key on entry, and fourteen bites to the selection screen.</summary>
public class TapToEatTests
{
    [Fact]
    public void Entering_writes_the_cone_key_before_any_bite_and_shows_the_ice_cream_as_dressed_and_nothing_of_a_pizza()
    {
        var run = GameRun.Start(SceneCatalog.SelectionScene2);
        run.Driver.Step(); // the category screen has started (it makes every dish plain)
        run.Game.IceCream = IceCreamLook.Plain.With(IceCreamLayer.Flavour, 3).With(IceCreamLayer.Horn, 4).With(IceCreamLayer.Stand, 1);
        Assert.Equal(0, run.Settings.GetInt(StoredKeys.SelRewCone));
        run.Driver.Load(SceneCatalog.IceCreamTapToEat);
        run.Driver.Step(); // the scene has started; no press yet
        Assert.Equal(1, run.Settings.GetInt(StoredKeys.SelRewCone));
        Assert.Equal(0, run.Component<PizzaTapToEat>(IceCreamTapToEatLayout.ControllerName).counter);

        string? Shown(IceCreamLayer layer) =>
            run.Driver.Find(IceCreamFrame.LayerName(layer)).GetComponent<Image>() is { enabled: true } i ? i.sprite!.key : null;
        Assert.Equal("IceCream/flavour_3", Shown(IceCreamLayer.Flavour));
        Assert.Equal("IceCream/cone_0", Shown(IceCreamLayer.Cone));
        Assert.Equal("IceCream/horn_4", Shown(IceCreamLayer.Horn));
        Assert.Equal("IceCream/stand_1", Shown(IceCreamLayer.Stand));
        Assert.Null(Shown(IceCreamLayer.Sauce));
        Assert.Null(Shown(IceCreamLayer.Ears));
        Assert.Null(Shown(IceCreamLayer.Eyes));
        // Nothing drawn in the scene is a pizza picture.
        Assert.DoesNotContain(run.Host.AllObjects().Where(o => o.activeInHierarchy).Select(o => o.GetComponent<Image>())
            .OfType<Image>().Where(i => i.enabled && i.sprite != null), i => i.sprite!.key.StartsWith("Pizza/", StringComparison.Ordinal));
    }

    [Fact]
    public void Fourteen_taps_eat_it_bite_by_bite_and_the_loading_panel_goes_back_to_the_selection_screen()
    {
        var run = GameRun.Start(SceneCatalog.IceCreamTapToEat);
        run.Driver.Advance(0.5);
        var masks = Enumerable.Range(1, PizzaTapToEat.Bites).Select(b => run.Host.AllObjects().Single(o => o.name == "Mask" + b)).ToList();
        for (var b = 1; b <= PizzaTapToEat.Bites + 2; b++)
        {
            run.Driver.Tap(run.Driver.CanvasToScreen(new System.Numerics.Vector2(-300 + 40 * b, 0)));
            run.Driver.Step();
            Assert.Equal(Math.Min(b, PizzaTapToEat.Bites), masks.Count(m => m.activeSelf));
        }
        run.Driver.Advance(PizzaTapToEat.LoadingDelay + LoadingPanel.FillSeconds + 0.3);
        Assert.Equal(SceneCatalog.SelectionScene, run.Scene);
    }
}

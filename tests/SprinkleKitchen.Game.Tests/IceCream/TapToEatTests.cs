using SprinkleKitchen.Desktop.Art;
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

    [Fact]
    public void The_bites_go_round_the_ice_creams_outline_each_on_the_ice_cream_and_together_eat_nearly_all_of_it()
    {
        // The plain ice cream (first flavour on the first cone) as drawn, sampled every 10 units in its own frame.
        var pictures = new[] { IceCreamLayer.Flavour, IceCreamLayer.Cone }.Select(layer =>
        {
            var key = IceCreamFrame.Key(layer, 0);
            return (layer, image: SvgRasterizer.Rasterize(ArtLibrary.Instance.GetSvg(key), 1f, key));
        }).ToList();
        bool Solid(float x, float y) => pictures.Any(p =>
        {
            var size = IceCreamFrame.Size(p.layer);
            var offset = IceCreamFrame.Offset(p.layer);
            var px = (int)(x - offset.X + size.X / 2);
            var py = (int)(size.Y / 2 - (y - offset.Y));
            return px >= 0 && py >= 0 && px < p.image.Width && py < p.image.Height && p.image.PremultipliedRgba[(py * p.image.Width + px) * 4 + 3] > 128;
        });
        var iceCream = new List<System.Numerics.Vector2>();
        for (var x = -250f; x <= 250; x += 10)
            for (var y = -380f; y <= 320; y += 10)
                if (Solid(x, y)) iceCream.Add(new(x, y));
        const float biteRadius = 112; // the bite picture's gap, at scale 1
        bool InBite((System.Numerics.Vector2 At, float Scale) b, System.Numerics.Vector2 p) =>
            System.Numerics.Vector2.Distance(b.At, p) <= biteRadius * b.Scale;

        Assert.All(IceCreamTapToEatLayout.Bites.Skip(3), b => Assert.Contains(iceCream, p => InBite(b, p))); // the first three take the horn and the ears
        var eaten = iceCream.Count(p => IceCreamTapToEatLayout.Bites.Any(b => InBite(b, p)));
        Assert.True(eaten > iceCream.Count * 0.85, $"the bites eat {eaten} of {iceCream.Count} points of the ice cream");
        // The stand stays whole: it is drawn over every bite.
        var run = GameRun.Start(SceneCatalog.IceCreamTapToEat);
        var stand = run.Driver.Find(IceCreamFrame.LayerName(IceCreamLayer.Stand)).transform;
        Assert.True(stand.GetSiblingIndex() > run.Host.AllObjects().Single(o => o.name == "Masks").transform.GetSiblingIndex());
        Assert.Equal(run.Host.AllObjects().Single(o => o.name == "Masks").transform.parent, stand.parent);
        // From the top down: each bite lands no higher than the one two before it.
        for (var b = 2; b < IceCreamTapToEatLayout.Bites.Length; b++)
            Assert.True(IceCreamTapToEatLayout.Bites[b].At.Y <= IceCreamTapToEatLayout.Bites[b - 2].At.Y);
    }
}

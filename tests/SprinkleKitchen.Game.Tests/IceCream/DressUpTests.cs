/*
 * Runs the dressing-up studio in the full game through GameRun, finding tabs, grids, items and
 * layers by the names that the layout and frame classes give out. Studio starts the scene, Pick
 * opens a layer's grid and taps one item, and Layer reads the picture that should have changed.
 * The sound log and the ad calls hold earlier entries too, so tests take a count first and look
 * only at what is added. Choices are checked both on screen and in the game's stored ice cream.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.IceCream;

/// <summary>The dressing-up studio in the game's build, by taps: every grid's items land on their own layer,
/// one grid is open at a time, every choice is praised, and the done button's loading panel leads to the
/// eating scene.</summary>
public class DressUpTests
{
    private static GameRun Studio()
    {
        var run = GameRun.Start(SceneCatalog.IceCreamDecoration2);
        run.Driver.Advance(0.5);
        return run;
    }

    private static Image Layer(GameRun run, IceCreamLayer layer) => run.Driver.Find(IceCreamFrame.LayerName(layer)).GetComponent<Image>()!;

    private static void Pick(GameRun run, IceCreamLayer layer, int n)
    {
        // The grid has to finish sliding in before its item can be tapped where it stands, hence
        // the wait between the two taps.
        run.Tap(IceCreamDecoration2Layout.TabName(layer));
        run.Driver.Advance(IceCreamDecoration2.GridSeconds + 0.1);
        run.Tap(IceCreamDecoration2Layout.ItemName(layer, n));
        run.Driver.Step();
    }

    /// <summary>
    /// Built from the enum, so a new layer is tested without a change here, but it must then have a
    /// tab, a grid and an item 5.
    /// </summary>
    public static TheoryData<IceCreamLayer> Layers => new(Enum.GetValues<IceCreamLayer>());

    [Theory]
    [MemberData(nameof(Layers))]
    public void Each_grids_items_land_on_their_own_layer_and_are_praised_every_time(IceCreamLayer layer)
    {
        var run = Studio();
        // Only flavour and cone have a picture on arrival; the other layers stay hidden until
        // something is chosen for them.
        var startsShown = layer is IceCreamLayer.Flavour or IceCreamLayer.Cone;
        Assert.Equal(startsShown, Layer(run, layer).enabled);
        // Taken before the first pick, as pairs of visibility and sprite, to show afterwards that
        // no other layer was touched.
        var others = Enum.GetValues<IceCreamLayer>().Where(l => l != layer).ToDictionary(l => l, l => (Layer(run, l).enabled, Layer(run, l).sprite));
        var voices = run.Host.Audio.PlayLog.Count(r => r.SourceName is "Great" or "Yummy" or "Wow");

        // 3 then 5 shows that a new choice replaces the old one. The second 5 changes nothing on
        // screen but must still be praised, which makes three voices in all.
        foreach (var n in new[] { 3, 5, 5 })
        {
            Pick(run, layer, n);
            Assert.True(Layer(run, layer).enabled);
            Assert.Equal(ArtLibrary.Instance.Get(IceCreamFrame.Key(layer, n)), Layer(run, layer).sprite);
        }
        // A choice touches only its own layer, is kept for the eating scene, and each tap (the same item twice too) praises.
        Assert.All(others, o => Assert.Equal(o.Value, (Layer(run, o.Key).enabled, Layer(run, o.Key).sprite)));
        Assert.Equal(5, run.Game.IceCream[layer]);
        Assert.Equal(voices + 3, run.Host.Audio.PlayLog.Count(r => r.SourceName is "Great" or "Yummy" or "Wow"));
    }

    [Fact]
    public void The_layers_stack_into_one_ice_cream_stand_at_the_back_then_cone_flavour_sauce_eyes_ears_and_horn_in_front()
    {
        var run = Studio();
        // Among siblings, a higher index is drawn later and so lies in front. The numbers can only
        // be compared under one parent, which the last assertion makes sure of.
        var order = Enum.GetValues<IceCreamLayer>().OrderBy(l => Layer(run, l).transform.GetSiblingIndex()).ToArray();
        Assert.Equal([IceCreamLayer.Stand, IceCreamLayer.Cone, IceCreamLayer.Flavour, IceCreamLayer.Sauce,
            IceCreamLayer.Eyes, IceCreamLayer.Ears, IceCreamLayer.Horn], order);
        Assert.Single(Enum.GetValues<IceCreamLayer>().Select(l => Layer(run, l).transform.parent).Distinct());
    }

    [Fact]
    public void A_tab_opens_its_grid_where_the_open_grid_stands_and_sends_every_other_grid_away()
    {
        var run = Studio();
        var gridX = run.Driver.Find("GridPos").transform.position.X;
        // Tapping Ears twice shows that the tab of an open grid leaves it open and does not toggle
        // it; Stand then shows the switch to another grid.
        foreach (var tab in new[] { IceCreamLayer.Ears, IceCreamLayer.Ears, IceCreamLayer.Stand })
        {
            run.Tap(IceCreamDecoration2Layout.TabName(tab));
            run.Driver.Advance(IceCreamDecoration2.GridSeconds + 0.1);
            foreach (var layer in IceCreamDecoration2Layout.TabOrder)
            {
                var grid = run.Driver.Find(IceCreamDecoration2Layout.GridName(layer)).transform;
                // The open grid is compared with the GridPos marker in world space, the others
                // with GridAwayX in their parent's space. The whole numbers at the end are decimal
                // places, not tolerances.
                if (layer == tab) Assert.Equal(gridX, grid.position.X, 2);
                else Assert.Equal(IceCreamDecoration2.GridAwayX, grid.localPosition.X, 1);
            }
        }
    }

    [Fact]
    public void The_done_button_shows_the_loading_panel_with_the_large_banner_and_then_loads_the_eating_scene()
    {
        var run = Studio(); // leaving at once, with nothing chosen, is allowed
        // Entering the studio has already made ad calls, so only those after this point are
        // examined.
        var before = run.AdCalls.Count;
        run.Tap("NextBtn");
        run.Driver.Step();
        Assert.True(run.Driver.Find("LoadingPanel").activeSelf);
        Assert.Contains("showBigBannerAd", run.AdCalls.Skip(before));
        run.Driver.Advance(LoadingPanel.FillSeconds + 0.2);
        // Other calls are filtered out and only the first three matches are compared, so what the
        // next scene asks for later cannot upset the order: banner shown, banner hidden,
        // interstitial.
        Assert.Equal(["showBigBannerAd", "hideBigBannerAd", "showInterstitial_Admob"],
            run.AdCalls.Skip(before).Where(c => c is "showBigBannerAd" or "hideBigBannerAd" or "showInterstitial_Admob").Take(3));
        Assert.Equal(SceneCatalog.IceCreamTapToEat, run.Scene);
    }
}

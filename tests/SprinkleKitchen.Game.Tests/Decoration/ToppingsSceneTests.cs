/*
 * Drives the third cake decoration scene through a headless run: Arrive builds what the scene
 * before leaves behind, enters the scene, and the tests then tap buttons by name and read back
 * sprites, positions and parents. A cake type from 0 to 8 packs two choices: type / 3 picks the
 * shape (round, square, heart) and type % 3 the index of the top tier. Tab slides and scene loads
 * run on game time, so a test must call Advance after a tap before it checks where things ended
 * up.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class ToppingsSceneTests
{
    private const string Scene = SceneCatalog.CakeDecorationScene3;

    /// <summary>What the topper scene hands over: the painted cake carrying the topper, then its plain cake.</summary>
    private static (CakeLineRun Run, GameObject Painted, GameObject Topper) Arrive(int type)
    {
        // The topper and the plain cake must exist before Enter, since the scene takes over what
        // it finds on arrival. The topper hangs under the painted cake, so it should travel along
        // when that cake is moved to the new table.
        var run = new CakeLineRun(type);
        var painted = run.ArriveWithPaintedCake();
        var topper = run.Host.CreateObject("Top_0", painted.transform);
        topper.AddComponent<Image>();
        run.Host.CreateObject("CakeImg", run.Holder).AddComponent<Image>();
        run.Enter(Scene);
        return (run, painted, topper);
    }

    /// <summary>
    /// Reads the three tier images in order, bottom first, and gives "-" for a disabled one, so a
    /// single array shows both which tiers are dressed and with which sprite.
    /// </summary>
    private static string[] Shown(CakeLineRun run, string prefix) =>
        Enumerable.Range(0, 3).Select(i => run.Image(prefix + i)).Select(i => i.enabled ? i.sprite!.key : "-").ToArray();

    /// <summary>
    /// Type 4 is square (4 / 3 = 1) with tier 1 on top (4 % 3 = 1): the topping shows on tier 1
    /// alone, the decoration on tiers 0 and 1, and tier 2 stays off because this cake does not have
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0, "Decor/cake_round_1", new[] { "Topping/topping_5", "-", "-" }, new[] { "Topping/deco_round_1", "-", "-" })]
    [InlineData(4, "Decor/cake_square_2", new[] { "-", "Topping/topping_5", "-" }, new[] { "Topping/deco_square_1", "Topping/deco_square_1", "-" })]
    [InlineData(8, "Decor/cake_heart_3", new[] { "-", "-", "Topping/topping_5" }, new[] { "Topping/deco_heart_1", "Topping/deco_heart_1", "Topping/deco_heart_1" })]
    public void The_topping_goes_on_the_top_tier_and_the_decoration_on_every_layer(int type, string plainCake, string[] toppings, string[] decorations)
    {
        var (run, painted, topper) = Arrive(type);

        // The painted cake must be the second child of its spot, at a fixed offset and at scale
        // one, whatever placing it had on arrival.
        var spot = run.Driver.Find("CakeSpot").transform;
        Assert.Equal(run.Driver.Find("Table").transform, spot.parent);
        Assert.Same(painted.transform, spot.GetChild(1));
        Assert.Same(painted.transform, topper.transform.parent);
        Assert.Equal(new Vector3(0, 50, 0), painted.transform.localPosition);
        Assert.Equal(Vector3.One, painted.transform.localScale);
        Assert.Equal(0, run.Holder.childCount); // the topper scene's plain cake is gone
        Assert.Equal(plainCake, run.Image("CakeImg").sprite!.key);

        run.Driver.Tap("ToppingBtn5");
        Assert.Equal(toppings, Shown(run, "Topping"));
        // The size is the same for the three shapes and tier counts tried here; only the image
        // that carries it changes with type % 3.
        Assert.Equal(new Vector2(520, 150), run.Driver.Find("Topping" + type % 3).transform.sizeDelta);

        run.Driver.Tap("DecoTab");
        // The decoration panel slides in over game time; 1.1 seconds lets it arrive before its
        // button is tapped.
        run.Advance(1.1);
        var panel = CakeDecorationScene3Layout.DecoPanelNames[type / 3];
        run.Driver.Tap(panel + "Btn1");
        Assert.Equal(decorations, Shown(run, "Deco"));
        // One praise for the topping and one for the decoration; the tab tap in between earns
        // none.
        Assert.Equal(2, run.Praises);
    }

    [Fact]
    public void Every_layer_on_screen_gets_its_band_across_its_own_side()
    {
        // A band is drawn for the bottom tier's 560 width at the middle of the side; on smaller tiers it shrinks
        // to the tier's width and stays centred on its side.
        float[] sideMiddle = [-215, -25, 145];
        // Tier widths from the bottom up. Divided by 560 they give the expected band scales: 1,
        // about 0.786 and about 0.571.
        float[] width = [560, 440, 320];
        var (run, _, _) = Arrive(8);
        var cake = run.Driver.Find("CakeImg").transform;
        for (var tier = 0; tier < 3; tier++)
        {
            var band = run.Driver.Find("Deco" + tier).transform;
            // Measured in the cake's own space, so the cake's place and scale on screen drop out;
            // the scale check below divides by the cake's scale for the same reason.
            var centre = cake.InverseTransformPoint(band.position);
            Assert.Equal(0, centre.X, 0.01f);
            Assert.Equal(sideMiddle[tier], centre.Y, 0.01f);
            Assert.Equal(width[tier] / 560, band.lossyScale.X / cake.lossyScale.X, 0.001f);
        }
    }

    [Fact]
    public void A_second_decoration_replaces_the_first_on_every_layer_and_is_praised_again()
    {
        // Type 5 is the square cake with three tiers, so the square panel's buttons apply and
        // three decorations are expected.
        var (run, _, _) = Arrive(5);
        run.Driver.Tap("DecoTab");
        run.Advance(1.1);
        run.Driver.Tap("SquareDecoGridBtn0");
        run.Driver.Tap("SquareDecoGridBtn3");
        Assert.Equal(Enumerable.Repeat("Topping/deco_square_3", 3), Shown(run, "Deco"));
        Assert.Equal(2, run.Praises);
    }

    [Fact]
    public void The_tabs_swap_the_toppings_panel_and_all_three_decoration_panels()
    {
        var (run, _, _) = Arrive(2);
        var scene = run.Controller<CakeDecorationScene3>();
        var markerX = scene.GridsPosition.transform.position.X;
        // Index 0 is the toppings panel and 1 to 3 are the decoration panels by shape. Type 2 is
        // round, so of those three only the first is active.
        var grids = scene.Grids.Select(g => g.transform).ToArray();
        Assert.Equal(markerX, grids[0].position.X, 0.001f);
        Assert.All(grids.Skip(1), g => Assert.Equal(CakeDecorationScene3.PanelAwayX, g.localPosition.X));
        Assert.Equal([true, true, false, false], scene.Grids.Select(g => g.activeSelf));

        run.Driver.Tap("DecoTab");
        run.Advance(0.5);
        // Half a second in, the panel must still lie between its parked place and the marker. The
        // parked X is local, so it is turned into world space before comparing.
        Assert.InRange(grids[1].position.X, grids[1].parent!.TransformPoint(new Vector3(CakeDecorationScene3.PanelAwayX, 0, 0)).X, markerX);
        run.Advance(0.6);
        Assert.All(grids.Skip(1), g => Assert.Equal(markerX, g.position.X, 0.001f)); // the hidden ones move too
        Assert.Equal(CakeDecorationScene3.PanelAwayX, grids[0].localPosition.X);

        run.Driver.Tap("ToppingsTab");
        run.Advance(1.1);
        run.Driver.Tap("DecoTab");
        run.Advance(1.1);
        // A full round trip must bring the panels back to the same places, with no drift from the
        // earlier slides.
        Assert.All(grids.Skip(1), g => Assert.Equal(markerX, g.position.X, 0.001f));
        Assert.Equal(CakeDecorationScene3.PanelAwayX, grids[0].localPosition.X);
        Assert.Equal(3, run.Driver.Sounds.Count(s => s.ClipName == "click"));
        Assert.Equal(0, run.Praises);
    }

    [Fact]
    public void Next_leaves_only_the_table_under_the_holder_and_loads_packing_through_the_loading_panel()
    {
        var (run, painted, _) = Arrive(4);
        run.Driver.Tap("ToppingBtn0");
        var table = run.Driver.Find("Table");
        // Taken before Next, because the run may already have counted interstitials; the check is
        // for exactly one more.
        var interstitials = run.Interstitials;

        run.Driver.Tap("NextBtn");
        Assert.Equal([table.transform], run.Holder.Children);
        // The table object stays as the carrier of the finished cake while its own picture is
        // switched off.
        Assert.False(table.GetComponent<Image>()!.enabled);
        Assert.True(painted.transform.IsChildOf(table.transform));
        Assert.True(run.Driver.Find("LoadingPanel").activeSelf);
        run.Advance(3.1);
        Assert.Equal(SceneCatalog.PackingScene1, run.Scene);
        Assert.Equal(interstitials + 1, run.Interstitials);
    }
}

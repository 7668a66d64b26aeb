/*
 * Drives the donut decoration scene by pointer input and checks what is stored, shown and played,
 * and where its exits lead. Tabs slide a layer's panel in, a button on that panel sets the layer's
 * picture, and the end dialog offers Yes and No. Waits are built from the scene's own duration
 * constants plus or minus 0.05 s, so the checks fall just before or after a step and follow a
 * change of timing. OpenDialog brings a run to the open dialog for the two exit tests.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Donut;

/// <summary>The donut decoration scene: the pizza key on entry, the seven layers, the panels and the end dialog.</summary>
public class DecorationSceneTests
{
    [Fact]
    public void Every_entry_stores_the_pizza_key_before_any_input()
    {
        var k = new DonutKitchenRun(SceneCatalog.SelectionScene2);
        // Shows that the value comes from entering the decoration scene and not from starting the
        // run elsewhere.
        Assert.Equal(0, k.Run.Settings.GetInt(StoredKeys.SelRewPizza));
        k.Driver.Load(SceneCatalog.DonutDecoration);
        Assert.Equal(1, k.Run.Settings.GetInt(StoredKeys.SelRewPizza));

        // Cleared behind the game's back, the key is written again on the next entry.
        k.Run.Settings.SetInt(StoredKeys.SelRewPizza, 0);
        k.Driver.Load(SceneCatalog.SelectionScene2);
        k.Driver.Load(SceneCatalog.DonutDecoration);
        Assert.Equal(1, k.Run.Settings.GetInt(StoredKeys.SelRewPizza));
    }

    [Fact]
    public void A_later_choice_replaces_a_layers_picture_and_layers_stay_independent()
    {
        var k = new DonutKitchenRun(SceneCatalog.DonutDecoration);
        var glaze = k.Image("DonutTopImg");
        Assert.False(glaze.enabled);
        k.Tap("Tab1");
        // The panel must finish sliding before its buttons are tapped, or the tap could miss them.
        k.Advance(DecorationScene.PanelSeconds + 0.05);
        k.Tap("GlazeBtn2");
        Assert.True(glaze.enabled);
        Assert.Equal("Donut/decor_glaze_2", glaze.sprite!.key);
        k.Tap("GlazeBtn5");
        Assert.Equal("Donut/decor_glaze_5", glaze.sprite!.key);

        k.Tap("Tab6");
        k.Advance(DecorationScene.PanelSeconds + 0.05);
        k.Tap("FaceBtn3");
        Assert.Equal("Donut/decor_face_3", k.Image("EyeImg").sprite!.key);
        Assert.Equal("Donut/decor_glaze_5", glaze.sprite!.key);
        Assert.False(k.Image("CreamImg").enabled);
        // One praise clip for each of the three choices, replacements included; opening a tab
        // plays none of them.
        Assert.Equal(3, k.Host.Audio.PlayLog.Count(r => r.Kind == SoundKind.Play && r.ClipName is "great" or "yummy" or "wow"));
    }

    [Fact]
    public void Opening_panel_2_then_panel_5_leaves_only_panel_5_at_the_panel_spot()
    {
        var k = new DonutKitchenRun(SceneCatalog.DonutDecoration);
        k.Tap("Tab2");
        // Leaves panel 2 open, or still on its way, when the next tab is tapped.
        k.Advance(0.5);
        k.Tap("Tab5");
        k.Advance(DecorationScene.PanelSeconds + 0.05);
        var spotX = k.Object("GridPos").transform.position.X;
        var panels = DonutDecorationLayout.Layers.Select(l => k.Host.AllObjects().Single(o => o.name == l.Name + "Grid")).ToList();
        // Compared in world X because the spot and the panels are separate objects; the away
        // position below is a local X.
        var atSpot = panels.Where(g => Math.Abs(g.transform.position.X - spotX) < 0.01f).Select(g => g.name);
        Assert.Equal(["EarsGrid"], atSpot);
        Assert.All(panels.Where(g => g.name != "EarsGrid"), g => Assert.Equal(DecorationScene.PanelAwayX, g.transform.localPosition.X, 0.01f));
        // Only the open panel is drawn; the others wait hidden off the screen.
        Assert.Equal(["EarsGrid"], panels.Where(g => g.activeSelf).Select(g => g.name));

        // Called back before it has gone, a panel stays.
        k.Tap("Tab0");
        k.Advance(0.3);
        k.Tap("Tab5");
        k.Advance(DecorationScene.PanelSeconds + 0.05);
        // The earlier departure must not hide the panel when it completes, so a recalled panel has
        // to cancel or outlive it.
        Assert.True(panels[5].activeSelf);
        Assert.Equal(spotX, panels[5].transform.position.X, 0.01f);
        // Four tab taps so far: 2, 5, 0 and 5 again.
        Assert.Equal(4, k.Plays("ButtonSound"));
    }

    [Fact]
    public void Yes_goes_to_the_brick_breaker_at_once_without_an_interstitial()
    {
        var k = OpenDialog();
        // Counted after the dialog is open, so requests made on entry do not affect the
        // comparison.
        var interstitials = k.Interstitials;
        k.Tap("YesBtn");
        Assert.Equal(SceneCatalog.FishBreaker, k.Scene);
        Assert.Equal(interstitials, k.Interstitials);
    }

    [Fact]
    public void No_runs_the_loading_panel_0_2_s_later_and_asks_for_the_interstitial_when_it_is_full()
    {
        var k = OpenDialog();
        var interstitials = k.Interstitials;
        k.Tap("NoBtn");
        var pressed = k.Now;
        // Deadlines are measured from the press itself, so rounding to whole frames does not add
        // up over the successive waits.
        k.AdvanceTo(pressed + DecorationScene.NoDelay - 0.05);
        Assert.Null(k.Host.Find("LoadingPanel"));
        k.AdvanceTo(pressed + DecorationScene.NoDelay + 0.05);
        Assert.NotNull(k.Host.Find("LoadingPanel"));
        // The panel covers the dialog: the house under it is out of reach and out of sight.
        Assert.Equal("LoadingPanel", k.Host.Input.Raycast(k.Driver.ScreenPointOf(k.Object("NoBtn")))?.name);
        k.AdvanceTo(pressed + DecorationScene.NoDelay + LoadingPanel.FillSeconds - 0.05);
        Assert.Equal(interstitials, k.Interstitials);
        // The request and the scene change both follow the full panel; 0.1 s leaves room for the
        // load to take effect.
        k.AdvanceTo(pressed + DecorationScene.NoDelay + LoadingPanel.FillSeconds + 0.1);
        Assert.Equal(interstitials + 1, k.Interstitials);
        Assert.Equal(SceneCatalog.SelectionScene2, k.Scene);
    }

    private static DonutKitchenRun OpenDialog()
    {
        var k = new DonutKitchenRun(SceneCatalog.DonutDecoration);
        // The dialog must not exist before Next is tapped, otherwise finding it later would prove
        // nothing.
        Assert.Null(k.Host.Find("Dialogue"));
        k.Advance(0.5);
        k.Tap("NextBtn");
        k.Advance(DecorationScene.DialogSeconds + 0.05);
        // Full scale means the opening animation is over and the buttons are where a tap expects
        // them.
        Assert.Equal(1f, k.Object("RetryDialogue").transform.localScale.X, 0.001f);
        return k;
    }
}

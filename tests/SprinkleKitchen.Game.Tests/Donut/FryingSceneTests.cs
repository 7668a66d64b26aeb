/*
 * Plays the frying scene through simulated pointer input and checks the kitchen at chosen moments
 * of game time. Each test builds its own DonutKitchenRun, so no test depends on another. The
 * moment the second donut lands in the oil is the zero point: frying, the window for switching off
 * and the burnt dialog are all timed from it. The tests follow the ways a round can end: served in
 * time, burnt and retried, or burnt and left for the category screen.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Donut;

/// <summary>Frying two donuts against the green and red timers, by pointer input in the real scene.</summary>
public class FryingSceneTests
{
    /// <summary>
    /// A constant rather than a static field, because the InlineData attribute below needs a
    /// compile-time value for Window - 0.1.
    /// </summary>
    private const double Window = DonutDragTwo.DoneWindowSeconds;

    [Fact]
    public void The_switch_heats_the_oil_brings_the_raw_tray_and_stays_dead_until_the_donuts_are_done()
    {
        var k = new DonutKitchenRun(SceneCatalog.DonutFry);
        var fry = k.Component<DonutFry>("FryController");
        k.Advance(0.1);
        k.Tap("OnOffBtn");
        Assert.False(fry.FirstClick);
        // The switch shows its state by mirroring: an X scale of -1 is on, and 1, checked after
        // switching off, is off.
        Assert.Equal(-1f, k.Object("OnOffBtn").transform.localScale.X);
        Assert.False(k.Image("OnOffIndicator").enabled);
        // Stops about 0.1 s before heating ends. The 0.2 s step below then ends about 0.1 s after
        // it, so the bubbles have to start between the two checks.
        k.Advance(DonutFry.HeatSeconds - 0.1);
        Assert.False(fry.IsBubbling);
        Assert.False(k.Image("RawDonutHint1").enabled);
        k.Advance(0.2);
        Assert.Equal(DonutFry.HeatedPinX, k.Object("Pin").transform.localPosition.X, 0.01f);
        Assert.True(fry.IsBubbling);
        Assert.Contains(k.Host.Audio.PlayLog, r => r.SourceName == "FrySound" && r.Kind == SoundKind.Play);
        k.Advance(DonutFry.TraySeconds);
        Assert.True(k.Image("RawDonutHint1").enabled);

        // The second donut waits for the first.
        k.Drag("Donut2", DonutDragTwo.FryerName);
        // The drop was refused, so the donut is still a child of the raw tray. Parentage is how
        // these tests tell where a donut lies.
        Assert.Same(k.Object("RawTray").transform, k.Object("Donut2").transform.parent);
        k.Drag("Donut1", DonutDragTwo.FryerName);
        Assert.Same(k.Object(DonutDragTwo.FryerName).transform, k.Object("Donut1").transform.parent);
        Assert.True(k.Image("RawDonutHint2").enabled);
        // Frying is timed from this second landing, not from the first donut's.
        var landed = k.Drag("Donut2", DonutDragTwo.FryerName);
        Assert.Equal(2, k.Component<DonutDragTwo>("Donut1").n);
        Assert.NotNull(k.Host.Find("Timer1"));
        Assert.NotNull(k.Host.Find("Timer2"));

        // Pressed while the donuts fry, the switch does nothing.
        k.AdvanceTo(landed + DonutDragTwo.FrySeconds - 0.2);
        // This tap comes 0.2 s before frying ends, and the next check 0.05 s after it, which pins
        // the end of frying between them.
        k.Tap("OnOffBtn");
        Assert.Equal(-1f, k.Object("OnOffBtn").transform.localScale.X);
        Assert.False(k.Component<DonutDragTwo>("Donut1").cooked);
        k.AdvanceTo(landed + DonutDragTwo.FrySeconds + 0.05);
        Assert.True(k.Component<DonutDragTwo>("Donut1").cooked);
        Assert.True(k.Component<DonutDragTwo>("Donut2").cooked);
        Assert.True(k.Component<Button>("OnOffBtn").interactable);
        Assert.True(k.Image("OnOffIndicator").enabled);
        Assert.False(k.Image("GreenFrame").enabled);
        Assert.True(k.Image("RedFrame").enabled);
    }

    /// <summary>
    /// The three cases tap just after the window opens, well inside it, and 0.1 s before it closes.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(3.5)]
    [InlineData(Window - 0.1)]
    public void Switching_off_inside_the_window_serves_the_donuts_and_goes_on_to_the_decoration(double intoWindow)
    {
        var k = new DonutKitchenRun(SceneCatalog.DonutFry);
        var fry = k.Component<DonutFry>("FryController");
        var landed = k.BothDonutsInTheOil();
        k.AdvanceTo(landed + DonutDragTwo.FrySeconds + intoWindow);
        k.Tap("OnOffBtn");
        Assert.Equal(1f, k.Object("OnOffBtn").transform.localScale.X);
        Assert.Equal(DonutFry.ColdPinX, k.Object("Pin").transform.localPosition.X);
        Assert.Null(k.Host.Find("Timer1"));
        Assert.Null(k.Host.Find("Timer2"));
        // The log keeps earlier plays too, so only the last FrySound entry tells whether the sound
        // is now off.
        Assert.Equal(SoundKind.Stop, k.Host.Audio.PlayLog.Last(r => r.SourceName == "FrySound").Kind);

        // Past the end of the window nothing burns, and the bubbles keep rising.
        k.AdvanceTo(Math.Max(landed + DonutDragTwo.FrySeconds + Window + 0.5, k.Now + DonutFry.Tray2Seconds + 0.05));
        // The wait above runs to the later of two moments, half a second past the window and the
        // end of the serving tray's slide. After an early tap the window may decide, after a late
        // one the slide.
        Assert.Null(k.Host.Find("Dialogue"));
        Assert.Equal(0f, k.Image("BurntLook").alpha);
        Assert.True(fry.IsBubbling);
        Assert.Equal(DonutFry.Tray2X, k.Object(DonutDragTwo.ServingTrayName).transform.localPosition.X, 0.01f);
        Assert.True(k.Image("FriedDonutHint1").enabled);

        // The second donut goes onto the serving tray only after the first.
        k.Drag("Donut2", DonutDragTwo.ServingTrayName);
        Assert.NotSame(k.Object(DonutDragTwo.ServingTrayName).transform, k.Object("Donut2").transform.parent);
        k.Drag("Donut1", DonutDragTwo.ServingTrayName);
        k.Drag("Donut2", DonutDragTwo.ServingTrayName);
        var served = k.Now;
        Assert.All(new[] { "Donut1", "Donut2" }, d => Assert.Same(k.Object(DonutDragTwo.ServingTrayName).transform, k.Object(d).transform.parent));
        Assert.True(k.Object("BaloonsParticle").activeSelf);
        // Counted just before the scene change, so that only an interstitial shown on the way to
        // the decoration makes up the difference of one.
        var interstitials = k.Interstitials;
        k.AdvanceTo(served + DonutDragTwo.LoadDelay + LoadingPanel.FillSeconds + 0.1);
        Assert.Equal(SceneCatalog.DonutDecoration, k.Scene);
        Assert.Equal(interstitials + 1, k.Interstitials);
    }

    [Fact]
    public void Left_in_the_oil_the_donuts_burn_and_try_again_fries_afresh()
    {
        var k = new DonutKitchenRun(SceneCatalog.DonutFry);
        var landed = k.BothDonutsInTheOil();
        // 0.05 s before the window closes there must be no dialog yet. The next step goes past
        // both the window and the dialog's own delay.
        k.AdvanceTo(landed + DonutDragTwo.FrySeconds + Window - 0.05);
        Assert.Null(k.Host.Find("Dialogue"));
        k.AdvanceTo(landed + DonutDragTwo.FrySeconds + Window + DonutDragTwo.DialogSeconds + 0.05);
        Assert.All(new[] { "Donut1", "Donut2" }, d =>
        {
            // The look is searched for under each donut, so both are checked and not just one
            // image of that name.
            Assert.Equal(1f, k.Object(d).transform.Find("BurntLook")!.gameObject.GetComponent<Image>()!.alpha);
            Assert.False(k.Component<DonutDragTwo>(d).isDragAble);
        });
        Assert.Null(k.Host.Find("Timer1"));
        Assert.Null(k.Host.Find("Timer2"));
        Assert.NotNull(k.Host.Find("Dialogue"));
        Assert.Equal(1f, k.Object("RetryDialogue").transform.localScale.X, 0.001f);
        // The dialog keeps the kitchen out of reach: the switch cannot serve burnt donuts.
        k.Tap("OnOffBtn");
        Assert.Equal(-1f, k.Object("OnOffBtn").transform.localScale.X);

        var interstitials = k.Interstitials;
        // Retry opens a scene of the same name, so the name alone cannot prove a reload; the
        // activation count must rise by one.
        var activations = k.Activations;
        k.Tap("RetryBtn");
        Assert.Equal(activations + 1, k.Activations);
        Assert.Equal(SceneCatalog.DonutFry, k.Scene);
        Assert.Equal(interstitials + 1, k.Interstitials);
        // Fetched again after the reload, so the checks read the new scene's donut and not the
        // burnt one.
        var donut = k.Component<DonutDragTwo>("Donut1");
        Assert.Equal((0, 0), (donut.n, donut.m));
        Assert.True(k.Component<DonutFry>("FryController").FirstClick);
        Assert.Equal(0f, k.Image("FriedLook").alpha);
    }

    [Fact]
    public void The_house_in_the_burnt_dialog_goes_to_the_category_screen_after_an_interstitial()
    {
        var k = new DonutKitchenRun(SceneCatalog.DonutFry);
        var landed = k.BothDonutsInTheOil();
        k.AdvanceTo(landed + DonutDragTwo.FrySeconds + Window + DonutDragTwo.DialogSeconds + 0.05);
        var interstitials = k.Interstitials;
        k.Tap("HomeBtn");
        k.Advance(0.1);
        Assert.Equal(SceneCatalog.SelectionScene2, k.Scene);
        Assert.Equal(interstitials + 1, k.Interstitials);
    }
}

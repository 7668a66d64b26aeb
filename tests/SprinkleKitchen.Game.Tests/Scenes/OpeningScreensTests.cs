/*
 * Drives the splash, menu, category and cake-choice screens without a window and checks scene
 * changes, dialog animation, a sliding sign and what a cake choice stores in the game state. Most
 * tests start a GameRun, move its clock by steps or advances, tap objects by name and then read
 * components, ad calls or analytics; the slide test builds a one-scene host of its own. The tests
 * that count frames rely on steps of a sixtieth of a second.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class OpeningScreensTests
{
    [Fact]
    public void The_splash_bar_is_full_at_the_moment_the_menu_loads_nine_seconds_in()
    {
        var run = GameRun.Start();
        // Fetched while the splash is the active scene; the reference is kept so that the fill can
        // still be read once the menu has replaced it.
        var bar = run.Component<SplashSceneZ>("SplashController").FillBarImg;
        run.Driver.Step(); // the splash starts
        var start = run.Host.Time.time;
        var fillHalfway = 0f;
        // Single steps stop at the first frame in which the menu is active, which lets the elapsed
        // time be checked to three decimals.
        while (run.Scene == GameSetup.FirstScene)
        {
            run.Driver.Step();
            // Half of the nine seconds is 4.5 s, or 270 whole frames at 60 a second, so one frame
            // ends there. Had none matched, fillHalfway would stay 0 and fail the range below.
            if (Math.Abs(run.Host.Time.time - start - 4.5) < 1e-6) fillHalfway = bar.fillAmount;
        }
        Assert.Equal(SceneCatalog.MenuScene, run.Scene);
        Assert.Equal(9.0, run.Host.Time.time - start, 3);
        Assert.Equal(1f, bar.fillAmount);
        // The fill may run ahead of the clock at half time, but it must not look finished yet.
        Assert.InRange(fillHalfway, 0.5f, 0.9f);
    }

    [Fact]
    public void The_menu_hides_the_large_banner_shows_the_banner_and_play_opens_the_category_screen()
    {
        var run = GameRun.Start();
        run.Driver.Advance(9.1);
        Assert.Equal(["hideBigBannerAd", "ViewBanner"], run.AdCalls);
        run.Tap("PlayBtn");
        Assert.Equal(SceneCatalog.SelectionScene2, run.Scene);
    }

    [Fact]
    public void A_closing_dialog_shrinks_for_half_a_second_then_vanishes_with_its_backdrop_and_reopens_from_0_3()
    {
        var run = GameRun.Start(SceneCatalog.MenuScene);
        var menu = run.Component<Menu>("MenuController");
        var dialog = menu.RateUsDialogue.transform;
        Assert.False(menu.RateUsDialogue.activeSelf || menu.DialogBackdrop.activeSelf);

        run.Tap("RateBtn");
        Assert.True(menu.RateUsDialogue.activeSelf && menu.DialogBackdrop.activeSelf);
        // The tap may already have let some of the growth from 0.3 to 0.8 happen, hence a range
        // instead of an exact scale.
        Assert.InRange(dialog.localScale.X, 0.3f, 0.5f);
        run.Driver.Advance(0.5);
        Assert.Equal(0.8f, dialog.localScale.X, 3);

        run.Tap("RateUsDialogueCloseBtn");
        // At 0.3 s the half-second close is still under way, so dialog and backdrop must both be
        // active at a scale between the two ends. The next 0.2 s complete it.
        run.Driver.Advance(0.3);
        Assert.True(menu.RateUsDialogue.activeSelf && menu.DialogBackdrop.activeSelf);
        Assert.InRange(dialog.localScale.X, 0.31f, 0.79f);
        run.Driver.Advance(0.2);
        Assert.False(menu.RateUsDialogue.activeSelf || menu.DialogBackdrop.activeSelf);
        Assert.Equal(0.3f, dialog.localScale.X, 3);

        // Opened by a direct call, so that the first step below is the first frame of the growth.
        // Half a second is 30 frames, and the 31st step leaves one to spare.
        menu.RateDialogueFunc();
        var grown = new List<float>();
        for (var i = 0; i < 31; i++)
        {
            run.Driver.Step();
            grown.Add(dialog.localScale.X);
        }
        // Even growth from 0.3 to 0.8 would add 0.5 / 30, about 0.017, in a frame. A dialog that
        // reopened at its old full size would fail here.
        Assert.True(grown[0] is > 0.3f and < 0.35f, $"first frame at {grown[0]}");
        Assert.Equal(0.8f, grown[^1], 3);
    }

    [Fact]
    public void A_slide_at_y_40_with_a_wait_of_2_goes_to_minus_40_and_back()
    {
        ScrollAutoAnimation slide = null!;
        var host = new EngineHost([new DelegateSceneLayout("S", h =>
        {
            var go = h.CreateObject("Sign");
            go.transform.localPosition = new Vector3(0, 40, 0);
            slide = go.AddComponent<ScrollAutoAnimation>(s =>
            {
                s.Wait = 2;
                s.AutoPlay = true;
            });
        })]);
        host.LoadNow("S");
        var driver = new HeadlessDriver(host);
        driver.Step(); // the slide starts in this frame
        // y[i] is the height at the end of the frame that closes (i + 1) / 60 s after the start: y[119] at 2 s.
        var y = new List<float> { slide.transform.localPosition.Y };
        // With the height taken before the loop this makes 241 values, y[0] to y[240], which reach
        // just past 4 s.
        for (var i = 1; i <= 240; i++)
        {
            driver.Step();
            y.Add(slide.transform.localPosition.Y);
        }
        Assert.Equal((40f, -40f), (slide.yPos, slide.yPos2));
        Assert.All(y.Take(120), v => Assert.Equal(40f, v, 3));
        // y[134] closes at 135 / 60 = 2.25 s, the middle of the slide down that starts at 2 s and
        // ends with y[149] at 2.5 s.
        Assert.Equal(0f, y[134], 1);
        Assert.All(y.Skip(149).Take(31), v => Assert.Equal(-40f, v, 3));
        // The sign rests at -40 from y[149] to y[179], which is 2.5 s to 3 s. It passes 0 again at
        // 3.25 s and is back at 40 by y[209], 3.5 s.
        Assert.Equal(0f, y[194], 1);
        Assert.All(y.Skip(209), v => Assert.Equal(40f, v, 3));
    }

    [Fact]
    public void Choosing_a_cake_stores_it_praises_it_asks_for_an_interstitial_and_goes_on_to_the_shop()
    {
        var run = GameRun.Start();
        run.Enter(SceneCatalog.SelectionScene);
        // Only the last two calls are compared, so whatever was asked for on the way to this scene
        // does not count.
        Assert.Equal(["ViewBanner", "hideBigBannerAd"], run.AdCalls.TakeLast(2));

        run.Tap("CakeType4");

        Assert.Equal(SceneCatalog.CakeShopping, run.Scene); // the next scene in build order
        Assert.Contains("showInterstitial_Admob", run.AdCalls);
        var g = run.Game;
        Assert.Equal((4, 1, 1, true, false), (g.CakeSelected, g.LayersRequired, g.LayersRequired2, g.TwoLayerCake, g.ThreeLayerCake));
        Assert.Contains("sparkle", run.Host.Audio.PlayedClipNames());
    }

    [Fact]
    public void A_cake_index_above_8_keeps_the_one_layer_fields_of_the_start_reset()
    {
        var run = GameRun.Start();
        run.Enter(SceneCatalog.SelectionScene);
        // Called directly with 11: the index is still written to CakeSelected, while the layer
        // counts stay 0 and both layer flags stay false.
        run.Component<SelectionScene>("CakeTypeController").CakeSelectionFunc(11);
        var g = run.Game;
        Assert.Equal((11, 0, 0, false, false), (g.CakeSelected, g.LayersRequired, g.LayersRequired2, g.TwoLayerCake, g.ThreeLayerCake));
    }

    [Fact]
    public void The_cake_type_back_button_returns_to_the_category_screen()
    {
        var run = GameRun.Start();
        run.Enter(SceneCatalog.SelectionScene);
        run.Tap("BackBtn");
        Assert.Equal(SceneCatalog.SelectionScene2, run.Scene);
    }

    [Fact]
    public void A_child_can_go_from_the_splash_to_a_cake_and_back_to_the_menu_by_taps_alone()
    {
        var run = GameRun.Start();
        run.Driver.AdvanceUntil(() => run.Scene == SceneCatalog.MenuScene, 10, "the menu");
        run.Tap("PlayBtn");
        run.Driver.Advance(2.1);
        run.Tap("CakeBtn");
        Assert.Equal(SceneCatalog.SelectionScene, run.Scene);
        run.Driver.Advance(1.5);
        run.Tap("CakeType8");
        Assert.Equal(8, run.Game.CakeSelected);
        Assert.True(run.Game.ThreeLayerCake);
        Assert.Equal(SceneCatalog.CakeShopping, run.Scene);
        run.Driver.Advance(2);
        run.Tap("CloseBtn"); // the shop's back button
        Assert.Equal(SceneCatalog.SelectionScene2, run.Scene);
        run.Driver.Advance(2.1);
        run.Tap("BackBtn");
        Assert.Equal(SceneCatalog.MenuScene, run.Scene);
        // Analytics gather over the whole walk, so the two events are looked for anywhere in the
        // list.
        Assert.Contains("OneTimeEvent {LevelSelection: AMAnalytics}", run.Analytics);
        Assert.Contains("Category {Cake: AMAnalytics}", run.Analytics);
    }
}

/*
 * Tests the loaders that lead from one scene to the next: LoadingScene, LoadingScene2,
 * LoadingPanel and ProgressSliderLoad. Host makes a small two-scene engine whose "From" scene
 * holds AdsHandler and the loader under test; the test then starts the loader and steps frames
 * until "To" is active. RunToLoad notes when each ad call and the load happen, because the order
 * and timing of ads against the load are much of what is checked.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class LoaderTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>A two-scene build: "From" holds the ad facade and whatever <paramref name="build"/> adds; "To" is empty.</summary>
    private static (EngineHost host, HeadlessDriver driver) Host(Action<EngineHost> build, double asyncLoadSeconds = 0.5)
    {
        var layouts = new SceneLayout[]
        {
            new DelegateSceneLayout("From", h =>
            {
                h.CreateObject("AdsHandler").AddComponent<AdsHandler>();
                build(h);
            }),
            new DelegateSceneLayout("To", _ => { }),
        };
        var host = new EngineHost(layouts, new EngineServices(), new HostOptions { AsyncLoadSeconds = asyncLoadSeconds });
        // Loading "From" runs the build callback, so the variables that tests assign inside it are
        // filled by the time Host returns.
        host.LoadNow("From");
        var driver = new HeadlessDriver(host);
        driver.Step(); // the facade starts
        return (host, driver);
    }

    private static Image FillImage(EngineHost h, string name)
    {
        var go = h.CreateObject(name);
        return go.AddComponent<Image>(i => i.fillMethod = FillMethod.Horizontal);
    }

    /// <summary>Steps until the active scene is "To"; returns the game time of each ad call and of the load.</summary>
    private static (List<(string call, double at)> calls, double loadedAt) RunToLoad(EngineHost host, HeadlessDriver driver, double start)
    {
        var calls = new List<(string, double)>();
        // Calls recorded before this point are skipped, so the result holds only what happens
        // while stepping.
        var seen = host.Records.AdCalls.Count;
        // The limit of 1000 frames, over 16 s of game time, makes a loader that never finishes
        // fail at the assert below instead of hanging.
        for (var i = 0; i < 1000 && host.Scenes.ActiveSceneName != "To"; i++)
        {
            driver.Step();
            // One frame can bring several ad calls; each gets the time of that frame, counted from
            // start.
            for (; seen < host.Records.AdCalls.Count; seen++) calls.Add((host.Records.AdCalls[seen], host.Time.time - start));
        }
        Assert.Equal("To", host.Scenes.ActiveSceneName);
        return (calls, host.Time.time - start);
    }

    [Fact]
    public void LoadingScene_bar_follows_the_progress_and_jumps_to_full_at_0_9_when_the_scene_takes_over()
    {
        LoadingScene loader = null!;
        Image fill = null!;
        var (host, driver) = Host(h =>
        {
            fill = FillImage(h, "Fill");
            var parent = h.CreateObject("LoadingRoot");
            // Inactive at first, so that the check after LoadTheScene proves the loader switched
            // it on.
            parent.SetActive(false);
            loader = h.CreateObject("Loader").AddComponent<LoadingScene>(l =>
            {
                l.FillImage = fill;
                l.parent = parent;
            });
        });

        loader.LoadTheScene("To");
        Assert.True(loader.parent.activeSelf);
        var fills = new List<float>();
        while (host.Scenes.ActiveSceneName == "From")
        {
            driver.Step();
            fills.Add(fill.fillAmount);
            // Below 0.9 the bar shows the raw progress and from 0.9 it shows 1. The scene is
            // checked again because the step may just have changed it.
            if (loader.operation is { } op && host.Scenes.ActiveSceneName == "From")
                Assert.True(op.progress < 0.9f ? fill.fillAmount == op.progress : fill.fillAmount == 1f);
        }
        // One frame's wait, then 0.5 s of loading to 0.9 (30 frames): the bar is full in the frame the scene changes.
        Assert.Equal(31, fills.Count);
        Assert.Equal(1f, fills[^1]);
        // The frame before last was still under 0.9, so the bar jumps to full with no step
        // between.
        Assert.True(fills[^2] < 0.9f);
        Assert.Contains("Pro :0", host.Log.Lines.Select(l => l.Text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LoadingScene2_loads_three_seconds_after_the_press_and_asks_for_the_ad_after_one(bool isAdShow)
    {
        LoadingScene2 loader = null!;
        var (host, driver) = Host(h =>
        {
            var panel = h.CreateObject("Panel");
            var fill = FillImage(h, "Fill");
            // Emptied so that the full bar at the end must come from the loader.
            fill.fillAmount = 0;
            panel.SetActive(false);
            loader = h.CreateObject("Loader").AddComponent<LoadingScene2>(l =>
            {
                l.LoadingPanel = panel;
                l.FillImg = fill;
                l.IsAdShow = isAdShow;
            });
        });
        // Taken right before the press, so the times below count from it.
        var start = host.Time.time;
        loader.LoadButton("To");
        Assert.True(loader.LoadingPanel.activeSelf);
        Assert.Equal("To", loader.SceneName);

        var (calls, loadedAt) = RunToLoad(host, driver, start);

        // Compared to two decimals, as the load falls on a whole frame and not at exactly 3 s.
        Assert.Equal(3.0, loadedAt, 2);
        Assert.Equal(1f, loader.FillImg.fillAmount);
        var interstitials = calls.Where(c => c.call == "showInterstitial_Admob").ToList();
        if (isAdShow) Assert.Equal(1.0, Assert.Single(interstitials).at, 2);
        else Assert.Empty(interstitials);
        // The banner is hidden in the same frame as the load and after any interstitial request,
        // with or without the ad.
        Assert.Equal(("hideBigBannerAd", loadedAt), calls[^1]);
    }

    [Fact]
    public void Loading_panel_shows_the_large_banner_fills_for_three_seconds_then_hides_it_asks_for_an_interstitial_and_loads()
    {
        LoadingPanel panel = null!;
        var (host, driver) = Host(h =>
        {
            var kit = new KitchenKit(h, Ui.Canvas(h));
            panel = kit.LoadingPanel(kit.Root);
        });
        Assert.False(panel.gameObject.activeSelf);
        var start = host.Time.time;

        panel.Run("To");
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal("showBigBannerAd", host.Records.AdCalls[^1]);
        driver.Advance(1.5);
        // Half of the three seconds have passed, so 1.5 / 3 gives 0.5.
        Assert.Equal(0.5f, panel.FillImage.fillAmount, 1);

        // The showBigBannerAd call came earlier and is not in this list. The start time is from
        // before Run, so loadedAt includes the 1.5 s already played.
        var (calls, loadedAt) = RunToLoad(host, driver, start);
        Assert.Equal(3.0, loadedAt, 2);
        // The order matters: the large banner has to be gone before the interstitial is asked for.
        Assert.Equal(["hideBigBannerAd", "showInterstitial_Admob"], calls.Select(c => c.call));
    }

    [Fact]
    public void Loading_panel_with_no_target_stays_full_and_without_interstitial_skips_the_request()
    {
        LoadingPanel panel = null!;
        var (host, driver) = Host(h =>
        {
            var kit = new KitchenKit(h, Ui.Canvas(h));
            panel = kit.LoadingPanel(kit.Root);
        });
        // Set before Run, so that it holds for the whole fill.
        panel.RequestsInterstitial = false;
        panel.Run(null);
        // Four seconds go past the three-second fill, so a load or an ad request would have shown
        // by now.
        driver.Advance(4);
        Assert.Equal("From", host.Scenes.ActiveSceneName);
        Assert.Equal(1f, panel.FillImage.fillAmount);
        Assert.True(panel.gameObject.activeSelf);
        Assert.DoesNotContain("showInterstitial_Admob", host.Records.AdCalls);
        // Hiding the banner depends neither on a target scene nor on the interstitial.
        Assert.Equal("hideBigBannerAd", host.Records.AdCalls[^1]);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.001)] // the first value after the start is already 1
    public void Slider_load_asks_for_one_interstitial_the_first_frame_the_value_is_above_0_7(double loadSeconds)
    {
        ProgressSliderLoad loader = null!;
        var (host, driver) = Host(h =>
        {
            var screen = h.CreateObject("LoadingScreen");
            screen.SetActive(false);
            var slider = h.CreateObject("Slider").AddComponent<Slider>();
            loader = h.CreateObject("Shop").AddComponent<ProgressSliderLoad>(l =>
            {
                l.loadingScreen = screen;
                l.slider = slider;
            });
        }, loadSeconds);

        loader.LoadLevel("To");
        Assert.True(loader.loadingScreen!.activeSelf);
        // Values the slider does not show, so the check below fails if no ad call is ever seen.
        float valueAtAd = -1, valueBeforeAd = -1;
        while (host.Scenes.ActiveSceneName == "From")
        {
            // The call list and the slider are read before the step, so the frame that brings the
            // request can be compared with the one before it.
            var had = host.Records.AdCalls.Contains("showInterstitial_Admob");
            var before = loader.slider!.value;
            driver.Step();
            if (had || !host.Records.AdCalls.Contains("showInterstitial_Admob")) continue;
            valueAtAd = loader.slider.value;
            valueBeforeAd = before;
        }
        // In the fast case the value leaps from at most 0.7 straight to 1; the request must still
        // come, and only once.
        Assert.Single(host.Records.AdCalls, c => c == "showInterstitial_Admob");
        Assert.Single(host.Log.Lines, l => l.Text == "ad");
        Assert.False(loader.flag);
        Assert.True(valueAtAd > 0.7f && valueBeforeAd <= 0.7f, $"asked at {valueAtAd}, the frame before showed {valueBeforeAd}");
        Assert.Equal(1f, loader.slider!.value);
    }

    [Fact]
    public void Slider_load_works_without_a_loading_screen_or_slider()
    {
        ProgressSliderLoad loader = null!;
        // Neither loadingScreen nor slider is set, so both stay null through the whole load.
        var (host, driver) = Host(h => loader = h.CreateObject("Shop").AddComponent<ProgressSliderLoad>());
        // This form takes the scene's index in the build, counted from 0: "From" is 0 and "To" is
        // 1.
        loader.LoadLevel(1);
        // The load takes 0.5 s by default; the extra 0.1 s leaves room for the frames around it.
        driver.Advance(0.6);
        Assert.Equal("To", host.Scenes.ActiveSceneName);
        Assert.Single(host.Records.AdCalls, c => c == "showInterstitial_Admob");
    }
}

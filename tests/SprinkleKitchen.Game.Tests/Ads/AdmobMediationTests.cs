/*
 * Checks the ad mediation in headless runs of the game against a simulated ad network. AdRun.Start
 * builds a run, PastStart plays it through the start sequence until the placements have had time
 * to load, and tests then ask for ads through the facade or the mediation. Results are read from
 * the network's lists of loads and shows, the host's records and the log. Outcomes are forced on
 * the network before the load or show they affect. Returns to the app are imitated by raising a
 * pause and then a resume.
 */
using SprinkleKitchen.Engine;
using Xunit.Abstractions;

namespace SprinkleKitchen.Game.Tests;

public class AdmobMediationTests(ITestOutputHelper output)
{
    /// <summary>
    /// The identifiers come back in the order HP, MP, LP, so that an index here matches the same
    /// index in the test's list of names. Any placement not named gets the large banner's tiers.
    /// </summary>
    private static string[] Tiers(AdmobMediation m, string placement) => placement switch
    {
        "interstitial" => [m.HP_Admob_Interstitial_Android, m.MP_Admob_Interstitial_Android, m.LP_Admob_Interstitial_Android],
        "rewarded" => [m.HP_Admob_Rewarded_Android, m.MP_Admob_Rewarded_Android, m.LP_Admob_Rewarded_Android],
        "banner" => [m.HP_Admob_Banner_Android1, m.MP_Admob_Banner_Android1, m.LP_Admob_Banner_Android1],
        _ => [m.HP_Admob_BigBanner_Android, m.MP_Admob_BigBanner_Android, m.LP_Admob_BigBanner_Android],
    };

    /// <summary>
    /// Used here in place of the AdRun version, which waits for the HP rewarded ad to be loaded, a
    /// state that is not reached when that tier has no fill. This one waits until the ad object
    /// exists, then for one latency more, by which time its load has filled or failed.
    /// </summary>
    private static void PastStart(GameRun run)
    {
        run.Driver.AdvanceUntil(() => run.Mediation().HP_rewardedAd != null && run.Host.Time.time > 9.2, 30, "the start sequence");
        run.Driver.Advance(AdRun.Latency + 0.1);
    }

    // filled: the tiers whose loads fill. shown: the tier that shows when the placement is asked for, "" for none.
    // The ordinary banners show themselves as they load (the first one made is the one seen); the large banner
    // shows the first that exists, HP, so an empty HP leaves the box out.
    [Theory]
    [InlineData("interstitial", "HP MP LP", "HP")]
    [InlineData("interstitial", "MP LP", "MP")]
    [InlineData("interstitial", "LP", "LP")]
    [InlineData("interstitial", "HP LP", "HP")]
    [InlineData("interstitial", "", "")]
    [InlineData("rewarded", "HP MP LP", "HP")]
    [InlineData("rewarded", "MP", "MP")]
    [InlineData("rewarded", "LP", "LP")]
    [InlineData("rewarded", "", "")]
    [InlineData("banner", "HP MP LP", "HP")]
    [InlineData("banner", "MP LP", "MP")]
    [InlineData("banner", "", "")]
    [InlineData("bigbanner", "HP MP LP", "HP")]
    [InlineData("bigbanner", "MP LP", "")]
    public void Each_placement_shows_its_first_usable_tier_in_the_order_HP_MP_LP(string placement, string filled, string shown)
    {
        var run = AdRun.Start();
        var ids = Tiers(run.Mediation(), placement);
        var names = new[] { "HP", "MP", "LP" };
        for (var i = 0; i < 3; i++)
            if (!filled.Split(' ').Contains(names[i])) run.Ads!.ForceLoads(ids[i], AdLoadOutcome.NoFill);
        PastStart(run);
        // The start sequence has already shown an app-open ad, so shows are counted from here on.
        var showsBefore = run.Ads!.Shows.Count;

        string? seen;
        if (placement is "interstitial" or "rewarded")
        {
            if (placement == "interstitial") run.Facade().showInterstitial_Admob();
            else run.Facade().showRewardAdmob();
            // SingleOrDefault throws if one request led to two shows, so this also checks that the
            // lower tiers stay unshown.
            seen = run.Ads.Shows.Skip(showsBefore).SingleOrDefault();
        }
        else
        {
            if (placement == "bigbanner") run.Facade().showBigBannerAd();
            var visible = new List<SimulatedBannerView>();
            run.Ads.CollectVisibleBanners(visible);
            // The slash keeps the two apart: an identifier with "/bigbanner" does not contain
            // "/banner".
            seen = visible.FirstOrDefault(b => b.AdUnitId.Contains(placement == "banner" ? "/banner" : "/bigbanner"))?.AdUnitId;
        }
        Assert.Equal(shown == "" ? null : ids[Array.IndexOf(names, shown)], seen);
        // One request serves the three tiers of a placement: they are loaded side by side.
        Assert.All(ids, id => Assert.True(run.LoadsOf(id) >= 1));
    }

    [Fact]
    public void The_start_sequence_runs_on_its_timeline_after_the_SDK_is_ready()
    {
        var run = AdRun.Start();
        var m = run.Mediation();
        var marks = new Dictionary<string, double>();
        // Notes the game time of the first frame in which something is seen to be true; later
        // frames leave the mark alone.
        void Mark(string what, bool now)
        {
            if (now && !marks.ContainsKey(what)) marks[what] = run.Host.Time.time;
        }
        // An interstitial asked for before the interstitials exist fails, is logged, and the game goes on.
        var earlyAsk = false;
        while (run.Host.Time.time < 12)
        {
            run.Driver.Step();
            Mark("ready", run.LogTexts.Contains("ads: the SDK is ready"));
            Mark("banners", m.HP_bannerView1 != null && run.LogTexts.Contains("Banner Ad 1 Req"));
            Mark("large banners", m.HP_BigbannerView != null);
            Mark("app-open loaded", run.LogTexts.Contains("AppOpen AD is loaded"));
            Mark("interstitials", m.HP_interstitial != null);
            Mark("rewarded", m.HP_rewardedAd != null);
            Mark("app-open shown", run.Host.Records.AdsShown.Any(s => s.StartsWith("AppOpen", StringComparison.Ordinal)));
            // Asked in the frame the SDK becomes ready, when the interstitials are still waiting
            // for their turn. This runs once.
            if (!earlyAsk && marks.ContainsKey("ready"))
            {
                earlyAsk = true;
                run.Facade().showInterstitial_Admob();
                run.Facade().sendInterstialRequest(); // unguarded: with nothing to reload it does nothing
            }
        }
        var ready = marks["ready"];
        // Times are taken relative to the SDK being ready, because the waits count from there and
        // not from the start of the game.
        var relative = marks.ToDictionary(kv => kv.Key, kv => kv.Value - ready);
        output.WriteLine($"SDK ready at {ready:0.000} s; " + string.Join(", ", relative.Select(kv => $"{kv.Key} +{kv.Value:0.000} s")));

        var frame = run.Driver.FrameSeconds;
        // Both kinds of banner are created in the same frame in which the SDK is seen to be ready.
        Assert.Equal(0, relative["banners"], 9);
        Assert.Equal(0, relative["large banners"], 9);
        // Each wait ends at the first frame at which it has fully passed.
        void Within(string what, double seconds) => Assert.InRange(relative[what], seconds - 1e-6, seconds + frame + 1e-6);
        Within("app-open loaded", AdRun.Latency);
        Within("interstitials", AdmobMediation.InterstitialsAfter);
        Within("rewarded", AdmobMediation.RewardedAfter);
        Within("app-open shown", AdmobMediation.FirstAppOpenAfter);
        Assert.Contains("There is an exception of Interstitial_AdmobZunder     The interstitials have not been created yet.", run.LogTexts);
        // The large banners load out of sight.
        Assert.False(((SimulatedBannerView)m.HP_BigbannerView!).IsVisible);
        Assert.True(((SimulatedBannerView)m.HP_bannerView1!).IsVisible);
    }

    [Fact]
    public void A_shown_interstitial_reloads_two_seconds_later_and_the_return_from_it_shows_no_app_open_ad()
    {
        var run = AdRun.Start();
        PastStart(run);
        var m = run.Mediation();
        var hp = m.HP_Admob_Interstitial_Android;
        // The start sequence has loaded this tier already, so a reload shows as a count above this
        // one.
        var loads = run.LoadsOf(hp);
        var appOpens = run.ShownKinds().Count(k => k == "AppOpen");
        Assert.True(m.IsAppOpenAvailable);

        var askedAt = run.Host.Time.time;
        run.Facade().showInterstitial_Admob();
        // Set while the interstitial is up, so that the coming return to the app is not taken for
        // a return from the background.
        Assert.True(m.isPausedDuetoAd);
        run.Driver.AdvanceUntil(() => run.LoadsOf(hp) > loads, 5, "the interstitials to reload");
        var reloadAfter = run.Host.Time.time - askedAt;
        output.WriteLine($"interstitial reload {reloadAfter:0.000} s of game time after it was shown");

        Assert.InRange(reloadAfter, 2 - 1e-6, 2 + run.Driver.FrameSeconds + 1e-6);
        Assert.Equal("Interstitial", run.ShownKinds()[^1]);
        Assert.Contains(run.LogTexts, t => t.StartsWith("ads: closed the Interstitial", StringComparison.Ordinal));
        Assert.False(m.isPausedDuetoAd); // the return from the interstitial used it up
        Assert.Equal(appOpens, run.ShownKinds().Count(k => k == "AppOpen"));

        // The next return from the background shows the app-open ad.
        run.Device.RaisePause(true);
        run.Device.RaisePause(false);
        run.Driver.Advance(0.1);
        Assert.Equal(appOpens + 1, run.ShownKinds().Count(k => k == "AppOpen"));
        Assert.Contains("Closed app open ad", run.LogTexts);
    }

    [Theory]
    [InlineData(3.9, true)]
    [InlineData(4.0, false)]
    [InlineData(5.0, false)]
    public void An_app_open_ad_is_shown_on_return_only_while_it_is_younger_than_four_hours(double hours, bool shown)
    {
        var run = AdRun.Start();
        PastStart(run);
        var m = run.Mediation();
        Assert.True(m.IsAppOpenAvailable);
        var appOpens = run.ShownKinds().Count(k => k == "AppOpen");

        // The clock takes seconds, so 3.9 hours are 14040. It is moved directly, with no frames
        // played for the hours between.
        run.Clock.Advance(hours * 3600);
        run.Device.RaisePause(true);
        run.Device.RaisePause(false);
        run.Driver.Advance(0.1);

        // The start sequence has shown an app-open ad already, so the check is for one more than
        // before, or for none.
        Assert.Equal(appOpens + (shown ? 1 : 0), run.ShownKinds().Count(k => k == "AppOpen"));
        // A stale ad stays held: it is replaced only when a shown one is dismissed or fails to present.
        if (!shown) Assert.NotNull(m.appOpenPlacement);
    }

    /// <summary>
    /// Follows a reward from the worker thread to the game. The ad's events arrive off the main
    /// thread and are queued on host.MainThread; the next host frame runs them, and there the lock
    /// is removed and the unlock stored.
    /// </summary>
    [Fact]
    public void A_reward_raised_on_a_worker_thread_touches_nothing_until_the_next_frame()
    {
        var run = AdRun.Start(scene: SceneCatalog.SelectionScene2);
        PastStart(run);
        run.Driver.Advance(2.1);
        var rewardLock = run.Driver.Find(StoredKeys.SelRewDonut);
        // The cast gives access to the simulated ad's event, so that the test can note which
        // thread raises it.
        var rewarded = (SimulatedRewardedAd)run.Mediation().HP_rewardedAd!;
        var mainThread = Environment.CurrentManagedThreadId;
        var raisedOn = new List<int>();
        rewarded.UserEarnedReward += _ => raisedOn.Add(Environment.CurrentManagedThreadId);

        var pauses = new List<bool>();
        run.Device.ApplicationPause += pauses.Add;
        // The driver is told not to close ads, because the test plays and closes this overlay by
        // hand to look at the state in between.
        run.Driver.ClosesAds = false;
        run.Tap(StoredKeys.SelRewDonut);
        // Read after the tap, so the comparison below shows that no game frame runs while the
        // video is up.
        var frame = run.Host.Time.frameCount;
        run.Driver.Step();
        var overlay = run.Overlay!;
        Assert.Equal(AdOverlayKind.RewardedVideo, overlay.Current?.Kind);
        // Under the video the app is paused and the game is not stepped.
        for (var i = 0; i < 30; i++) run.Driver.Step();
        Assert.Equal(frame, run.Host.Time.frameCount);
        Assert.Equal([true], pauses);
        // Plays the video for its full length, so that the reward is earned before the close.
        overlay.Update(run.Ads!.Settings.RewardedVideoSeconds);
        overlay.Close();
        Assert.Equal([true, false], pauses);

        // The reward and the close were raised and handled on a worker; the game has not seen them yet.
        Assert.NotEqual(mainThread, Assert.Single(raisedOn));
        Assert.DoesNotContain("givereward", run.LogTexts);
        Assert.False(run.Facade().isreward);
        Assert.True(rewardLock.activeSelf);
        // At least two actions wait, one for the reward and one for the close.
        Assert.True(run.Host.MainThread.PendingCount >= 2);

        run.Driver.Step();
        Assert.Contains("givereward", run.LogTexts);
        // The close asks for a replacement rewarded ad, and that request too waits for the main
        // thread.
        Assert.Contains("At CreateAndLoadRewardedAd", run.LogTexts);
        Assert.False(rewardLock.activeSelf);
        // The same key names the lock object, the tap target and the stored setting; 1 marks the
        // item as unlocked.
        Assert.Equal(1, run.Settings.GetInt(StoredKeys.SelRewDonut));
    }

    [Fact]
    public void With_test_ads_every_placement_uses_the_test_identifier_of_its_kind()
    {
        var run = AdRun.Start(testAds: true);
        PastStart(run);
        // The tiers of a placement share one test identifier, so repeats are removed first. Both
        // lists are sorted, as the order of loading does not matter here.
        var loads = run.Ads!.Loads.Distinct().Order().ToArray();
        Assert.Equal(new[] { AdmobMediation.TestInterstitialId, AdmobMediation.TestRewardedId, AdmobMediation.TestBannerId, AdmobMediation.TestAppOpenId }.Order(),
            loads);
        Assert.True(run.Mediation().checkIfRewardAvailable());
        Assert.StartsWith("AppOpen \"Test Ad: ", run.Host.Records.AdsShown[0]);
    }

    /// <summary>
    /// 1200 MB is under the gate, while the 4096 MB default of the other runs is over it. Twelve
    /// seconds cover the whole start sequence, and the menu scene shows that the game still goes on
    /// without ads.
    /// </summary>
    [Fact]
    public void A_device_below_the_memory_gate_never_starts_the_SDK_and_the_banner_call_creates_nothing()
    {
        var run = AdRun.Start(memoryMB: 1200);
        run.Driver.Advance(12);
        var m = run.Mediation();
        // Called directly to show that the gate holds for a later banner request too, not just for
        // the start sequence.
        m.ViewBanner();
        Assert.Empty(run.Ads!.Loads);
        Assert.Null(m.HP_bannerView1);
        Assert.Empty(run.Host.Records.AdsShown);
        Assert.Equal(SceneCatalog.MenuScene, run.Scene);
    }

    /// <summary>
    /// No fill and a load error are told apart by the network but end the same way: one log line,
    /// no ad held and nothing shown.
    /// </summary>
    [Theory]
    [InlineData(AdLoadOutcome.NoFill, "Failed to load the AD.")]
    [InlineData(AdLoadOutcome.LoadError, "Failed to load the AD.")]
    public void A_failed_app_open_load_leaves_no_app_open_ad_until_a_later_request_fills(AdLoadOutcome failure, string logged)
    {
        // Runs without test ads use this identifier for the app-open placement as well, so the
        // forced failure reaches its first load.
        var run = AdRun.Start(prepare: n => n.ForceLoads(AdmobMediation.TestAppOpenId, failure));
        PastStart(run);
        var m = run.Mediation();
        Assert.Contains(logged, run.LogTexts);
        Assert.Null(m.appOpenPlacement);
        Assert.Empty(run.Host.Records.AdsShown);

        // Passing null lifts the forced outcome, so the next load fills again. The wait below is a
        // little longer than the load latency.
        run.Ads!.ForceLoads(AdmobMediation.TestAppOpenId, null);
        m.requestAppOpenAD();
        run.Driver.Advance(AdRun.Latency + 0.1);
        Assert.True(m.IsAppOpenAvailable);
    }

    [Fact]
    public void An_app_open_ad_that_fails_to_present_is_dropped_and_a_new_one_requested()
    {
        var run = AdRun.Start(prepare: n => n.ForcePresentFailure(AdmobMediation.TestAppOpenId));
        PastStart(run);
        Assert.Contains("Failed to present the ad (reason: The ad could not be shown right now.)", run.LogTexts);
        Assert.Empty(run.Host.Records.AdsShown);
        // One load for the ad that failed to present and one for its replacement. The forced
        // failure affects presenting, not loading, so the replacement is available.
        Assert.Equal(2, run.LoadsOf(AdmobMediation.TestAppOpenId));
        Assert.True(run.Mediation().IsAppOpenAvailable);
    }
}

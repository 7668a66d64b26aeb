/*
 * Checks how AdsHandler passes ad calls to an installed mediation, and what it logs or does when
 * there is none, when it fails or when the device has little memory. The tests get their handler
 * from a game started on the menu scene, and a marker line in the log separates start-up output
 * from what the test itself causes. FakeMediation records the calls that reach it, while
 * run.AdCalls shows what was asked of the facade. Rewards are checked across frames: the handler
 * holds an earned reward until the driver steps, then calls the lock in CallbackObject.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class AdsHandlerTests
{
    /// <summary>A mediation that records what the facade asks of it, and can fail on demand.</summary>
    private sealed class FakeMediation : IAdMediation
    {
        public readonly List<string> Calls = new();
        public bool InterstitialReady, RewardReady;
        /// <summary>
        /// While null, every call succeeds; any other value becomes the message of the exception
        /// each call throws.
        /// </summary>
        public string? FailWith;

        private void Call(string name)
        {
            // Recorded before the throw, so a failing call still shows up in Calls.
            Calls.Add(name);
            if (FailWith != null) throw new InvalidOperationException(FailWith);
        }

        public bool isInterstitialLoaded() { Call(nameof(isInterstitialLoaded)); return InterstitialReady; }
        public void showInterstitialAd() => Call(nameof(showInterstitialAd));
        public void interstitialRequestGenerate() => Call(nameof(interstitialRequestGenerate));
        public void showBigBanner() => Call(nameof(showBigBanner));
        public void hideBigBanner() => Call(nameof(hideBigBanner));
        public void ViewBanner() => Call(nameof(ViewBanner));
        public void HideBanner() => Call(nameof(HideBanner));
        public bool checkIfRewardAvailable() { Call(nameof(checkIfRewardAvailable)); return RewardReady; }
        public void showRewardVideoAd() => Call(nameof(showRewardVideoAd));
        public void CreateAndLoadRewardedAd() => Call(nameof(CreateAndLoadRewardedAd));
    }

    /// <summary>Stands in for a rewarded lock: counts its unlocks.</summary>
    public sealed class CountingLock : Component
    {
        public int Watched;
        /// <summary>
        /// The class implements no interface, so the handler can reach this method only by its
        /// name; renaming it would stop rewards from being counted.
        /// </summary>
        public void VideoWatches() => Watched++;
    }

    /// <summary>
    /// Starts the menu and returns its handler, ready for one operation. The mediation goes in only
    /// after the first step, so a fake that fails cannot disturb the menu's start. The marker is
    /// logged last, which keeps start-up and installation lines out of LinesSinceStart.
    /// </summary>
    private static (GameRun run, AdsHandler ads) Facade(int memoryMB = 4096, FakeMediation? mediation = null)
    {
        var run = GameRun.Start(SceneCatalog.MenuScene, memoryMB);
        run.Driver.Step(); // the menu starts
        if (mediation != null) AdsMediation.Install(run.Host, mediation);
        var ads = AdsHandler.instance(run.Host)!;
        run.Host.Log.Info("-- test --");
        return (run, ads);
    }

    /// <summary>
    /// Skip(1) drops the marker itself, so an operation that logs nothing gives an empty list.
    /// </summary>
    private static List<string> LinesSinceStart(GameRun run) =>
        run.LogTexts.SkipWhile(t => t != "-- test --").Skip(1).ToList();

    /// <summary>
    /// Finds a public method by its exact name, so the strings in InlineData must follow any
    /// rename. An exception that escapes the operation comes out of Invoke and fails the test.
    /// </summary>
    private static void Call(AdsHandler ads, string operation) =>
        typeof(AdsHandler).GetMethod(operation)!.Invoke(ads, null);

    [Theory]
    [InlineData("showInterstitial_Admob", "Interstitial is not available")]
    [InlineData("showBigBannerAd", "Ad is not available")]
    [InlineData("hideBigBannerAd", "Bigbanner instance is not available")]
    [InlineData("showRewardAdmob", "Reward Ad is not available")]
    [InlineData("hideBannerAd", null)]
    [InlineData("showBannerAfterHide", null)]
    [InlineData("sendInterstialRequest", null)]
    public void Without_a_mediation_each_call_says_nothing_is_ready_or_does_nothing(string operation, string? message)
    {
        var (run, ads) = Facade();
        Assert.True(ads.validMobile);
        Call(ads, operation);
        // A null message means no line at all may be logged, not merely that its text is
        // unchecked.
        Assert.Equal(message == null ? [] : [message], LinesSinceStart(run));
        // The operation is noted in AdCalls even though there is no mediation to receive it.
        Assert.Equal(operation, run.AdCalls[^1]);
    }

    [Theory]
    [InlineData("showInterstitial_Admob", "There is an exception of Interstitial_AdmobZunder     mediation broke")]
    [InlineData("showBigBannerAd", "There is an exception of Interstitial_AdmobZunder     mediation broke")]
    [InlineData("hideBigBannerAd", "There is an exception of BigBanner Ad     mediation broke")]
    [InlineData("showRewardAdmob", "There is an exception of showRewardAdmob_Zundermediation broke")]
    public void A_failing_mediation_is_caught_and_logged_with_its_message(string operation, string message)
    {
        var (run, ads) = Facade(mediation: new FakeMediation { FailWith = "mediation broke" });
        Call(ads, operation);
        // The whole line must match, spacing included, and it must be the only one: the exception
        // neither escapes nor gets logged twice.
        Assert.Equal([message], LinesSinceStart(run));
    }

    /// <summary>
    /// The ready flag matters only to the two operations that ask first. For showRewardAdmob, true
    /// leads from checkIfRewardAvailable to showRewardVideoAd, while false leads to
    /// CreateAndLoadRewardedAd, which prepares a later try. The others pass straight through
    /// whatever the flag says.
    /// </summary>
    [Theory]
    [InlineData("showInterstitial_Admob", true, "isInterstitialLoaded,showInterstitialAd")]
    [InlineData("showInterstitial_Admob", false, "isInterstitialLoaded")]
    [InlineData("showBigBannerAd", false, "showBigBanner")]
    [InlineData("hideBigBannerAd", false, "hideBigBanner")]
    [InlineData("showRewardAdmob", true, "checkIfRewardAvailable,showRewardVideoAd")]
    [InlineData("showRewardAdmob", false, "checkIfRewardAvailable,CreateAndLoadRewardedAd")]
    [InlineData("hideBannerAd", false, "HideBanner")]
    [InlineData("showBannerAfterHide", false, "ViewBanner")]
    [InlineData("sendInterstialRequest", false, "interstitialRequestGenerate")]
    public void With_a_mediation_the_facade_passes_each_call_on(string operation, bool ready, string expected)
    {
        var mediation = new FakeMediation { InterstitialReady = ready, RewardReady = ready };
        var (_, ads) = Facade(mediation: mediation);
        // Leaves only the calls made by the operation under test.
        mediation.Calls.Clear();
        Call(ads, operation);
        Assert.Equal(expected, string.Join(",", mediation.Calls));
    }

    [Fact]
    public void On_a_1024_MB_device_no_ad_is_asked_for_and_a_reward_unlocks_the_lock_on_the_next_frame()
    {
        // Both ads are ready, so an empty call list at the end shows that the handler held back,
        // not that the mediation had nothing to offer.
        var mediation = new FakeMediation { InterstitialReady = true, RewardReady = true };
        var (run, ads) = Facade(1024, mediation);
        mediation.Calls.Clear();
        Assert.False(ads.validMobile);

        ads.showInterstitial_Admob();
        ads.showBigBannerAd();
        ads.hideBigBannerAd();
        var lockObject = run.Host.CreateObject("SelRewDonut");
        var rewardLock = lockObject.AddComponent<CountingLock>();
        // Set before the reward is asked for, because this is the object the handler will notify.
        ads.CallbackObject = lockObject;
        ads.showRewardAdmob();
        // Still 0 here: the reward waits for the next frame and is not delivered inside the call.
        Assert.Equal(0, rewardLock.Watched);
        run.Driver.Step();

        Assert.Equal(1, rewardLock.Watched);
        Assert.False(ads.isreward);
        Assert.Empty(mediation.Calls);
        Assert.Empty(LinesSinceStart(run));
    }

    [Fact]
    public void Rewards_earned_before_the_next_frame_merge_and_a_reward_for_no_lock_is_dropped()
    {
        var (run, ads) = Facade();
        var rewardLock = run.Host.CreateObject("Lock").AddComponent<CountingLock>();
        ads.CallbackObject = rewardLock.gameObject;
        ads.rewardCallBack();
        ads.rewardCallBack();
        // Two callbacks before this point give one unlock, so the pending reward acts as a flag
        // and not a counter. Running on for 0.1 seconds leaves room for a wrongly queued second
        // one to show.
        run.Driver.Advance(0.1);
        Assert.Equal(1, rewardLock.Watched);

        ads.CallbackObject = run.Host.CreateObject("NotALock");
        ads.rewardCallBack();
        run.Driver.Step();
        // The pending reward is cleared even though this object has no lock to receive it, so it
        // cannot go to a later CallbackObject.
        Assert.False(ads.isreward);
        Assert.Equal(1, rewardLock.Watched);
    }

    [Fact]
    public void A_second_copy_of_the_persistent_objects_removes_itself()
    {
        var run = GameRun.Start(SceneCatalog.MenuScene);
        var ads = AdsHandler.instance(run.Host);
        var analytics = AMAnalytics.inst(run.Host);
        var carrier = DontDestroy.instance(run.Host);
        Assert.True(run.Device.KeepScreenAwake);

        // The instances were fetched before this load, so the Same checks prove that the first
        // copies survive, and the count by name proves that no second one stays beside them.
        run.Driver.Load(GameSetup.FirstScene);
        run.Driver.Step();

        Assert.Same(ads, AdsHandler.instance(run.Host));
        Assert.Same(analytics, AMAnalytics.inst(run.Host));
        Assert.Same(carrier, DontDestroy.instance(run.Host));
        foreach (var name in new[] { "AdsHandler", "AMAnalytics", "DontDestroyObj" })
            Assert.Single(run.Host.AllObjects(), o => o.name == name);
        Assert.True(ads!.gameObject.IsPersistent);
    }

    [Fact]
    public void GenerateInterstitial_requests_when_shown_and_shows_when_hidden()
    {
        var (run, _) = Facade();
        var panel = run.Host.CreateObject("Panel");
        // Adding the component to an active object is enough to send the request; hiding the panel
        // then asks for the ad to be shown.
        panel.AddComponent<generateInterstitial>();
        Assert.Equal("sendInterstialRequest", run.AdCalls[^1]);
        panel.SetActive(false);
        Assert.Equal("showInterstitial_Admob", run.AdCalls[^1]);
    }
}

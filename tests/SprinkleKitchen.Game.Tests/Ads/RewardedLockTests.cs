/*
 * Tests the padlocks over the donut, pizza and cone dishes on the category screen, and how a
 * rewarded video, a stored key or a small device opens them. Most tests begin with CategoryScreen,
 * which lets the ad start sequence finish before entering the scene, then tap a lock and follow
 * the result through the settings, the log, the analytics and the record of ads shown. A lock's
 * object name is also its settings key, where 1 means open, and the lock reads it when it starts.
 * Anything that sets a key or a name must therefore come before that start.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class RewardedLockTests
{
    /// <summary>
    /// Each string serves both to find the lock object and to read its stored state.
    /// </summary>
    private static readonly string[] Locks = [StoredKeys.SelRewDonut, StoredKeys.SelRewPizza, StoredKeys.SelRewCone];

    /// <summary>The category screen with its dishes slid in, past the ad start sequence.</summary>
    private static GameRun CategoryScreen(double fill = 1, int memoryMB = 4096, Action<GameRun>? before = null)
    {
        var run = AdRun.Start(fill, memoryMB);
        before?.Invoke(run);
        // The && binds before the ||, so a device below the minimum memory passes at once, without
        // waiting for a rewarded ad it will not get. On others the ad object must exist, but it
        // need not have loaded yet.
        run.Driver.AdvanceUntil(() => run.Host.Time.time > 9.2 && run.Mediation().HP_rewardedAd != null || memoryMB < AdsHandler.MinimumMemoryMB,
            30, "the start sequence");
        // Gives a load just begun time to answer, so a test with full fill finds its video ready.
        run.Driver.Advance(AdRun.Latency + 0.1);
        run.Enter(SceneCatalog.SelectionScene2);
        return run;
    }

    [Fact]
    public void On_a_fresh_install_each_lock_covers_its_dish_and_a_locked_press_is_not_a_choice()
    {
        // With no fill, no video can open a lock by the way while the dishes are pressed.
        var run = CategoryScreen(fill: 0);
        Assert.All(Locks, key => Assert.True(run.Driver.Find(key).activeInHierarchy));
        // The cake dish has no lock, so there is nothing to find under this name.
        Assert.Null(run.Host.Find("SelRewCake"));

        run.Driver.ClosesAds = false;
        run.Tap("DonutBtn");
        run.Tap("PizzaBtn");
        run.Tap("IcecreamBtn");
        run.Driver.Advance(0.5);

        Assert.DoesNotContain(run.Analytics, e => e.StartsWith("Category", StringComparison.Ordinal));
        Assert.Equal(0, run.Game.NoOfTimesDonutSelect);
        Assert.Equal(0, run.Game.DonutSelectionRepeaters);
        Assert.Equal(SceneCatalog.SelectionScene2, run.Scene);
        Assert.All(Locks, key => Assert.Equal(0, run.Settings.GetInt(key)));
    }

    [Fact]
    public void A_lock_already_open_is_hidden_at_start_and_its_dish_takes_the_press()
    {
        // The callback runs before the category scene is entered, so the key is already 1 when the
        // pizza lock starts.
        var run = CategoryScreen(before: r => r.Settings.SetInt(StoredKeys.SelRewPizza, 1));
        Assert.Null(run.Host.Find(StoredKeys.SelRewPizza));
        Assert.True(run.Driver.Find(StoredKeys.SelRewDonut).activeInHierarchy);

        run.Tap("PizzaBtn");
        // Exactly one choice is reported: the press reaches the dish, and the hidden lock does not
        // take it.
        Assert.Equal(["Category {Pizza: AMAnalytics}"], run.Analytics.Where(e => e.StartsWith("Category", StringComparison.Ordinal)));
        Assert.DoesNotContain(run.Host.Records.AdsShown, s => s.StartsWith("RewardedVideo", StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_video_ready_a_tap_leaves_the_lock_and_reloads_and_a_tap_after_a_video_loaded_opens_it()
    {
        var run = CategoryScreen(fill: 0);
        var rewardedHp = run.Mediation().HP_Admob_Rewarded_Android;
        // A baseline, since the start sequence has already made loads of its own.
        var loads = run.LoadsOf(rewardedHp);

        var wobbles = run.Driver.Sounds.Count(s => s.ClipName == "wobble");
        run.Tap(StoredKeys.SelRewDonut);
        // Short enough to catch the padlock in mid-shake; the further second below brings it back
        // to rest at angle 0.
        run.Driver.Advance(0.1);
        // Not yet: the padlock shakes its head with the wobble sound.
        Assert.NotEqual(0, run.Driver.Find(StoredKeys.SelRewDonut).transform.localEulerZ);
        Assert.Equal(wobbles + 1, run.Driver.Sounds.Count(s => s.ClipName == "wobble"));
        run.Driver.Advance(1);
        Assert.Equal(0, run.Driver.Find(StoredKeys.SelRewDonut).transform.localEulerZ, 3);
        Assert.Contains("Reward Ad is not available", run.LogTexts);
        // The failed tap itself starts one new load, so a later tap can succeed.
        Assert.Equal(loads + 1, run.LoadsOf(rewardedHp));
        Assert.True(run.Driver.Find(StoredKeys.SelRewDonut).activeInHierarchy);
        Assert.DoesNotContain(run.Host.Records.AdsShown, s => s.StartsWith("RewardedVideo", StringComparison.Ordinal));

        run.Ads!.ForceLoads(null, AdLoadOutcome.Fill);
        run.Tap(StoredKeys.SelRewDonut); // still none ready: this tap starts a load that fills
        run.Driver.Advance(AdRun.Latency + 0.1);
        // The reference is kept because Host.Find returns null for an opened lock, while
        // activeSelf can still be polled on the object.
        var lockObject = run.Driver.Find(StoredKeys.SelRewDonut);
        // Counted again, because the first tap has already raised the number.
        wobbles = run.Driver.Sounds.Count(s => s.ClipName == "wobble");
        run.Tap(StoredKeys.SelRewDonut);
        Assert.Equal(wobbles, run.Driver.Sounds.Count(s => s.ClipName == "wobble")); // a video came up: no shake
        run.Driver.AdvanceUntil(() => !lockObject.activeSelf, 10, "the lock to open");

        Assert.Equal(1, run.Settings.GetInt(StoredKeys.SelRewDonut));
        Assert.Contains(run.Host.Records.AdsShown, s => s.StartsWith("RewardedVideo", StringComparison.Ordinal));
        Assert.Equal(0, run.Settings.GetInt(StoredKeys.SelRewPizza));
        // Now the dish itself takes the press.
        run.Tap("DonutBtn");
        Assert.Contains("Category {Donut: AMAnalytics}", run.Analytics);
    }

    [Fact]
    public void A_video_closed_before_its_end_earns_nothing_and_reloads_the_videos()
    {
        var run = CategoryScreen();
        var loads = run.LoadsOf(run.Mediation().HP_Admob_Rewarded_Android);
        // Keeps the driver from closing the video, so the test can close it early by hand.
        run.Driver.ClosesAds = false;
        run.Tap(StoredKeys.SelRewDonut);
        run.Driver.Step();
        var overlay = run.Overlay!;
        Assert.Equal(AdOverlayKind.RewardedVideo, overlay.Current?.Kind);
        // Feeds time straight to the overlay, stopping one second short of the video's full
        // length.
        overlay.Update(run.Ads!.Settings.RewardedVideoSeconds - 1);
        Assert.False(overlay.CanClose); // the close button waits for the end; the back key skips it
        overlay.Close();
        run.Driver.Advance(1);

        Assert.True(run.Driver.Find(StoredKeys.SelRewDonut).activeInHierarchy);
        Assert.Equal(0, run.Settings.GetInt(StoredKeys.SelRewDonut));
        Assert.DoesNotContain("givereward", run.LogTexts);
        Assert.Contains("At CreateAndLoadRewardedAd", run.LogTexts);
        // Closing early still uses up the video, so one new load follows although no reward was
        // given.
        Assert.Equal(loads + 1, run.LoadsOf(run.Mediation().HP_Admob_Rewarded_Android));
    }

    [Fact]
    public void On_a_small_device_a_tap_opens_the_lock_on_the_next_frame_without_a_video()
    {
        // 1024 MB lies below the handler's minimum, so the reward is granted without an ad and
        // arrives one frame after the tap.
        var run = CategoryScreen(memoryMB: 1024);
        run.Tap(StoredKeys.SelRewCone);
        run.Driver.Step();
        Assert.Null(run.Host.Find(StoredKeys.SelRewCone));
        Assert.Equal(1, run.Settings.GetInt(StoredKeys.SelRewCone));
        Assert.Empty(run.Host.Records.AdsShown);
    }

    [Fact]
    public void Locks_with_one_name_in_different_scenes_share_one_key()
    {
        var run = AdRun.Start(scene: SceneCatalog.MenuScene);
        // Waits for IsLoaded, not just for the ad object, because the tap below needs a video that
        // can play at once.
        run.Driver.AdvanceUntil(() => run.Mediation().HP_rewardedAd?.IsLoaded == true, 30, "the rewarded ads");
        // A lock of the same name on the menu: earning its reward opens the category screen's lock too.
        var canvas = run.Driver.Find("Canvas").transform;
        var menuLock = RewardedLockLayout.Cover(run.Host, canvas, StoredKeys.SelRewPizza).gameObject;
        // Lets the new lock start before it is tapped.
        run.Driver.Step();
        run.Driver.Tap(run.Driver.ScreenPointOf(menuLock));
        run.Driver.AdvanceUntil(() => !menuLock.activeSelf, 10, "the menu's lock to open");

        run.Enter(SceneCatalog.SelectionScene2);
        Assert.Null(run.Host.Find(StoredKeys.SelRewPizza));
        // Only the shared key was written, so the donut lock still stands.
        Assert.True(run.Driver.Find(StoredKeys.SelRewDonut).activeInHierarchy);
    }

    [Fact]
    public void Once_the_cake_lines_last_packing_scene_has_started_the_donut_lock_is_gone_from_the_category_screen()
    {
        var run = GameRun.Start(SceneCatalog.SelectionScene2);
        Assert.True(run.Driver.Find(StoredKeys.SelRewDonut).activeInHierarchy);
        // Entering the scene is enough to open the donut lock; nothing is packed or tapped here.
        run.Enter(SceneCatalog.PackingScene2);
        run.Enter(SceneCatalog.SelectionScene2);
        Assert.Null(run.Host.Find(StoredKeys.SelRewDonut));
        Assert.True(run.Driver.Find(StoredKeys.SelRewPizza).activeInHierarchy);
    }

    [Theory]
    [InlineData(typeof(RewardedNaming))]
    [InlineData(typeof(AdsUiManager))]
    public void A_naming_component_names_its_row_by_prefix_and_index_before_the_locks_start(Type naming)
    {
        var run = GameRun.Start(SceneCatalog.MenuScene);
        run.Settings.SetInt("LockRow1", 1);
        var canvas = run.Driver.Find("Canvas").transform;
        // Holds back activation until the block ends, so the locks and the naming component come
        // alive together. Were the locks to start earlier, they would read the key "Unnamed"
        // instead of their final names.
        using (run.Host.DeferActivation())
        {
            var row = Enumerable.Range(0, 3)
                .Select(i => RewardedLockLayout.Cover(run.Host, canvas, "Unnamed").gameObject)
                .ToList();
            var holder = run.Host.CreateObject("Row", canvas);
            // Both components get the same prefix and row, only through different fields. Index 1
            // becomes "LockRow1", the key stored as 1 above, so the middle lock alone should open.
            if (naming == typeof(RewardedNaming)) holder.AddComponent<RewardedNaming>(n => (n.StartName, n.objs) = ("LockRow", row));
            else holder.AddComponent<AdsUiManager>(n => (n.FirstNameOfRew, n.RewardedObjects) = ("LockRow", row));
        }
        run.Driver.Step();

        Assert.True(run.Driver.Find("LockRow0").activeSelf);
        Assert.Null(run.Host.Find("LockRow1")); // its key was already 1 when it started
        Assert.True(run.Driver.Find("LockRow2").activeSelf);
    }
}

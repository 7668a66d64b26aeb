/*
 * Tests the desktop frame loop without a window: how real time becomes game time, how pause
 * reasons combine, how advert overlays hold the game, and how FrameStats sums up frame times.
 * Fixture wires a simulated device, a host with one empty scene, a PauseGate and an
 * AdOverlayPresenter the way the loop needs them. Pausing runs through the gate to the device's
 * event, which the tests record, while Host.Time shows whether the game itself moved. The
 * FrameStats tests use no fixture and feed in figures by hand.
 */
using System.Numerics;
using SprinkleKitchen.Desktop.Hosting;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class HostLoopTests
{
    private const double Frame = 1.0 / 60;

    private sealed class Fixture
    {
        public readonly SimulatedDevice Device = new();
        public readonly List<bool> PauseEvents = new();
        public readonly EngineHost Host;
        public readonly FrameLoop Loop;

        public Fixture()
        {
            Device.ApplicationPause += PauseEvents.Add;
            Host = new EngineHost([new DelegateSceneLayout("Test", _ => { })], new EngineServices { Device = Device });
            Host.LoadNow("Test");
            // The loop and the overlay presenter share this one gate, so an advert is just another
            // pause reason beside lost focus and a minimised window.
            var gate = new PauseGate(Device.RaisePause);
            Loop = new FrameLoop(Host, gate, new AdOverlayPresenter(on => gate.Set(PauseReason.AdOverlay, on)));
        }

        public void Frames(int n)
        {
            for (var i = 0; i < n; i++) Loop.Tick(Frame);
        }
    }

    [Fact]
    public void A_frame_steps_the_game_by_the_real_time_but_never_more_than_a_tenth_of_a_second()
    {
        var f = new Fixture();

        Assert.True(f.Loop.Tick(0.016));
        Assert.True(f.Loop.Tick(0.75)); // a long stall (window dragged, debugger)
        Assert.True(f.Loop.Tick(-0.01)); // a clock that stepped back

        // 0.016 + 0.1 + 0 = 0.116: the stall is cut to a tenth and the negative step counts as
        // zero, yet all three ticks count as frames.
        Assert.Equal(0.116, f.Host.Time.time, 9);
        Assert.Equal(3, f.Host.Time.frameCount);
    }

    [Fact]
    public void Pause_reasons_overlap_into_one_pause_and_the_game_stands_still_while_any_holds()
    {
        var f = new Fixture();
        f.Frames(1);

        f.Loop.Pause.Set(PauseReason.FocusLost, true);
        f.Loop.Pause.Set(PauseReason.Minimised, true);
        f.Frames(10);
        // Minimised still holds after focus returns, so the next ten frames must not move the game
        // either.
        f.Loop.Pause.Set(PauseReason.FocusLost, false);
        f.Frames(10);
        var timeWhilePaused = f.Host.Time.time;
        f.Loop.Pause.Set(PauseReason.Minimised, false);
        // Clearing a reason that is already clear must not raise a second resume.
        f.Loop.Pause.Set(PauseReason.Minimised, false);
        f.Frames(1);

        Assert.Equal([true, false], f.PauseEvents);
        Assert.Equal(Frame, timeWhilePaused, 9);
        Assert.Equal(2 * Frame, f.Host.Time.time, 9);
    }

    [Fact]
    public async Task A_full_screen_ad_pauses_the_game_until_it_is_closed_and_closes_only_once_its_button_shows()
    {
        var f = new Fixture();
        var ads = f.Loop.Ads;
        var results = new List<AdOverlayResult>();
        var order = new List<string>();
        f.Device.ApplicationPause += p => order.Add(p ? "pause" : "resume");

        // Shown from a worker thread, as an advert callback may be. Show only queues the overlay,
        // and the pause is raised by the next Tick.
        await Task.Run(() => ads.Show(new AdOverlayContent(AdOverlayKind.RewardedVideo, "Donuts!", CloseAfterSeconds: 1, WatchSeconds: 2),
            r => { results.Add(r); order.Add("closed"); }));
        Assert.True(ads.IsShowing);
        Assert.Empty(f.PauseEvents); // it goes up with the next frame, on the main thread

        // 30 frames are half a second, short of the one second before the close button appears.
        f.Frames(30);
        Assert.Equal([true], f.PauseEvents);
        Assert.Equal(0, f.Host.Time.frameCount);
        Assert.False(ads.Press(AdOverlayPresenter.CloseButtonCenter)); // no button yet

        // Now 70 frames, about 1.17 seconds: past the close button's one second but short of the
        // two needed to count as watched.
        f.Frames(40);
        Assert.False(ads.Press(Vector2.Zero)); // the button is in the corner, not everywhere
        Assert.True(ads.Press(AdOverlayPresenter.CloseButtonCenter + new Vector2(30, -30)));
        // The closing frame resumes the game before it reports the result, and steps the game
        // once. It adds nothing to the time shown, which stays at 70 frames.
        f.Frames(1);

        Assert.Equal(["pause", "resume", "closed"], order);
        Assert.False(ads.IsShowing);
        Assert.Equal(70 * Frame, results.Single().SecondsShown, 6);
        Assert.False(results.Single().Watched); // closed before its 2 s
        Assert.Equal(1, f.Host.Time.frameCount);
    }

    [Fact]
    public void An_ad_asked_for_while_another_shows_follows_it_without_the_game_resuming_between()
    {
        var f = new Fixture();
        var ads = f.Loop.Ads;
        var closed = new List<string>();
        ads.Show(new AdOverlayContent(AdOverlayKind.Interstitial, "Pizza!"), r => closed.Add("first " + r.Watched));
        // Queued behind the first. Neither advert sets a watch time, so both count as watched
        // after a single frame.
        ads.Show(new AdOverlayContent(AdOverlayKind.AppOpen, "Cake!"), r => closed.Add("second " + r.Watched));

        f.Frames(1);
        ads.Close();
        Assert.Equal("Cake!", ads.Current?.Headline);
        f.Frames(1);
        ads.Close();
        f.Frames(1);

        Assert.Equal(["first True", "second True"], closed);
        Assert.Equal([true, false], f.PauseEvents);
        // Of the three frames, two belong to the adverts and only the last steps the game.
        Assert.Equal(1, f.Host.Time.frameCount);
    }

    [Fact]
    public void Frame_stats_skip_the_warm_up_and_give_nearest_rank_percentiles()
    {
        var stats = new FrameStats(warmupFrames: 3);
        // Slow, heavy frames that would spoil both the percentiles and the byte count if the
        // warm-up let them in.
        foreach (var ms in new[] { 500.0, 400, 300 }) stats.RecordFrame(ms, 1000);
        // Fed from 100 down to 1, so the percentiles hold only if the values are sorted. With a
        // hundred values, the nearest rank for 0.99 is the 99th, which is 99 ms.
        for (var i = 100; i >= 1; i--) stats.RecordFrame(i, i == 50 ? 64 : 0);

        Assert.Equal(100, stats.Count);
        Assert.Equal(50, stats.Percentile(0.5));
        Assert.Equal(99, stats.Percentile(0.99));
        Assert.Equal(100, stats.Percentile(1));
        Assert.Equal(64, stats.AllocatedBytes);
        Assert.Contains("median 50.000 ms, p99 99.000 ms", stats.Summary());
    }

    [Fact]
    public void Frame_stats_give_each_scene_its_own_figures_without_the_frame_that_built_it()
    {
        var stats = new FrameStats(warmupFrames: 1);
        stats.RecordFrame(900, 0, "Menu");                      // warm-up
        foreach (var ms in new[] { 1.0, 2, 3 }) stats.RecordFrame(ms, 0, "Menu", sprites: 10);
        stats.RecordFrame(40, 0, "Shop", sceneChanged: true);  // the frame that built the shop
        foreach (var ms in new[] { 5.0, 6 }) stats.RecordFrame(ms, 0, "Shop", sprites: 30, draws: 4);
        // 120 game seconds in 0.1 wall seconds give the 1200 expected in the summary.
        stats.MarkPace(120, 0.1);

        Assert.Equal(["Menu", "Shop"], stats.Scenes);
        Assert.Equal((3, 2), (stats.CountFor("Menu"), stats.CountFor("Shop")));
        Assert.Equal((3, 6), (stats.Percentile("Menu", 1), stats.Percentile("Shop", 1)));
        Assert.Equal(40, stats.Percentile(1)); // the whole run keeps it
        var summary = stats.Summary(peakWorkingSetBytes: 200L << 20);
        Assert.Contains("peak working set 200 MB", summary);
        Assert.Contains("1200 game seconds per wall second", summary);
        Assert.Contains("frame stats: Shop: 2 frames, CPU median 5.000 ms, p99 6.000 ms, max 6.000 ms, 30 sprites a frame in 4 draws; its opening frames up to 40.000 ms", summary);
        // Menu has no opening figure because none of its frames was marked as a scene change;
        // Shop's is the 40 ms frame kept out of its own percentiles.
        Assert.Equal((null, 40.0), (stats.SlowestOpening("Menu"), stats.SlowestOpening("Shop")));
    }

    [Fact]
    public void Slow_frames_are_kept_per_scene_slowest_first_with_their_breakdown_and_place_in_the_visit()
    {
        var stats = new FrameStats(warmupFrames: 1) { ShowSlowFrames = true };
        // A breakdown with 0.5 ms of update, 1 ms of draw and 0.8 ms of uploads, where only the
        // bytes vary.
        static FrameBreakdown Upload(long bytes) => new(0.5, 1, 0.8, bytes, 0, 0, 0, 0, 0, 0, 0, false);
        stats.RecordFrame(99, Upload(1), "Menu", false, 0); // warm-up: the visit's frame 0, never among the slowest
        var menu = new[] { 3.0, 1, 7, 2, 9, 5 };
        // Uploads grow by 1 KB a frame from zero, so five of the six frames upload something and
        // the largest upload is 5 KB.
        for (var i = 0; i < menu.Length; i++) stats.RecordFrame(menu[i], Upload(i * 1024), "Menu", false, 0);
        stats.RecordFrame(30, Upload(0) with { Built = true }, "Shop", true, 0);
        stats.RecordFrame(4, Upload(2048), "Shop", false, 0);
        stats.RecordFrame(2, Upload(0) with { Gen0 = 1, Gen2 = 1, GcPauseMillis = 1.5 }, "Shop", false, 0);

        // Four frames are kept, so 2 and 1 ms fall out. The warm-up took place 0 in the visit,
        // which puts the 9 ms at index 4 on place 5, with 4 * 1024 = 4096 bytes.
        Assert.Equal([(9.0, 5), (7.0, 3), (5.0, 6), (3.0, 1)], stats.SlowestOf("Menu").Select(f => (f.Millis, f.FrameOfVisit)));
        Assert.Equal(4096, stats.SlowestOf("Menu")[0].Breakdown.UploadBytes);
        // The build frame is listed here as place 0, although the scene's own figures leave it
        // out.
        Assert.Equal([(30.0, 0), (4.0, 1), (2.0, 2)], stats.SlowestOf("Shop").Select(f => (f.Millis, f.FrameOfVisit)));
        var summary = stats.Summary(peakWorkingSetBytes: 0);
        Assert.Contains("slow frame: Shop frame 0 (built the scene): 30.00 ms = update 0.50 + draw 1.00 (uploads 0.80 ms, 0 KB)", summary);
        Assert.Contains("frame stats: Shop: 2 frames", summary); // the build frame stays out of the scene's own figures
        // Uploads and collections of the scene's own frames, its build's left out.
        Assert.Contains("frame work: Menu: uploads in 5 frames (at most 5 KB, 0.80 ms), collections in 0 frames (at most 0.00 ms paused)", summary);
        // One frame with both a Gen0 and a Gen2 collection counts once.
        Assert.Contains("frame work: Shop: uploads in 1 frames (at most 2 KB, 0.80 ms), collections in 1 frames (at most 1.50 ms paused)", summary);
        Assert.DoesNotContain("slow frame", new FrameStats().Summary(0));
    }
}

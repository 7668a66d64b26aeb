/*
 * Checks when tweens read, write and finish in relation to the host's frame. The cases cover the
 * phase a tween is started in, delays, zero durations, several tweens on one property, and
 * callbacks that kill or start tweens. In a frame, Start, Update and due delayed calls come before
 * the tween update, and LateUpdate comes after it. A tween started during the tween update waits
 * for the next one. Tests advance by whole frames to check this order and by chosen steps to check
 * carried time.
 */
using System.Numerics;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Tweens;

public class TweenTimingTests
{
    // A linear slide of 60 units a second: one 1/60 s update moves it by exactly 1.
    private static Tween Slide(GameObject go) => go.transform.MoveLocalX(60, 1).Ease(Ease.Linear);

    /// <summary>
    /// The columns are where the slide is started, then x after one and after two frames. Phases
    /// before the tween update give 1 and 2; LateUpdate and OnComplete come too late for the first
    /// frame and give 0 and 1.
    /// </summary>
    [Theory]
    [InlineData("layout", 1, 2)]
    [InlineData("Start", 1, 2)]
    [InlineData("Update", 1, 2)]
    [InlineData("delayed call", 1, 2)]
    [InlineData("LateUpdate", 0, 1)]
    [InlineData("OnComplete", 0, 1)]
    public void First_write_comes_in_the_next_tween_update_and_advances_a_whole_frame(string startedIn, float afterFrame1, float afterFrame2)
    {
        GameObject go = null!;
        var host = TestHost.Create(("Test", h =>
        {
            go = h.CreateObject("Mover");
            go.AddComponent<PhaseProbe>(p =>
            {
                switch (startedIn)
                {
                    case "layout": Slide(go); break;
                    case "Start": p.OnStart = () => Slide(go); break;
                    case "Update": p.OnFirstUpdate = () => Slide(go); break;
                    // A delayed call with no delay, made in Start, still runs in the same frame
                    // and before the tween update.
                    case "delayed call": p.OnStart = () => p.Invoke(() => Slide(go), 0); break;
                    case "LateUpdate": p.OnFirstLateUpdate = () => Slide(go); break;
                    // A zero-length tween completes in the first tween update, so its callback
                    // starts the slide while that update is running.
                    case "OnComplete": h.Tweens.To(go, () => 0, _ => { }, 1, 0).OnComplete(() => Slide(go)); break;
                }
            });
        }));
        // Cleared after the layout so that the flag reports writes made in the frames; starting a
        // tween must not touch the transform by itself.
        go.transform.hasChanged = false;

        host.Frames(1);
        Assert.Equal(afterFrame1, go.transform.localPosition.X, 1e-4);
        Assert.Equal(afterFrame1 > 0, go.transform.hasChanged);
        host.Frames(1);
        Assert.Equal(afterFrame2, go.transform.localPosition.X, 1e-4);
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_ends_and_the_excess_time_is_played_at_once()
    {
        var host = TestHost.Empty();
        var go = host.CreateObject("Box");
        var tween = go.transform.MoveLocalX(200, 1).Delay(0.25f).Ease(Ease.Linear);

        host.Step(0.1);
        host.Step(0.1);
        Assert.Equal(0f, go.transform.localPosition.X);
        // Elapsed leaves out the delay, so it stays 0 while the tween waits.
        Assert.Equal(0f, tween.Elapsed);

        // Moved while the tween waits: it must start from here, not from where it was created.
        go.transform.localPosition = new Vector3(100, 7, 0);
        host.Step(0.1); // 0.3 s passed: delay over, 0.05 s played
        // The slide runs from 100 to 200 in one second, and 0.05 s of it gives 100 + 5 = 105. The
        // y of 7 stays, as a MoveLocalX tween writes x alone.
        Assert.Equal(105f, go.transform.localPosition.X, 1e-3);
        Assert.Equal(7f, go.transform.localPosition.Y);
        Assert.Equal(0.05f, tween.Elapsed, 1e-5);

        host.Seconds(1);
        Assert.Equal(200f, go.transform.localPosition.X);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Zero_duration_then_reparent_applies_the_value_in_the_new_parent()
    {
        var host = TestHost.Empty();
        var plate = host.CreateObject("Plate");
        plate.transform.localPosition = new Vector3(100, 50, 0);
        plate.transform.localScale = new Vector3(2, 2, 1);
        var item = host.CreateObject("Item");
        var completed = 0;

        // Even with no duration the value is written in the next tween update, not in this call.
        // The reparenting below therefore happens first, and the local value is applied under the
        // new parent.
        item.transform.MoveLocal(new Vector3(10, 0, 0), 0).OnComplete(() => completed++);
        item.transform.SetParent(plate.transform, worldPositionStays: true);
        Assert.Equal(0, completed);

        host.Frames(1);
        Assert.Equal(1, completed);
        Assert.Equal(new Vector3(10, 0, 0), item.transform.localPosition);
        // Plate's offset plus the scaled local position: 100 + 2 × 10 = 120.
        Assert.Equal(new Vector3(120, 50, 0), item.transform.position);
        host.Frames(3);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Tweens_on_the_same_property_both_run_and_the_later_started_writes_last()
    {
        var host = TestHost.Empty();
        var go = host.CreateObject("Panel");
        // Delays put the starts at 0.5 s and 1.5 s. The slides overlap from 1.5 s to 2.5 s, and
        // both end in the same frame.
        var slideIn = go.transform.MoveLocalX(100, 2).Delay(0.5f).Ease(Ease.Linear);
        var slideOut = go.transform.MoveLocalX(-100, 1).Delay(1.5f).Ease(Ease.Linear);
        var lift = go.transform.MoveLocalY(30, 1).Ease(Ease.Linear);

        host.Seconds(1.5); // first slide half way; the second starts from there, after the first has written
        Assert.Equal(50f, go.transform.localPosition.X, 1e-3);
        Assert.True(slideIn.IsActive && slideOut.IsActive);

        host.Seconds(0.5); // first writes 75, second then writes 50 → -100 half way
        // The first slide's 75 is overwritten in the same update by the second, half way from 50
        // to -100: 50 - 75 = -25.
        Assert.Equal(-25f, go.transform.localPosition.X, 1e-3);

        host.Seconds(0.5);
        Assert.Equal(-100f, go.transform.localPosition.X);
        Assert.True(slideIn.IsComplete && slideOut.IsComplete);
        // A y-move on the same object was never disturbed by the x-moves.
        Assert.True(lift.IsComplete);
        Assert.Equal(30f, go.transform.localPosition.Y);
    }

    [Fact]
    public void OnComplete_may_kill_itself_and_others_and_start_a_tween_that_runs_next_frame()
    {
        var host = TestHost.Empty();
        var go = host.CreateObject("Cup");
        var other = go.transform.MoveLocalY(10, 2).Ease(Ease.Linear);
        var scaled = 0;
        Tween first = null!;
        // Killing first inside its own OnComplete must leave it marked complete. The variable is
        // declared beforehand so that the callback can refer to it.
        first = go.transform.MoveLocalX(10, 0.5f).OnComplete(() =>
        {
            first.Kill();
            other.Kill();
            // Even a zero-length tween waits for the next tween update, so the scale is still 1
            // once this update ends.
            go.transform.ScaleTo(3, 0).OnComplete(() => scaled++);
        });

        host.Seconds(0.5);
        Assert.True(first.IsComplete);
        Assert.False(other.IsActive);
        Assert.Equal(0, scaled);
        Assert.Equal(Vector3.One, go.transform.localScale);
        var frozenY = go.transform.localPosition.Y;

        host.Frames(1);
        Assert.Equal(1, scaled);
        Assert.Equal(new Vector3(3, 3, 3), go.transform.localScale);
        Assert.Equal(frozenY, go.transform.localPosition.Y);
        Assert.Equal(0, host.Tweens.ActiveCount);
    }

    [Fact]
    public void Pause_holds_the_tween_and_setters_on_a_dead_tween_do_nothing()
    {
        var host = TestHost.Empty();
        var go = host.CreateObject("Box");
        var completed = 0;
        var tween = Slide(go).OnComplete(() => completed++);

        host.Frames(30);
        tween.Pause();
        host.Frames(30);
        Assert.Equal(30f, go.transform.localPosition.X, 1e-3);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        tween.Play();
        host.Frames(30);
        Assert.Equal(60f, go.transform.localPosition.X);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);

        go.transform.localPosition = Vector3.Zero;
        // The tween has completed, so these setters must neither revive it nor make it loop; they
        // still return the tween, which lets the chain compile and run.
        tween.Loops(-1).Delay(0).Play();
        // Completing a finished tween must not write the end value or run OnComplete a second
        // time, which the zero position and the count of 1 confirm.
        tween.Kill(complete: true);
        host.Frames(30);
        Assert.Equal(Vector3.Zero, go.transform.localPosition);
        Assert.Equal(1, completed);
        Assert.Equal(1f, tween.Elapsed, 1e-4);
    }

    [Fact]
    public void Negative_or_unbounded_durations_are_refused()
    {
        var host = TestHost.Empty();
        var go = host.CreateObject("Box");
        Assert.Throws<ArgumentOutOfRangeException>(() => go.transform.MoveLocalX(1, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => go.transform.MoveLocalX(1, float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => go.transform.MoveLocalX(1, float.PositiveInfinity));
        // The argument check comes before the tween is registered, so a refused call leaves
        // nothing behind.
        Assert.Equal(0, host.Tweens.ActiveCount);
    }
}

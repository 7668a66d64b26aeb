/*
 * Checks the value, the carried time and the completion of looping tweens. Each test drives a
 * tween with host steps and reads the value or scale afterwards. Large steps are used on purpose
 * where a single update has to cross a loop boundary.
 */
using SprinkleKitchen.Engine;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Tweens;

public class TweenLoopTests
{
    /// <summary>
    /// The columns are loop type, loop count (-1 for endless), ease, elapsed seconds and expected
    /// value, with loops of one second from 0 to 1. At 11.25 s an endless yoyo has finished 11
    /// loops, so it is on a way back, 0.25 in: the value is ease(0.75), which is 0.9375 for
    /// OutQuad.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, Ease.Linear, 0.25, 0.25)]
    [InlineData(LoopType.Restart, 3, Ease.Linear, 1.0, 0.0)]    // next loop jumps back to the start
    [InlineData(LoopType.Restart, 3, Ease.Linear, 1.25, 0.25)]
    [InlineData(LoopType.Restart, 3, Ease.Linear, 2.75, 0.75)]
    [InlineData(LoopType.Restart, 3, Ease.Linear, 3.0, 1.0)]
    [InlineData(LoopType.Yoyo, 2, Ease.Linear, 0.5, 0.5)]
    [InlineData(LoopType.Yoyo, 2, Ease.Linear, 1.0, 1.0)]
    [InlineData(LoopType.Yoyo, 2, Ease.Linear, 1.25, 0.75)]
    [InlineData(LoopType.Yoyo, 2, Ease.Linear, 2.0, 0.0)]       // an even number of yoyo loops ends back at the start
    [InlineData(LoopType.Yoyo, 3, Ease.Linear, 3.0, 1.0)]
    [InlineData(LoopType.Yoyo, 2, Ease.InQuad, 1.25, 0.5625)]   // way back traces the ease in reverse: InQuad(0.75)
    [InlineData(LoopType.Restart, -1, Ease.Linear, 10.25, 0.25)]
    [InlineData(LoopType.Yoyo, -1, Ease.Linear, 11.25, 0.75)]
    [InlineData(LoopType.Yoyo, -1, Ease.OutQuad, 11.25, 0.9375)]
    public void Loop_values_at_known_times(LoopType type, int loops, Ease ease, double seconds, double expected)
    {
        var host = TestHost.Empty();
        var owner = host.CreateObject("Slider");
        var value = 0f;
        host.Tweens.To(owner, () => value, v => value = v, 1, 1).Ease(ease).Loops(loops, type);

        // Steps of 0.25 are exact in binary, so the elapsed time lands on loop ends such as 1.0
        // without drift.
        for (var i = 0; i < (int)Math.Round(seconds / 0.25); i++) host.Step(0.25);

        Assert.Equal(expected, value, 1e-5);
    }

    [Fact]
    public void Excess_time_carries_into_the_next_loop_and_OnComplete_runs_once_after_the_last()
    {
        var host = TestHost.Empty();
        var owner = host.CreateObject("Slider");
        var value = 0f;
        var completed = 0;
        var tween = host.Tweens.To(owner, () => value, v => value = v, 10, 1)
            .Ease(Ease.Linear).Loops(3, LoopType.Restart).OnComplete(() => completed++);

        host.Step(0.7);
        host.Step(0.7); // 1.4 s: 0.4 into the second loop
        Assert.Equal(4f, value, 1e-4);
        // One step takes the time from 1.4 s to 2.9 s, over the loop end at 2 s, and must leave
        // 0.9 of the third loop played.
        host.Step(1.5); // 2.9 s
        Assert.Equal(9f, value, 1e-4);
        Assert.Equal(0, completed);
        host.Step(0.7);
        // The total is now 3.6 s; the 0.6 s past the last loop is dropped and the value stays on
        // the end value.
        Assert.Equal(10f, value);
        Assert.Equal(1, completed);
        host.Step(5);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        var host = TestHost.Empty();
        var go = host.CreateObject("Hint");
        var completed = 0;
        var pulse = go.transform.ScaleTo(1.2f, 0.5f).Loops(-1, LoopType.Yoyo).OnComplete(() => completed++);

        // 100 s is 200 loops of 0.5 s each.
        host.Seconds(100);

        Assert.True(pulse.IsPlaying);
        Assert.Equal(0, completed);
        Assert.Equal(1, host.Tweens.ActiveCount);
    }
}

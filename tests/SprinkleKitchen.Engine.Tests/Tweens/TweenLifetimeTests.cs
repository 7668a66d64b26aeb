/*
 * Checks how tweens end other than by running out: killed by owner or by target, completed early,
 * stopped with a destroyed object or graphic, or stopped by a throwing callback. Most tests build
 * the same Fixture, which holds four tweens on one object and one on another, all lasting a
 * second, and then compare the tween flags with a shared count of completions. The last test
 * measures memory and calls the tween update directly. Destroys take effect at the end of a frame,
 * so those tests advance the host before looking.
 */
using System.Numerics;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Tweens;

public class TweenLifetimeTests
{
    /// <summary>
    /// Star owns four tweens that reach it in different ways: two target its transform, one its
    /// Image, and Volume has just a getter and setter. Elsewhere belongs to another object and has
    /// no completion callback, so Completed can reach 4 at most from these five.
    /// </summary>
    private sealed class Fixture
    {
        public readonly EngineHost Host = TestHost.Empty();
        public readonly GameObject Go;
        public readonly Image Image;
        public readonly Tween Move, Scale, Fade, Volume, Elsewhere;
        public float VolumeValue;
        public int Completed;

        public Fixture()
        {
            Go = Host.CreateObject("Star");
            Image = Go.AddComponent<Image>();
            Move = Go.transform.MoveLocalX(10, 1).OnComplete(() => Completed++);
            Scale = Go.transform.ScaleTo(2, 1).OnComplete(() => Completed++);
            Fade = Image.FadeTo(0, 1).OnComplete(() => Completed++);
            Volume = Host.Tweens.To(Go, () => VolumeValue, v => VolumeValue = v, 1, 1).OnComplete(() => Completed++);
            Elsewhere = Host.CreateObject("Moon").transform.MoveLocalY(5, 1);
        }
    }

    [Fact]
    public void Kill_by_object_stops_every_tween_it_owns()
    {
        var f = new Fixture();
        f.Host.Frames(10);

        // The fade counts as Star's although its target is the Image, because a graphic's tween is
        // owned by the graphic's object.
        Assert.Equal(4, f.Host.Tweens.Kill(f.Go));
        Assert.True(f.Host.Tweens.IsTweening(f.Elsewhere.Owner));
        Assert.False(f.Host.Tweens.IsTweening(f.Go));
        var x = f.Go.transform.localPosition.X;
        f.Host.Seconds(2);
        Assert.Equal(x, f.Go.transform.localPosition.X);
        Assert.Equal(0, f.Completed);
        Assert.True(f.Elsewhere.IsComplete);
        Assert.Equal(0, f.Host.Tweens.Kill(f.Go));
    }

    [Fact]
    public void Kill_by_target_stops_only_the_tweens_on_that_transform_or_graphic()
    {
        var f = new Fixture();

        Assert.Equal(2, f.Host.Tweens.Kill(f.Go.transform));
        Assert.False(f.Move.IsActive || f.Scale.IsActive);
        Assert.True(f.Fade.IsActive && f.Volume.IsActive);
        Assert.Equal(1, f.Host.Tweens.Kill(f.Image));
        Assert.True(f.Volume.IsActive);
        // Volume and Elsewhere remain. Volume has neither the transform nor the graphic as its
        // target, so a kill by target passes it over.
        Assert.Equal(2, f.Host.Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_with_complete_writes_the_end_value_and_runs_OnComplete_even_before_the_first_update()
    {
        var f = new Fixture();
        // The tweens have had no update yet, so they have not read a start value; completing them
        // must still write the end values.
        f.Go.transform.localPosition = new Vector3(3, 0, 0);

        Assert.Equal(4, f.Host.Tweens.Kill(f.Go, complete: true));

        Assert.Equal(4, f.Completed);
        Assert.Equal(10f, f.Go.transform.localPosition.X);
        Assert.Equal(new Vector3(2, 2, 2), f.Go.transform.localScale);
        Assert.Equal(0f, f.Image.color.a);
        Assert.Equal(1f, f.VolumeValue);
        Assert.True(f.Move.IsComplete);
        // Elsewhere is the one tween left to kill, as the four completed ones no longer count.
        Assert.Equal(1, f.Host.Tweens.KillAll());
        Assert.Equal(0, f.Host.Tweens.ActiveCount);
    }

    [Fact]
    public void Tweens_on_a_destroyed_object_stop_silently()
    {
        var f = new Fixture();
        // A child's tween has its own owner, so this covers destruction spreading down the
        // hierarchy.
        var child = f.Host.CreateObject("Sparkle", f.Go.transform);
        var childTween = child.transform.MoveLocalY(10, 1).OnComplete(() => f.Completed++);
        f.Host.Frames(10);

        f.Host.Destroy(f.Go);
        f.Host.Frames(1); // the destroy lands at the end of this frame
        Assert.False(f.Move.IsActive || f.Fade.IsActive || f.Volume.IsActive || childTween.IsActive);
        f.Host.Seconds(2);

        Assert.Equal(0, f.Completed);
        Assert.False(f.Move.IsComplete);
        Assert.Equal(0, f.Host.Tweens.ActiveCount);
    }

    [Fact]
    public void Removing_a_graphic_stops_its_tweens_but_not_the_objects_other_tweens()
    {
        var f = new Fixture();
        f.Host.Destroy(f.Image);
        f.Host.Seconds(1);

        Assert.False(f.Fade.IsComplete);
        Assert.True(f.Move.IsComplete && f.Scale.IsComplete && f.Volume.IsComplete);
        // The fade is the one missing from the count: stopping with its graphic does not run
        // OnComplete.
        Assert.Equal(3, f.Completed);
    }

    [Fact]
    public void Tweens_on_hidden_objects_keep_running()
    {
        var f = new Fixture();
        f.Host.Frames(1);
        f.Go.SetActive(false);
        f.Host.Seconds(1);

        Assert.Equal(4, f.Completed);
        Assert.Equal(10f, f.Go.transform.localPosition.X);
        Assert.Equal(0f, f.Image.color.a);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_kills_only_its_own_tween_when_the_host_logs_errors()
    {
        // The policy is set explicitly so that the exception is logged and the frame goes on,
        // which the assertions below depend on.
        var host = TestHost.Create(new HostOptions { ComponentErrors = ComponentErrorPolicy.LogAndContinue }, ("Test", _ => { }));
        var go = host.CreateObject("Box");
        var bad = go.transform.MoveLocalX(10, 1).OnUpdate(() => throw new InvalidOperationException("boom"));
        var good = go.transform.MoveLocalY(10, 1);

        host.Seconds(1);

        Assert.False(bad.IsActive || bad.IsComplete);
        Assert.True(good.IsComplete);
        // Exactly one error over a whole second shows that the faulty tween was not updated again
        // after its first throw.
        var error = Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("'Box'", error.Text);
        Assert.Contains("boom", error.Text);
    }

    [Fact]
    public void Updating_running_and_finishing_tweens_does_not_allocate()
    {
        var host = TestHost.Empty();
        var tweens = new List<Tween>();
        var value = 0f;
        // The mix covers each path of the update: delays, both loop types, endless and finite
        // loops, and several eases. The finite ones finish at different times, the first after
        // 0.05 + 2 × 0.3 = 0.65 s.
        for (var i = 0; i < 25; i++)
        {
            var go = host.CreateObject("Item" + i);
            var image = go.AddComponent<Image>();
            tweens.Add(go.transform.MoveLocal(new Vector3(i, i, 0), 0.5f + i * 0.1f).Loops(i % 2 == 0 ? -1 : 3, LoopType.Yoyo));
            tweens.Add(go.transform.RotateTo(90, 1).Loops(-1, LoopType.Restart).Ease(Ease.OutElastic));
            tweens.Add(go.transform.JumpLocal(Vector3.One, 2, 3, 0.7f).Loops(-1));
            tweens.Add(image.FadeTo(0, 0.3f).Delay(i * 0.05f).Loops(i % 3 == 0 ? -1 : 2, LoopType.Yoyo));
            tweens.Add(host.Tweens.To(go, () => value, v => value = v, 1, 0.4f).Loops(-1).Ease(Ease.OutBounce));
        }
        // First-time costs fall in these ten updates. They cover about 0.17 s, so no tween
        // finishes before measuring starts. Calling Tweens.Update directly keeps the rest of the
        // host's frame out of the figure.
        for (var i = 0; i < 10; i++) host.Tweens.Update(TestHost.Frame); // warm up

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) host.Tweens.Update(TestHost.Frame);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Checked after the measurement, since the assertion itself may allocate.
        Assert.Contains(tweens, t => t.IsComplete); // the compaction path ran too
    }
}

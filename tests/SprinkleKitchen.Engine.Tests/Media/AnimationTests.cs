/*
 * Checks the playing of animation clips: when they start, loop, stop and fire events, and which
 * values their tracks write. Slide builds the usual scene, one object whose x tells how far its
 * clip has run, so a test can run frames and read the position. A frame is 1/60 second, so 30
 * frames move it to 50. The later tests work on tracks and clips directly, without an Animation
 * component playing them.
 */
using System.Numerics;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Media;

public class AnimationTests
{
    private static readonly Sprite Open = new("Eyes/open", new Vector2(10, 10));
    private static readonly Sprite Half = new("Eyes/half", new Vector2(10, 10));
    private static readonly Sprite Shut = new("Eyes/shut", new Vector2(10, 10));

    /// <summary>An object whose x goes 0 → 100 over one second.</summary>
    private static (EngineHost host, Animation anim, Transform target) Slide(bool loop, bool playAutomatically = true, Action<EngineHost, Animation>? more = null)
    {
        Animation anim = null!;
        Transform target = null!;
        var host = TestHost.Create(("Test", h =>
        {
            var go = h.CreateObject("Slider");
            target = go.transform;
            var clip = new AnimationClip(1.0, loop).Add(FloatTrack.LocalPositionX(target, new Keyframe(0, 0), new Keyframe(1, 100)));
            anim = go.AddComponent<Animation>(a =>
            {
                a.clip = clip;
                a.playAutomatically = playAutomatically;
            });
            more?.Invoke(h, anim);
        }));
        return (host, anim, target);
    }

    [Fact]
    public void LoopingClipPlaysRoundAndRoundWhileEnabled()
    {
        var (host, anim, target) = Slide(loop: true);
        Assert.True(anim.isPlaying);
        // The start pose is there before any frame has run.
        Assert.Equal(0f, target.localPosition.X);

        host.Frames(30);
        Assert.Equal(50f, target.localPosition.X, 3);
        // Frame 60 is the full second, and a looping clip is then back at 0 instead of resting at
        // 100.
        host.Frames(30);
        Assert.Equal(0f, target.localPosition.X, 3);
        host.Frames(15);
        Assert.Equal(25f, target.localPosition.X, 3);
        Assert.Equal(0.25f, anim.normalizedTime, 5);
        Assert.True(anim.isPlaying);
    }

    [Fact]
    public void ReEnablingRestartsFromTheStart()
    {
        var (host, anim, target) = Slide(loop: true);
        host.Frames(30);
        anim.gameObject.SetActive(false);
        Assert.False(anim.isPlaying);
        host.Frames(10);
        // Deactivating stops the clip but does not put the object back, so x keeps the value of
        // frame 30.
        Assert.Equal(50f, target.localPosition.X, 3);

        anim.gameObject.SetActive(true);
        Assert.True(anim.isPlaying);
        // The first pose is written on activation itself, without waiting for a frame. Six frames
        // later x is 6 / 60 of 100, which is 10.
        Assert.Equal(0f, target.localPosition.X);
        host.Frames(6);
        Assert.Equal(10f, target.localPosition.X, 3);
    }

    [Fact]
    public void WithoutPlayAutomaticallyNothingMovesUntilPlay()
    {
        var (host, anim, target) = Slide(loop: false, playAutomatically: false, more: (h, a) => h.AtFrame(10, a.Play));
        // A position the clip would never write, so any early write would show.
        target.localPosition = new Vector3(-5, 0, 0);
        host.Frames(9);
        Assert.False(anim.isPlaying);
        Assert.Equal(-5f, target.localPosition.X);

        // Played in Update of frame 10: pose 0 at once, dt further in frame 11.
        host.Frames(1);
        Assert.Equal(0f, target.localPosition.X);
        host.Frames(1);
        Assert.Equal(100f / 60f, target.localPosition.X, 3);
    }

    [Fact]
    public void OneShotPlaysOncePerPlayAndKeepsItsLastFrame()
    {
        Animation anim = null!;
        Image eyes = null!;
        var host = TestHost.Create(("Test", h =>
        {
            var go = h.CreateObject("Face");
            eyes = go.AddComponent<Image>();
            // Each picture lasts 0.25 seconds, or 15 frames, so the clip ends at frame 45. Without
            // the loop argument it plays once.
            var clip = new AnimationClip(0.75).Add(SpriteTrack.OnImage(eyes, SpriteFrame.Sequence(0.25, Open, Half, Shut)));
            anim = go.AddComponent<Animation>(a => a.clip = clip);
        }));
        Assert.Same(Open, eyes.sprite);
        host.Frames(15);
        Assert.Same(Half, eyes.sprite);
        // This makes 44 frames, one before the end: the last picture is already showing while the
        // clip still counts as playing.
        host.Frames(29);
        Assert.Same(Shut, eyes.sprite);
        Assert.True(anim.isPlaying);
        host.Frames(1);
        Assert.False(anim.isPlaying);
        Assert.Equal(1f, anim.normalizedTime);

        eyes.sprite = Half; // once ended, the clip no longer writes
        host.Frames(60);
        Assert.Same(Half, eyes.sprite);

        // Play starts a finished clip over from its first picture, replacing the one set by hand.
        anim.Play();
        Assert.Same(Open, eyes.sprite);
        Assert.True(anim.isPlaying);
        host.Frames(45);
        Assert.Same(Shut, eyes.sprite);
        Assert.False(anim.isPlaying);
    }

    [Fact]
    public void EventsFireOnceEachTimeTheirTimeIsPassed()
    {
        var fired = new List<(long frame, string name)>();
        EngineHost host = null!;
        // Reads host only when an event fires. The first one fires in frame 1, after Create has
        // returned and host has been assigned.
        void Mark(string name) => fired.Add((host.Time.frameCount, name));

        host = TestHost.Create(("Test", h =>
        {
            // The events are added out of time order on purpose of the check: they must fire by
            // time, not by order of adding.
            var loop = new AnimationClip(0.5, loop: true)
                .AddEvent(0.5, () => Mark("loop end"))
                .AddEvent(0, () => Mark("loop start"))
                .AddEvent(0.25, () => Mark("loop middle"));
            h.CreateObject("Looper").AddComponent<Animation>(a => a.clip = loop);

            var once = new AnimationClip(0.5).AddEvent(0.5, () => Mark("once end")).AddEvent(0.1, () => Mark("once early"));
            h.CreateObject("Once").AddComponent<Animation>(a => a.clip = once);
        }));
        host.Frames(120);

        // Half a second is 30 frames. At each wrap the end event fires before the start event of
        // the next round, both in the same frame. "once end" follows them in frame 30 because its
        // object was created after the looper.
        Assert.Equal(
            new[]
            {
                (1L, "loop start"), (6L, "once early"), (15L, "loop middle"), (30L, "loop end"), (30L, "loop start"),
                (30L, "once end"), (45L, "loop middle"), (60L, "loop end"), (60L, "loop start"), (75L, "loop middle"),
                (90L, "loop end"), (90L, "loop start"), (105L, "loop middle"), (120L, "loop end"), (120L, "loop start"),
            },
            fired);
    }

    [Fact]
    public void AnEventCanStopItsOwnAnimation()
    {
        Animation anim = null!;
        var calls = 0;
        var (host, _, target) = Slide(loop: true, more: (h, a) =>
        {
            anim = a;
            // The clip passes 0.5 seconds in frame 30 and would pass it again in frame 90, so
            // running 90 frames proves that the second call does not come.
            a.clip!.AddEvent(0.5, () => { calls++; anim.Stop(); });
        });
        host.Frames(90);
        Assert.False(anim.isPlaying);
        Assert.Equal(1, calls);
        Assert.Equal(50f, target.localPosition.X, 3);
    }

    [Theory]
    [InlineData(-1.0, 10f)]
    [InlineData(0.0, 10f)]
    [InlineData(0.5, 15f)]
    [InlineData(1.0, 20f)]
    [InlineData(1.5, 20f)]  // the second key of two at 1 s: a jump
    [InlineData(1.75, 10f)]
    [InlineData(3.0, 0f)]
    public void CurvesInterpolateLinearlyAndHoldTheirEnds(double time, float expected)
    {
        // The keys are given out of order and must be sorted first. At 1.75 the value is halfway
        // between 20 at 1.5 and 0 at 2, which is 10; before the first key and after the last, the
        // end values hold.
        var curve = new FloatTrack(_ => { }, new Keyframe(2, 0), new Keyframe(0, 10), new Keyframe(1, 20), new Keyframe(1, 20), new Keyframe(1.5, 20));
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Theory]
    [InlineData(new[] { 1.0, 0.0, 1.0, 0.5, 1.0 }, new[] { 1f, 2f, 3f, 4f, 5f }, new[] { 2f, 4f, 1f, 3f, 5f })]
    [InlineData(new[] { 3.0, 2.0, 1.0, 0.0 }, new[] { 1f, 2f, 3f, 4f }, new[] { 4f, 3f, 2f, 1f })]
    [InlineData(new[] { 0.0, 0.0, 0.0 }, new[] { 7f, 8f, 9f }, new[] { 7f, 8f, 9f })]
    [InlineData(new[] { 2.0 }, new[] { 1f }, new[] { 1f })]
    public void KeysGoInTimeOrderAndKeysAtTheSameTimeKeepTheirs(double[] times, float[] values, float[] inOrder)
    {
        var curve = new FloatTrack(_ => { }, times.Select((t, i) => new Keyframe(t, values[i])).ToArray());
        Assert.Equal(inOrder, curve.Keys.Select(k => k.value));
        Assert.Equal(times.Order(), curve.Keys.Select(k => k.time));
    }

    [Fact]
    public void FactoriesWriteTheirProperty()
    {
        var host = TestHost.Empty();
        var go = host.CreateObject("Target");
        // The z scale of 0 differs from x and y, so the check below can show that UniformScale
        // leaves z alone.
        go.transform.localScale = new Vector3(1, 1, 0);
        var image = go.AddComponent<Image>();

        new AnimationClip(1)
            .Add(FloatTrack.LocalPositionX(go.transform, new Keyframe(0, 3)))
            .Add(FloatTrack.LocalPositionY(go.transform, new Keyframe(0, 4)))
            .Add(FloatTrack.RotationZ(go.transform, new Keyframe(0, 45)))
            .Add(FloatTrack.UniformScale(go.transform, new Keyframe(0, 2)))
            .Add(FloatTrack.Alpha(image, new Keyframe(0, 0.5f)))
            .Sample(0);

        Assert.Equal(new Vector3(3, 4, 0), go.transform.localPosition);
        Assert.Equal(45f, go.transform.localEulerZ);
        Assert.Equal(new Vector3(2, 2, 0), go.transform.localScale);
        Assert.Equal(0.5f, image.alpha);
    }
}

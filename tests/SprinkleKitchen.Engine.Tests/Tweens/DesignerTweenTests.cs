/*
 * Checks DesignerTween, the component that builds a tween from fields set on it. Each test makes a
 * host, adds the component to an object, advances the host by frames or seconds, and reads back
 * the transform, graphic or component state. The fields are set in the AddComponent callback, so
 * they are in place before Start can autoplay them. Frames last 1/60 s, and the times are chosen
 * so that linear values fall on easy fractions.
 */
using System.Numerics;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Tweens;

public class DesignerTweenTests
{
    [Fact]
    public void Autoplay_pulse_starts_with_the_component_and_pauses_and_resumes()
    {
        // Both are assigned inside the layout callback, which has run by the time TestHost.Create
        // returns.
        DesignerTween pulse = null!;
        GameObject go = null!;
        var host = TestHost.Create(("Test", h =>
        {
            go = h.CreateObject("Hint");
            pulse = go.AddComponent<DesignerTween>(d =>
            {
                d.Kind = DesignerTweenKind.UniformScale;
                d.EndFloat = 1.2f;
                d.Duration = 0.5f;
                d.Ease = Ease.Linear;
                d.Loops = -1;
                d.LoopType = LoopType.Yoyo;
            });
        }));
        Assert.False(pulse.IsPlaying);

        host.Frames(15); // Start runs in the first frame, before the tween update
        Assert.True(pulse.IsPlaying);
        // 15 frames are 0.25 s, half of the 0.5 s leg, so the scale is 1 + 0.5 × 0.2 = 1.1.
        Assert.Equal(1.1f, go.transform.localScale.X, 1e-4);
        host.Frames(15);
        Assert.Equal(1.2f, go.transform.localScale.X, 1e-4);

        pulse.Pause();
        host.Frames(20);
        Assert.False(pulse.IsPlaying);
        Assert.Equal(1.2f, go.transform.localScale.X, 1e-4);

        pulse.Play();
        // Paused at the peak, it resumes with the yoyo's way back: 30 frames bring it from 1.2 to
        // 1. With endless loops it still counts as active there.
        host.Frames(30);
        Assert.Equal(1f, go.transform.localScale.X, 1e-4);
        Assert.Equal(1, host.Tweens.ActiveCount);
    }

    [Fact]
    public void Without_autoplay_nothing_moves_until_Play_and_Rewind_and_Restart_go_back_to_the_start()
    {
        var host = TestHost.Empty();
        var go = host.CreateObject("Wobble");
        go.transform.localEulerZ = 5;
        var wobble = go.AddComponent<DesignerTween>(d =>
        {
            d.Kind = DesignerTweenKind.Rotate;
            d.EndFloat = 10;
            d.IsRelative = true;
            d.Duration = 1;
            d.Delay = 0.5f;
            d.Ease = Ease.Linear;
            d.AutoPlay = false;
        });
        host.Seconds(1);
        Assert.Null(wobble.CurrentTween);
        Assert.Equal(5f, go.transform.localEulerZ);

        wobble.Play();
        // Half a second of delay, then half of the turn: 5 + 0.5 × 10 = 10.
        host.Seconds(1);
        Assert.Equal(10f, go.transform.localEulerZ, 1e-3);

        wobble.Rewind();
        Assert.False(wobble.IsPlaying);
        Assert.Equal(5f, go.transform.localEulerZ);
        host.Seconds(1);
        Assert.Equal(5f, go.transform.localEulerZ);

        wobble.Play();
        host.Seconds(2);
        Assert.Equal(15f, go.transform.localEulerZ); // relative to the rewound start, not stacked
        Assert.True(wobble.IsComplete);

        // Unlike Rewind, Restart needs no Play after it, but it does wait out the delay again.
        wobble.Restart();
        Assert.Equal(5f, go.transform.localEulerZ);
        host.Seconds(0.5); // delay again
        Assert.Equal(5f, go.transform.localEulerZ);
        host.Seconds(0.5);
        Assert.Equal(10f, go.transform.localEulerZ, 1e-3);
    }

    [Fact]
    public void Panel_fade_on_a_target_graphic_completes_once_and_Play_after_completion_does_nothing()
    {
        var host = TestHost.Empty();
        var panel = host.CreateObject("FadePanel").AddComponent<Image>();
        panel.color = Color.black.WithAlpha(0);
        var completed = 0;
        var fader = host.CreateObject("Fader").AddComponent<DesignerTween>(d =>
        {
            d.Kind = DesignerTweenKind.Fade;
            d.TargetGraphic = panel;
            d.EndFloat = 1;
            d.Duration = 0.5f;
        });
        fader.Completed += () => completed++;

        host.Seconds(0.5);
        Assert.Equal(1f, panel.color.a);
        Assert.Equal(1, completed);

        // Alpha is moved off the end value so that a replay or a second write would show.
        panel.alpha = 0.3f;
        fader.Play();
        host.Seconds(1);
        Assert.Equal(0.3f, panel.color.a);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Fill_without_an_image_is_refused_and_removing_the_component_kills_its_tween()
    {
        var host = TestHost.Empty();
        var go = host.CreateObject("Bar");
        // AutoPlay is off so that the missing Image is met in the explicit Play call, where the
        // exception can be asserted.
        var fill = go.AddComponent<DesignerTween>(d => { d.Kind = DesignerTweenKind.Fill; d.AutoPlay = false; });
        Assert.Throws<InvalidOperationException>(fill.Play);

        var slide = go.AddComponent<DesignerTween>(d =>
        {
            d.Kind = DesignerTweenKind.MoveLocal;
            d.EndValue = new Vector3(100, 0, 0);
        });
        host.Frames(10);
        Assert.True(slide.IsPlaying);
        host.Destroy(slide);
        host.Frames(1);
        // Read after the frame in which the destroy takes effect, as the slide may still write
        // during that frame.
        var x = go.transform.localPosition.X;
        host.Seconds(1);
        Assert.Equal(x, go.transform.localPosition.X);
        Assert.Equal(0, host.Tweens.ActiveCount);
    }
}

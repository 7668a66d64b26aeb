/*
 * Checks what each kind of tween writes: rotation, relative moves, jumps, world moves, graphic
 * colour and fill, and plain floats. Each test starts tweens from extension methods or from
 * host.Tweens.To, advances the host part of the way to compare an interpolated value, then runs to
 * the end. Linear easing keeps the halfway figures easy to work out. Values on the way are mostly
 * compared with a tolerance, and end values mostly exactly, since the last write should be the
 * requested value itself.
 */
using System.Numerics;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Tweens;

public class TweenKindTests
{
    /// <summary>
    /// The columns are start, target, angle at half time and final angle. From 350 to 10 the short
    /// way is +20, so half way is 360, unfolded; the end is written as 10, not 370. From 720 to 30
    /// the turn is +30, which gives 735 half way.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 360, 10)]
    [InlineData(10, 350, 0, 350)]
    [InlineData(0, 90, 45, 90)]
    [InlineData(0, 270, -45, 270)]
    [InlineData(720, 30, 735, 30)]
    public void RotateTo_turns_the_shortest_way_and_lands_on_the_angle_asked(float from, float to, float halfWay, float end)
    {
        var host = TestHost.Empty();
        var go = host.CreateObject("Wheel");
        go.transform.localEulerZ = from;
        go.transform.RotateTo(to, 1).Ease(Ease.Linear);

        host.Seconds(0.5);
        Assert.Equal(halfWay, go.transform.localEulerZ, 1e-3);
        host.Seconds(0.5);
        Assert.Equal(end, go.transform.localEulerZ);
    }

    [Fact]
    public void Relative_adds_the_given_value_to_the_start_read_after_the_delay()
    {
        var host = TestHost.Empty();
        var go = host.CreateObject("Spinner");
        go.transform.localEulerZ = 10;
        go.transform.RotateTo(360, 1).Relative().Ease(Ease.Linear);
        // The position is set to 100 during the delay, so the move runs from 100 to 100 + 50 =
        // 150, not from 0 to 50.
        go.transform.MoveLocalX(50, 1).Relative().Delay(0.5f);
        go.transform.ScaleTo(1, 1).Relative();

        host.Seconds(0.25);
        go.transform.localPosition = new Vector3(100, 0, 0); // still inside the x-move's delay
        host.Seconds(0.25);
        // Half of a full turn from 10: 10 + 180 = 190. Folding 360 to the short way would leave no
        // turn at all.
        Assert.Equal(190f, go.transform.localEulerZ, 1e-3); // a relative turn is not folded to the short way
        host.Seconds(1);
        Assert.Equal(370f, go.transform.localEulerZ);
        Assert.Equal(150f, go.transform.localPosition.X);
        Assert.Equal(new Vector3(2, 2, 2), go.transform.localScale);
    }

    [Fact]
    public void JumpLocal_hops_on_the_way_to_the_target()
    {
        var host = TestHost.Empty();
        var go = host.CreateObject("Frog");
        // Two jumps in one second make each hop 0.5 s long, 0.25 s up and 0.25 s down. At 0.125 s
        // the hop gives 50 × 0.75 = 37.5 and the climb 20 × 0.234375 = 4.6875, so y is 42.1875.
        go.transform.JumpLocal(new Vector3(100, 20, 4), power: 50, jumps: 2, duration: 1).Ease(Ease.Linear);

        // y = hop height (out-quad up, reversed down) + out-quad climb from start y to target y.
        var expected = new (float x, float y)[]
        {
            (12.5f, 50 * 0.75f + 20 * 0.234375f), // half way up the first hop
            (25f, 50 + 20 * 0.4375f),             // top of the first hop
            (37.5f, 50 * 0.75f + 20 * 0.609375f), // coming down
            (50f, 20 * 0.75f),                    // landed between hops
        };
        foreach (var (x, y) in expected)
        {
            host.Step(0.125);
            Assert.Equal(x, go.transform.localPosition.X, 1e-3);
            Assert.Equal(y, go.transform.localPosition.Y, 1e-3);
        }
        host.Step(0.5);
        Assert.Equal(new Vector3(100, 20, 4), go.transform.localPosition);
    }

    [Fact]
    public void World_moves_write_through_the_parent_and_single_axis_moves_keep_the_other_axis()
    {
        var host = TestHost.Empty();
        var parent = host.CreateObject("Tray");
        parent.transform.localPosition = new Vector3(100, 0, 0);
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = host.CreateObject("Cookie", parent.transform);
        child.transform.localPosition = new Vector3(0, 5, 0);
        child.transform.MoveWorld(new Vector3(300, 40, 0), 0.5f);
        child.transform.MoveWorldY(-60, 0.5f).Delay(0.5f);

        host.Seconds(0.5);
        // Local values undo the parent's offset and scale: x is (300 - 100) / 2 = 100 and y is 40
        // / 2 = 20.
        Assert.Equal(new Vector3(100, 20, 0), child.transform.localPosition);
        // Cleared here so that the flag, when read at the end, proves the second move wrote
        // through the transform.
        child.transform.hasChanged = false;
        host.Seconds(0.5);
        Assert.Equal(300f, child.transform.position.X, 1e-3);
        Assert.Equal(-60f, child.transform.position.Y, 1e-3);
        Assert.True(child.transform.hasChanged);
    }

    [Fact]
    public void Graphic_tweens_fade_colour_and_fill()
    {
        var host = TestHost.Empty();
        var go = host.CreateObject("Icon");
        var icon = go.AddComponent<Image>(i => { i.color = new Color(1, 0, 0, 1); i.fillMethod = FillMethod.Radial360; });
        var bar = host.CreateObject("Bar").AddComponent<Image>();
        bar.color = Color.black;
        icon.FadeTo(0, 1).Ease(Ease.Linear);
        icon.FillTo(0.25f, 1).Ease(Ease.Linear);
        bar.ColorTo(new Color(1, 0.5f, 0, 0.5f), 1).Ease(Ease.Linear);

        host.Seconds(0.5);
        Assert.Equal(0.5f, icon.color.a, 1e-4);
        // The fill starts at 1, so half way to 0.25 is 0.625.
        Assert.Equal(0.625f, icon.fillAmount, 1e-4);
        Assert.Equal(new Color(0.5f, 0.25f, 0, 0.75f), Round(bar.color));

        icon.color = new Color(0, 1, 0, icon.color.a); // a fade keeps whatever colour the graphic has now
        host.Seconds(0.5);
        Assert.Equal(new Color(0, 1, 0, 0), icon.color);
        Assert.Equal(0.25f, icon.fillAmount);
        Assert.Equal(new Color(1, 0.5f, 0, 0.5f), bar.color);
    }

    [Fact]
    public void Float_tween_drives_a_getter_and_setter()
    {
        var host = TestHost.Empty();
        var owner = host.CreateObject("Music");
        var volume = 0.2f;
        var updates = 0;
        host.Tweens.To(owner, () => volume, v => volume = v, 1, 0.5f).Ease(Ease.Linear).OnUpdate(() => updates++);

        host.Seconds(0.25);
        Assert.Equal(0.6f, volume, 1e-4);
        host.Seconds(0.25);
        Assert.Equal(1f, volume);
        // 0.5 s is 30 frames, so OnUpdate runs once a frame, including the frame that finishes the
        // tween.
        Assert.Equal(30, updates);
    }

    /// <summary>
    /// Colours are compared for exact equality, so rounding to four decimals keeps float error in
    /// halfway values from failing the test.
    /// </summary>
    private static Color Round(Color c) =>
        new(MathF.Round(c.r, 4), MathF.Round(c.g, 4), MathF.Round(c.b, 4), MathF.Round(c.a, 4));
}

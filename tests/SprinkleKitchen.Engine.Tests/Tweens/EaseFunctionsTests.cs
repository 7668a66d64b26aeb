/*
 * Pins EaseFunctions.Evaluate to known curve values, so that a change to a formula shows up here
 * rather than as odd motion in the game. The theory samples each listed curve at three inner
 * points and at both ends, and the fact covers input outside 0 to 1 and the default ease.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Engine.Tests.Tweens;

public class EaseFunctionsTests
{
    // Values at t = 0.25, 0.5 and 0.75 from Penner's formulas (back overshoot 1.70158, in-out back 1.70158 × 1.525,
    // elastic period 0.3 with amplitude 1), worked out independently in double precision.
    [Theory]
    [InlineData(Ease.Linear, 0.250000, 0.500000, 0.750000)]
    [InlineData(Ease.InSine, 0.076120, 0.292893, 0.617317)]
    [InlineData(Ease.OutSine, 0.382683, 0.707107, 0.923880)]
    [InlineData(Ease.InOutSine, 0.146447, 0.500000, 0.853553)]
    [InlineData(Ease.InQuad, 0.062500, 0.250000, 0.562500)]
    [InlineData(Ease.OutQuad, 0.437500, 0.750000, 0.937500)]
    [InlineData(Ease.InOutQuad, 0.125000, 0.500000, 0.875000)]
    [InlineData(Ease.OutCubic, 0.578125, 0.875000, 0.984375)]
    [InlineData(Ease.InBack, -0.064137, -0.087698, 0.182590)]
    [InlineData(Ease.OutBack, 0.817410, 1.087697, 1.064137)]
    [InlineData(Ease.InOutBack, -0.099682, 0.500000, 1.099682)]
    [InlineData(Ease.OutBounce, 0.472656, 0.765625, 0.972656)]
    [InlineData(Ease.OutElastic, 0.911612, 1.015625, 1.005524)]
    public void Matches_penner_curves(Ease ease, double quarter, double half, double threeQuarters)
    {
        // The ends are compared without a tolerance, because tweens must land exactly on their end
        // value. The bare elastic formula would give about 1.0005 at t = 1.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(quarter, EaseFunctions.Evaluate(ease, 0.25f), 1e-5);
        Assert.Equal(half, EaseFunctions.Evaluate(ease, 0.5f), 1e-5);
        Assert.Equal(threeQuarters, EaseFunctions.Evaluate(ease, 0.75f), 1e-5);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
    }

    [Fact]
    public void Clamps_time_outside_the_unit_range_and_defaults_to_out_quad()
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.OutBack, -0.5f));
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.InBack, 3f));
        // NaN passes through an ordinary clamp unchanged, so it needs handling of its own.
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.Linear, float.NaN));
        Assert.Equal(Ease.OutQuad, EaseFunctions.DefaultEase);
    }
}

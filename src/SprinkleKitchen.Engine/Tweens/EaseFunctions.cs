namespace SprinkleKitchen.Engine;

/// <summary>Evaluates the <see cref="Ease"/> curves on normalised time.</summary>
public static class EaseFunctions
{
    /// <summary>The ease a tween has unless told otherwise.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>Overshoot of the back eases.</summary>
    public const float BackOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>The eased fraction at <paramref name="t"/> (clamped to 0..1). Always exactly 0 at 0 and 1 at 1;
    /// back and elastic eases overshoot in between.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0f)) return 0f; // also catches NaN
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            case Ease.InOutQuad:
                if (t < 0.5f) return 2f * t * t;
                var q = 1f - t;
                return 1f - 2f * q * q;
            case Ease.OutCubic:
                var c = t - 1f;
                return c * c * c + 1f;
            case Ease.InBack:
                return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack:
                var b = t - 1f;
                return b * b * ((BackOvershoot + 1f) * b + BackOvershoot) + 1f;
            case Ease.InOutBack:
                const float s = BackOvershoot * 1.525f;
                var u = t * 2f;
                if (u < 1f) return 0.5f * (u * u * ((s + 1f) * u - s));
                u -= 2f;
                return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.OutElastic:
                // Penner's form with amplitude 1: the phase shift is a quarter period.
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t - ElasticPeriod / 4f) * TwoPi / ElasticPeriod) + 1f;
            default:
                throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }

    private static float OutBounce(float t)
    {
        const float k = 7.5625f;
        if (t < 1f / 2.75f) return k * t * t;
        if (t < 2f / 2.75f)
        {
            t -= 1.5f / 2.75f;
            return k * t * t + 0.75f;
        }
        if (t < 2.5f / 2.75f)
        {
            t -= 2.25f / 2.75f;
            return k * t * t + 0.9375f;
        }
        t -= 2.625f / 2.75f;
        return k * t * t + 0.984375f;
    }
}

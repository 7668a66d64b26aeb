namespace SprinkleKitchen.Game.Tests.Audio;

/// <summary>Measurements on rendered samples.</summary>
internal static class Signal
{
    public static float Peak(ReadOnlySpan<float> s)
    {
        var peak = 0f;
        foreach (var x in s) peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += (double)x * x;
        return s.Length == 0 ? 0 : Math.Sqrt(sum / s.Length);
    }

    /// <summary>Sign changes, skipping exact zeros (an envelope's silent ends).</summary>
    public static int ZeroCrossings(ReadOnlySpan<float> s)
    {
        var count = 0;
        var last = 0;
        foreach (var x in s)
        {
            var sign = Math.Sign(x);
            if (sign == 0) continue;
            if (last != 0 && sign != last) count++;
            last = sign;
        }
        return count;
    }

    /// <summary>The pitch of a sine whose slope-to-level ratio matches the signal's: a rough measure of how
    /// bright a sound is, which high hiss and sharp edges push up.</summary>
    public static double BrightnessHz(ReadOnlySpan<float> s)
    {
        double level = 0, slope = 0;
        for (var i = 0; i < s.Length; i++)
        {
            level += (double)s[i] * s[i];
            if (i > 0) slope += (double)(s[i] - s[i - 1]) * (s[i] - s[i - 1]);
        }
        var r = Math.Sqrt(slope / level);
        return SoundBank.SampleRate / Math.PI * Math.Asin(Math.Min(1, r / 2));
    }
}

namespace SprinkleKitchen.Game;

/// <summary>Renders a <see cref="SoundRecipe"/> to mono float samples at <see cref="SampleRate"/>. Pure and
/// deterministic: the same recipe gives the same samples on every call, on any thread.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>Samples in <paramref name="seconds"/>, to the nearest sample.</summary>
    public static int SampleCount(double seconds) => (int)Math.Round(seconds * SampleRate, MidpointRounding.AwayFromZero);

    /// <summary>Exactly <c>recipe.Length × SampleRate</c> samples.</summary>
    public static float[] Render(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var samples = new float[recipe.SampleCount];
        recipe.MixInto(samples, new SynthContext());
        return samples;
    }
}

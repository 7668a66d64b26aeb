namespace SprinkleKitchen.Game;

/// <summary>
/// A small description of a sound that <see cref="Synth"/> renders to mono samples. Recipes compose: voices
/// (<see cref="Tone"/>, <see cref="Noise"/>) go through filters (<see cref="Filter"/>) and are layered and
/// placed in time by <see cref="Mix"/>. A recipe's length is known without rendering it, and its rendering
/// has exactly <see cref="Length"/> × <see cref="Synth.SampleRate"/> samples.
/// </summary>
public abstract record SoundRecipe
{
    private protected SoundRecipe() { }

    /// <summary>Gain applied to this sound and everything inside it.</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>Seconds.</summary>
    public double Length => SampleCount / (double)Synth.SampleRate;

    internal abstract int SampleCount { get; }

    /// <summary>Adds this sound, times <see cref="Volume"/>, to <paramref name="into"/>, which is exactly
    /// <see cref="SampleCount"/> samples long.</summary>
    internal abstract void MixInto(Span<float> into, SynthContext context);
}

namespace SprinkleKitchen.Game;

/// <summary>A one-pole low- or high-pass filter over <see cref="Input"/>, its cutoff optionally sweeping from
/// <see cref="Hz"/> to <see cref="ToHz"/> (exponentially) over the whole sound.</summary>
public sealed record Filter : SoundRecipe
{
    public required SoundRecipe Input { get; init; }

    public required FilterKind Kind { get; init; }

    /// <summary>Cutoff in Hz.</summary>
    public required double Hz { get; init; }

    public double? ToHz { get; init; }

    public static Filter LowPass(SoundRecipe input, double hz, double? toHz = null) =>
        new() { Input = input, Kind = FilterKind.LowPass, Hz = hz, ToHz = toHz };

    public static Filter HighPass(SoundRecipe input, double hz, double? toHz = null) =>
        new() { Input = input, Kind = FilterKind.HighPass, Hz = hz, ToHz = toHz };

    /// <summary>Keeps roughly what lies between <paramref name="lowHz"/> and <paramref name="highHz"/>. The top
    /// is cut twice over (12 dB an octave), since hiss above a band is what makes noise sound harsh.</summary>
    public static Filter Band(SoundRecipe input, double lowHz, double highHz, float volume = 1f) =>
        LowPass(LowPass(HighPass(input, lowHz), highHz), highHz) with { Volume = volume };

    internal override int SampleCount => Input.SampleCount;

    internal override void MixInto(Span<float> into, SynthContext context)
    {
        var to = ToHz ?? Hz;
        if (!(Hz > 0) || !(to > 0))
            throw new ArgumentException($"A filter needs a positive cutoff, not {Hz} to {to} Hz.");
        var n = SampleCount;
        var signal = new float[n];
        Input.MixInto(signal, context);
        var ratio = to / Hz;
        var sweeping = ratio != 1 && n > 1;
        var coefficient = Coefficient(Hz);
        double low = 0;
        for (var i = 0; i < n; i++)
        {
            if (sweeping) coefficient = Coefficient(Hz * Math.Pow(ratio, i / (double)(n - 1)));
            low += coefficient * (signal[i] - low);
            var y = Kind == FilterKind.LowPass ? low : signal[i] - low;
            into[i] += (float)(y * Volume);
        }
    }

    private static double Coefficient(double hz) => 1 - Math.Exp(-2 * Math.PI * Math.Min(hz, Synth.SampleRate / 2.0) / Synth.SampleRate);
}

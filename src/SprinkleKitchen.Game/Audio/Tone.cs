namespace SprinkleKitchen.Game;

/// <summary>An oscillator at <see cref="Hz"/>, optionally sweeping to <see cref="ToHz"/> (on a musical, i.e.
/// exponential, curve) over <see cref="SweepSeconds"/> and then holding there, with an optional vibrato.
/// Every tone starts at phase 0, so a sine starts at 0 going up.</summary>
public sealed record Tone : Voice
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    public required double Hz { get; init; }

    /// <summary>End pitch of a sweep; none when null.</summary>
    public double? ToHz { get; init; }

    /// <summary>How long the sweep takes; the whole tone when null.</summary>
    public double? SweepSeconds { get; init; }

    public double VibratoHz { get; init; }

    /// <summary>Vibrato depth, in semitones either side.</summary>
    public double VibratoSemitones { get; init; }

    private protected override void Generate(Span<float> raw, SynthContext context)
    {
        var to = ToHz ?? Hz;
        if (!(Hz > 0) || !(to > 0) || Math.Max(Hz, to) >= Synth.SampleRate / 2.0)
            throw new ArgumentException($"A tone needs pitches between 0 and {Synth.SampleRate / 2} Hz, not {Hz} to {to} Hz.");
        var sweep = SweepSeconds ?? Seconds;
        var ratio = to / Hz;
        var rate = (double)Synth.SampleRate;
        // Saw and triangle start mid-ramp so that they, like the sine, begin at 0.
        var phase = Wave == Waveform.Saw ? 0.5 : 0.0;
        for (var i = 0; i < raw.Length; i++)
        {
            var t = i / rate;
            var hz = sweep > 0 && t < sweep ? Hz * Math.Pow(ratio, t / sweep) : to;
            if (VibratoHz > 0 && VibratoSemitones != 0)
                hz *= Math.Pow(2, VibratoSemitones * Math.Sin(2 * Math.PI * VibratoHz * t) / 12);
            var step = hz / rate;
            raw[i] = (float)Sample(phase, step);
            phase += step;
            phase -= Math.Floor(phase);
        }
    }

    private double Sample(double p, double step) => Wave switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * p),
        Waveform.Triangle => p < 0.25 ? 4 * p : p < 0.75 ? 2 - 4 * p : 4 * p - 4,
        Waveform.Square => (p < 0.5 ? 1 : -1) + PolyBlep(p, step) - PolyBlep((p + 0.5) % 1, step),
        Waveform.Saw => 2 * p - 1 - PolyBlep(p, step),
        _ => throw new ArgumentOutOfRangeException(nameof(Wave), Wave, "Unknown waveform."),
    };

    // Smooths a jump of 2 at phase 0 across one sample either side, which removes most aliasing.
    private static double PolyBlep(double p, double step)
    {
        if (p < step)
        {
            var x = p / step;
            return x + x - x * x - 1;
        }
        if (p > 1 - step)
        {
            var x = (p - 1) / step;
            return x * x + x + x + 1;
        }
        return 0;
    }
}

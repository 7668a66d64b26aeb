namespace SprinkleKitchen.Game;

/// <summary>A single sounding voice: a raw signal shaped by an <see cref="Envelope"/> and an optional tremolo.</summary>
public abstract record Voice : SoundRecipe
{
    private protected Voice() { }

    public required double Seconds { get; init; }

    public Envelope Envelope { get; init; } = new(0.005, 0.1, 0.5, 0.05);

    /// <summary>Speed of a volume wobble, in Hz (0 for none).</summary>
    public double TremoloHz { get; init; }

    /// <summary>How deep the tremolo dips, 0..1 (the level never goes above the envelope).</summary>
    public double TremoloDepth { get; init; }

    internal override int SampleCount
    {
        get
        {
            if (!(Seconds > 0) || !double.IsFinite(Seconds))
                throw new ArgumentException($"A {GetType().Name.ToLowerInvariant()} needs a positive length, not {Seconds} s.");
            return Synth.SampleCount(Seconds);
        }
    }

    internal override void MixInto(Span<float> into, SynthContext context)
    {
        var n = SampleCount;
        var duration = n / (double)Synth.SampleRate;
        Envelope.Check(duration, GetType().Name.ToLowerInvariant());
        var raw = new float[n];
        Generate(raw, context);
        var tremolo = TremoloHz > 0 ? Math.Clamp(TremoloDepth, 0, 1) : 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Synth.SampleRate;
            var gain = Envelope.Level(t, duration) * Volume;
            if (tremolo > 0) gain *= 1 - tremolo * (0.5 - 0.5 * Math.Cos(2 * Math.PI * TremoloHz * t));
            into[i] += (float)(raw[i] * gain);
        }
    }

    /// <summary>Writes the unshaped signal, about -1..1.</summary>
    private protected abstract void Generate(Span<float> raw, SynthContext context);
}

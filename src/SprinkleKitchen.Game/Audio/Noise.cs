using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Seeded noise: the same recipe always renders the same hiss. Two noise voices in one sound get
/// different streams even with the same <see cref="Seed"/>.</summary>
public sealed record Noise : Voice
{
    public NoiseColor Color { get; init; } = NoiseColor.White;

    public int Seed { get; init; }

    private protected override void Generate(Span<float> raw, SynthContext context)
    {
        var random = new SeededRandom(Seed, context.NextNoiseStream());
        if (Color == NoiseColor.White)
        {
            for (var i = 0; i < raw.Length; i++) raw[i] = random.NextSigned();
            return;
        }
        // Paul Kellet's economical pink filter: three leaky integrators of white noise.
        double b0 = 0, b1 = 0, b2 = 0;
        for (var i = 0; i < raw.Length; i++)
        {
            var white = random.NextSigned();
            b0 = 0.99765 * b0 + white * 0.0990460;
            b1 = 0.96300 * b1 + white * 0.2965164;
            b2 = 0.57000 * b2 + white * 1.0526913;
            // Scaled so that its peaks, like white noise, reach about ±1.
            raw[i] = (float)((b0 + b1 + b2 + white * 0.1848) * 0.115);
        }
    }
}

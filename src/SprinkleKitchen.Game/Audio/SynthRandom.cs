namespace SprinkleKitchen.Game;

/// <summary>SplitMix64, seeded per noise voice: cheap, and the same numbers on every machine.</summary>
internal struct SynthRandom
{
    private ulong _state;

    public SynthRandom(int seed, int stream)
    {
        _state = ((ulong)(uint)seed << 32) ^ (uint)stream;
        _state = Mix(_state + 0x9E3779B97F4A7C15UL);
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => (NextULong() >> 40) * (2f / (1 << 24)) - 1f;

    private ulong NextULong()
    {
        _state += 0x9E3779B97F4A7C15UL;
        return Mix(_state);
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}

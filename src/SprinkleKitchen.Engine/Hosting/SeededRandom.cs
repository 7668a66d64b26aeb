namespace SprinkleKitchen.Engine;

/// <summary>SplitMix64: a small, fast random source with its own stream, so that one user's draws (a particle
/// effect, a noise voice) never depend on another's, and the same numbers come on every machine.</summary>
public struct SeededRandom
{
    private ulong _state;

    public SeededRandom(int seed, int stream)
    {
        // Mixing the stream index in keeps effects with neighbouring indices uncorrelated.
        _state = ((ulong)(uint)seed << 32) ^ (uint)stream;
        _state = Mix(_state + 0x9E3779B97F4A7C15UL);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextULong() >> 40) * (1f / (1 << 24));

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => (NextULong() >> 40) * (2f / (1 << 24)) - 1f;

    public ulong NextULong()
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

using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>One appreciation voice chosen uniformly at random, with the bouncing word that goes with it.</summary>
public static class RandomPraise
{
    /// <summary>Plays one of <paramref name="voices"/> and pops its word; nothing without voices. Returns the voice's index, or -1.</summary>
    public static int Play(EngineHost host, IReadOnlyList<AudioSource> voices, PraiseWord? word)
    {
        if (voices.Count == 0) return -1;
        var index = host.Random.Next(voices.Count);
        voices[index].Play();
        word?.Pop(index);
        return index;
    }
}

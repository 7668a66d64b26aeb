using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The one way the game praises the child: one appreciation voice chosen at random, the confetti, and
/// the bouncing word that goes with the voice. A praise without confetti (the screen is still dark) passes null.</summary>
public static class KitchenPraise
{
    /// <summary>Praises; returns the voice chosen, or -1 when there are no voices (the confetti still flies).</summary>
    public static int Give(EngineHost host, IReadOnlyList<AudioSource> voices, ParticleEffect? confetti, PraiseWord? word)
    {
        confetti?.Play();
        if (voices.Count == 0) return -1;
        var index = host.Random.Next(voices.Count);
        voices[index].Play();
        word?.Pop(index);
        return index;
    }
}

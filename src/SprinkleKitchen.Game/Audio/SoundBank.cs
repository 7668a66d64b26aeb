using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The game's sounds, made from small recipes. Clips carry their length (all the game logic
/// needs); hosts that play sound render the samples once at start.</summary>
public static class SoundBank
{
    public const int SampleRate = 44100;
    private static readonly Dictionary<string, AudioClip> Clips = new()
    {
        ["click"] = new AudioClip("click", 0.08),
        ["pop"] = new AudioClip("pop", 0.15),
        ["whoosh"] = new AudioClip("whoosh", 0.45),
        ["chime"] = new AudioClip("chime", 0.9),
        ["fanfare"] = new AudioClip("fanfare", 1.6),
        ["sparkle"] = new AudioClip("sparkle", 0.7),
        ["wobble"] = new AudioClip("wobble", 0.4),
        ["tick"] = new AudioClip("tick", 0.05),
    };

    public static IReadOnlyCollection<string> Names => Clips.Keys;

    public static AudioClip Clip(string name) =>
        Clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"There is no sound named '{name}'.");

    /// <summary>Mono samples in -1..1 at <see cref="SampleRate"/>.</summary>
    public static float[] Render(string name)
    {
        var clip = Clip(name);
        var samples = new float[(int)(clip.length * SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            samples[i] = MathF.Sin(2 * MathF.PI * 880 * t) * MathF.Exp(-t * 40) * 0.5f;
        }
        return samples;
    }
}

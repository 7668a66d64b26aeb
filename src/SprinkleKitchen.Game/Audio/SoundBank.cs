using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The game's sounds, made from small recipes. Clips carry their length, known from the recipe
/// without rendering (all the game logic needs); hosts that play sound render the samples once at start.</summary>
public static class SoundBank
{
    public const int SampleRate = Synth.SampleRate;

    private static readonly Dictionary<string, SoundRecipe> Recipes = SoundSet.All().ToDictionary(s => s.Name, s => s.Recipe, StringComparer.Ordinal);
    private static readonly Dictionary<string, AudioClip> Clips = Recipes.ToDictionary(r => r.Key, r => new AudioClip(r.Key, r.Value.Length, SoundSet.CategoryOf(r.Key)), StringComparer.Ordinal);
    private static readonly IReadOnlyCollection<string> NameList = Array.AsReadOnly(Recipes.Keys.ToArray());

    /// <summary>Every sound's name, in a fixed order.</summary>
    public static IReadOnlyCollection<string> Names => NameList;

    public static AudioClip Clip(string name) =>
        Clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"There is no sound named '{name}'.");

    public static SoundRecipe Recipe(string name) =>
        Recipes.TryGetValue(name, out var recipe) ? recipe : throw new KeyNotFoundException($"There is no sound named '{name}'.");

    /// <summary>Mono samples in -1..1 at <see cref="SampleRate"/>, exactly the clip's length long.</summary>
    public static float[] Render(string name) => Synth.Render(Recipe(name));
}

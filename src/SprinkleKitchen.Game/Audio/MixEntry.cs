namespace SprinkleKitchen.Game;

/// <summary>A sound placed <see cref="At"/> seconds into a <see cref="Mix"/>. A class: the queries that build the
/// game's mixes then share the framework's code compiled ahead of time rather than compiling their own at start.</summary>
public sealed record MixEntry(double At, SoundRecipe Sound);

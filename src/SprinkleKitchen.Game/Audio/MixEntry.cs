namespace SprinkleKitchen.Game;

/// <summary>A sound placed <see cref="At"/> seconds into a <see cref="Mix"/>.</summary>
public readonly record struct MixEntry(double At, SoundRecipe Sound);

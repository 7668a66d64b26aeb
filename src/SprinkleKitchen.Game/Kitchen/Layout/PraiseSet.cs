using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>What a scene praises with (see <see cref="KitchenPraise"/>): the appreciation voices, the confetti and
/// the praise word.</summary>
public sealed record PraiseSet(AudioSource[] Voices, ParticleEffect Confetti, PraiseWord Word);

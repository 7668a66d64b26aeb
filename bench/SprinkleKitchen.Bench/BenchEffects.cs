using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Bench;

/// <summary>Settings of the looping sparkle effects of the bench scene.</summary>
public static class BenchEffects
{
    public static void Configure(ParticleEffect fx)
    {
        fx.looping = true;
        fx.rate = 40;
        fx.maxParticles = 64;
    }
}

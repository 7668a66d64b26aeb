using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>How a particle effect looks and moves, as data: a named look (<see cref="ParticleLooks"/>) is laid
/// out on any object with <see cref="AddTo"/>. Every value left out keeps the engine's own default.</summary>
public sealed record ParticleLook
{
    /// <summary>The art key of each particle's picture; null draws a round dot.</summary>
    public string? Sprite { get; init; }
    public bool PlayOnAwake { get; init; } = true;
    public bool Looping { get; init; } = true;
    public double Duration { get; init; } = 5;
    public int Burst { get; init; }
    public float Rate { get; init; } = 10;
    public FloatRange Lifetime { get; init; } = 1f;
    public FloatRange Speed { get; init; } = 200f;
    public float Direction { get; init; } = 90;
    public float Spread { get; init; } = 30;
    public Vector2 Gravity { get; init; }
    public FloatRange Size { get; init; } = 16f;
    public FloatRange EndSize { get; init; } = 16f;
    public FloatRange Spin { get; init; } = 0f;
    public Color StartColor { get; init; } = Color.white;
    public Color EndColor { get; init; } = Color.white;
    public Color[]? Palette { get; init; }
    public ParticleShape Shape { get; init; } = ParticleShape.Point;
    public float ShapeRadius { get; init; }
    public Vector2 ShapeSize { get; init; }
    public ParticleSimulationSpace Space { get; init; }

    /// <summary>A one-off burst that waits for its Play: no steady emission.</summary>
    public ParticleLook AsBurst(int count) => this with { PlayOnAwake = false, Looping = false, Duration = 0, Rate = 0, Burst = count };

    public ParticleEffect AddTo(GameObject go) => go.AddComponent<ParticleEffect>(p =>
    {
        p.sprite = Sprite == null ? null : ArtLibrary.Instance.Get(Sprite);
        p.playOnAwake = PlayOnAwake;
        p.looping = Looping;
        p.duration = Duration;
        p.burstCount = Burst;
        p.rate = Rate;
        p.lifetime = Lifetime;
        p.startSpeed = Speed;
        p.direction = Direction;
        p.spread = Spread;
        p.gravity = Gravity;
        p.startSize = Size;
        p.endSize = EndSize;
        p.rotationSpeed = Spin;
        p.startColor = StartColor;
        p.endColor = EndColor;
        p.palette = Palette;
        p.shape = Shape;
        p.shapeRadius = ShapeRadius;
        p.shapeSize = ShapeSize;
        p.simulationSpace = Space;
    });
}

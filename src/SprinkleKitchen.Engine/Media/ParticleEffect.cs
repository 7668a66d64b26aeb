using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>
/// A particle emitter simulated by the engine and drawn by the host: a burst at each Play (and at the start of
/// each cycle of a looping effect) plus a steady rate while emitting. Each effect draws from its own random
/// source, seeded from the host seed and the effect's creation order, so runs repeat exactly.
/// <para>Timing: particles emitted during frame k keep age 0 until the effect's update in frame k+1, which
/// ages them by that frame's dt. A particle dies once its age reaches its lifetime. Stop ends the emission and
/// lets live particles finish; a non-looping effect stops emitting after <see cref="duration"/>. Disabling the
/// effect or hiding its object stops it and clears its particles.</para>
/// <para>Positions and speeds are in the object's local units (canvas units for UI objects). The defaults
/// suit a UI object.</para>
/// </summary>
public sealed class ParticleEffect : Component, IDrawable
{
    private Particle[] _particles = Array.Empty<Particle>();
    private int _alive;
    private int _maxParticles = 500;
    private SeededRandom _random;
    private bool _playing;
    private bool _emitting;
    private double _elapsed;
    private double _emitOwed;
    private ParticleSimulationSpace _space;

    internal bool Registered { get; private set; }

    /// <summary>Seconds of one emission cycle.</summary>
    public double duration { get; set; } = 5;
    public bool looping { get; set; } = true;
    /// <summary>Plays each time the effect becomes enabled (unless code already played it).</summary>
    public bool playOnAwake { get; set; } = true;
    /// <summary>Particles emitted at once at Play (and at each new cycle of a looping effect).</summary>
    public int burstCount { get; set; }
    /// <summary>Particles per second while emitting.</summary>
    public float rate { get; set; } = 10;
    /// <summary>Seconds each particle lives.</summary>
    public FloatRange lifetime { get; set; } = 1f;
    /// <summary>Units per second at emission.</summary>
    public FloatRange startSpeed { get; set; } = 200f;
    /// <summary>Degrees, counter-clockwise from +x (90 = up).</summary>
    public float direction { get; set; } = 90;
    /// <summary>Width in degrees of the cone around <see cref="direction"/> (360 = every way).</summary>
    public float spread { get; set; } = 30;
    /// <summary>Acceleration in units per second², in the effect's local space.</summary>
    public Vector2 gravity { get; set; }
    /// <summary>A particle's size goes linearly from its start size to its end size over its life; both are
    /// picked at the same point of their ranges, so a particle that starts big ends big.</summary>
    public FloatRange startSize { get; set; } = 16f;
    public FloatRange endSize { get; set; } = 16f;
    /// <summary>A particle's colour goes from startColor to endColor over its life, times its palette colour.</summary>
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white;
    /// <summary>When set (and not empty), each particle picks one of these at emission as its base colour.</summary>
    public Color[]? palette { get; set; }
    /// <summary>Degrees at emission.</summary>
    public FloatRange startRotation { get; set; } = 0f;
    /// <summary>Degrees per second.</summary>
    public FloatRange rotationSpeed { get; set; } = 0f;
    /// <summary>The picture of each particle; null draws a round dot.</summary>
    public Sprite? sprite { get; set; }
    public ParticleShape shape { get; set; } = ParticleShape.Point;
    public float shapeRadius { get; set; }
    public Vector2 shapeSize { get; set; }

    /// <summary>The most particles alive at once; further emissions are dropped.</summary>
    public int maxParticles
    {
        get => _maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value == _maxParticles) return;
            _maxParticles = value;
            if (_particles.Length > 0) Reallocate();
        }
    }

    /// <summary>Changing the space clears the live particles, whose coordinates belong to the old one.</summary>
    public ParticleSimulationSpace simulationSpace
    {
        get => _space;
        set
        {
            if (value == _space) return;
            _space = value;
            _alive = 0;
        }
    }

    /// <summary>True from Play until Stop, or until a non-looping effect has ended its emission and its last particle died.</summary>
    public bool isPlaying => _playing;
    public bool isEmitting => _emitting;
    public int AliveCount => _alive;

    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _alive);

    /// <summary>Maps particle positions to world space: the object's world matrix in Local space, identity in World space.</summary>
    public Matrix3x2 ParticleToWorld => _space == ParticleSimulationSpace.World ? Matrix3x2.Identity : transform.localToWorldMatrix;

    public bool IsVisible => isActiveAndEnabled && _alive > 0;

    /// <summary>Starts a new emission cycle with its burst; particles already alive carry on. Does nothing while
    /// the effect is disabled or its object hidden.</summary>
    public void Play()
    {
        if (!isActiveAndEnabled) return;
        if (_particles.Length != _maxParticles) Reallocate();
        _playing = true;
        _elapsed = 0;
        _emitOwed = 0;
        _emitting = looping || duration > FrameClock.Epsilon;
        Emit(burstCount, Host.Time.frameCount);
    }

    /// <summary>Ends the emission; with <paramref name="clear"/> the live particles vanish too.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _emitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle (emission carries on).</summary>
    public void Clear() => _alive = 0;

    internal override void OnAttached()
    {
        var media = Host.Media;
        _random = new SeededRandom(Host.Options.Seed, media.Register(this));
        Registered = true;
    }

    internal override void OnDetached()
    {
        Registered = false;
        Stop(clear: true);
        Host.Media.Unregistered();
    }

    protected override void OnEnable()
    {
        if (playOnAwake && !_playing) Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    /// <summary>One simulation step: ages and moves live particles (those born before this frame), then emits.</summary>
    internal void Simulate(double dt, long frame)
    {
        if (_alive == 0 && !_emitting)
        {
            _playing = false;
            return;
        }

        var fdt = (float)dt;
        var g = gravity;
        if (_space == ParticleSimulationSpace.World) g = Vector2.TransformNormal(g, transform.localToWorldMatrix);
        var start = startColor;
        var end = endColor;
        var kept = 0;
        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            if (p.BornFrame < frame)
            {
                p.Age += dt;
                if (p.Age >= p.Lifetime - FrameClock.Epsilon) continue;
                p.Velocity += g * fdt;
                p.Position += p.Velocity * fdt;
                p.Rotation += p.RotationSpeed * fdt;
                var t = (float)(p.Age / p.Lifetime);
                p.Size = p.StartSize + (p.EndSize - p.StartSize) * t;
                p.Color = Multiply(p.BaseColor, Color.Lerp(start, end, t));
            }
            if (kept != i) _particles[kept] = p;
            kept++;
        }
        _alive = kept;

        if (_emitting) EmitOverTime(dt, frame);
        if (!_emitting && _alive == 0) _playing = false;
    }

    private void EmitOverTime(double dt, long frame)
    {
        var before = _elapsed;
        _elapsed += dt;
        var emitSeconds = dt;
        var cycleEnded = duration > FrameClock.Epsilon && _elapsed >= duration - FrameClock.Epsilon;
        if (cycleEnded && !looping)
        {
            emitSeconds = Math.Max(0, duration - before);
            _emitting = false;
        }
        _emitOwed += rate * emitSeconds;
        var count = (int)Math.Floor(_emitOwed + FrameClock.Epsilon);
        if (count > 0)
        {
            _emitOwed = Math.Max(0, _emitOwed - count);
            Emit(count, frame);
        }
        if (cycleEnded && looping)
        {
            _elapsed -= Math.Floor((_elapsed + FrameClock.Epsilon) / duration) * duration;
            if (_elapsed < 0) _elapsed = 0;
            Emit(burstCount, frame);
        }
    }

    private void Emit(int count, long frame)
    {
        if (count <= 0) return;
        var world = _space == ParticleSimulationSpace.World;
        var matrix = world ? transform.localToWorldMatrix : Matrix3x2.Identity;
        var worldRotation = world ? transform.eulerZ : 0f;
        var colours = palette;
        for (var n = 0; n < count && _alive < _particles.Length; n++)
        {
            // NOTE: every particle takes the same nine draws whatever the settings, so changing one setting
            // never shifts the random values of another.
            var u1 = _random.NextFloat();
            var u2 = _random.NextFloat();
            var uAngle = _random.NextFloat();
            var uSpeed = _random.NextFloat();
            var uLife = _random.NextFloat();
            var uSize = _random.NextFloat();
            var uRot = _random.NextFloat();
            var uSpin = _random.NextFloat();
            var uColour = _random.NextFloat();

            var position = shape switch
            {
                ParticleShape.Circle => Polar(shapeRadius * MathF.Sqrt(u1), u2 * 360f),
                ParticleShape.Box => new Vector2((u1 - 0.5f) * shapeSize.X, (u2 - 0.5f) * shapeSize.Y),
                _ => Vector2.Zero,
            };
            var velocity = Polar(startSpeed.Lerp(uSpeed), direction + (uAngle - 0.5f) * spread);
            if (world)
            {
                position = Vector2.Transform(position, matrix);
                velocity = Vector2.TransformNormal(velocity, matrix);
            }

            var baseColour = colours is { Length: > 0 } ? colours[Math.Min((int)(uColour * colours.Length), colours.Length - 1)] : Color.white;
            ref var p = ref _particles[_alive++];
            p.Position = position;
            p.Velocity = velocity;
            p.Age = 0;
            p.Lifetime = Math.Max(lifetime.Lerp(uLife), 0f);
            p.StartSize = startSize.Lerp(uSize);
            p.EndSize = endSize.Lerp(uSize);
            p.Size = p.StartSize;
            p.BaseColor = baseColour;
            p.Color = Multiply(baseColour, startColor);
            p.Rotation = startRotation.Lerp(uRot) + worldRotation;
            p.RotationSpeed = rotationSpeed.Lerp(uSpin);
            p.BornFrame = frame;
        }
    }

    private void Reallocate()
    {
        var next = new Particle[_maxParticles];
        _alive = Math.Min(_alive, _maxParticles);
        Array.Copy(_particles, next, _alive);
        _particles = next;
    }

    private static Vector2 Polar(float length, float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians) * length, MathF.Sin(radians) * length);
    }

    private static Color Multiply(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
}

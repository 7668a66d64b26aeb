namespace SprinkleKitchen.Engine;

/// <summary>
/// Steps animation clips, then particle effects, once a frame (after tweens, before LateUpdate), in the order
/// the components were created. Only components that are active and enabled are stepped.
/// </summary>
public sealed class MediaSystem
{
    private readonly EngineHost _host;
    private readonly List<Animation> _animations = new();
    private readonly List<ParticleEffect> _effects = new();
    private int _effectsCreated;
    private bool _anyRemoved;

    internal MediaSystem(EngineHost host) => _host = host;

    internal void Update(double dt)
    {
        var frame = _host.Time.frameCount;
        // NOTE: counts are taken once: components created by an event or a callback join next frame.
        var count = _animations.Count;
        for (var i = 0; i < count; i++)
        {
            var a = _animations[i];
            if (!a.Registered || !a.isActiveAndEnabled) continue;
            try
            {
                a.Advance(dt, frame);
            }
            catch (Exception e) when (_host.LogsComponentErrors)
            {
                _host.ReportComponentError(a, "Animation", e);
            }
        }

        count = _effects.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _effects[i];
            if (e.Registered && e.isActiveAndEnabled) e.Simulate(dt, frame);
        }

        if (_anyRemoved)
        {
            _anyRemoved = false;
            _animations.RemoveAll(static a => !a.Registered);
            _effects.RemoveAll(static e => !e.Registered);
        }
    }

    internal void Register(Animation animation) => _animations.Add(animation);

    /// <summary>Adds the effect and returns its creation index, which seeds its random source.</summary>
    internal int Register(ParticleEffect effect)
    {
        _effects.Add(effect);
        return _effectsCreated++;
    }

    /// <summary>A component left; the lists drop it after the next step (never while one iterates).</summary>
    internal void Unregistered() => _anyRemoved = true;
}

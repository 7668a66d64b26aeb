namespace SprinkleKitchen.Engine;

/// <summary>
/// The host's tweens, updated in frame phase 5 (after timed sequences, before LateUpdate) in the order
/// they were started, so where two write the same property the later-started one wins. Starting a tween
/// never cancels another. A tween started during the tween update (say in an OnComplete) first runs in
/// the next frame. Tweens on hidden objects keep running; tweens on destroyed objects stop silently.
/// </summary>
public sealed class TweenService
{
    private readonly EngineHost _host;
    // Start order; dead tweens are dropped by compacting in place at the end of each update.
    private readonly List<Tween> _tweens = new();

    internal TweenService(EngineHost host) => _host = host;

    /// <summary>Tweens that are still live (playing, paused or waiting out a delay).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _tweens.Count; i++)
                if (_tweens[i].IsActive) n++;
            return n;
        }
    }

    /// <summary>A float tween through a getter and a setter (sliders, volumes); it belongs to <paramref name="owner"/>.</summary>
    public Tween To(GameObject owner, Func<float> get, Action<float> set, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        return Add(new Tween(TweenKind.Float, owner, null, null, new(to, 0, 0, 0), duration, get, set));
    }

    /// <summary>Kills the tweens of <paramref name="target"/>: for a <see cref="GameObject"/> every tween it owns
    /// (transform, graphics, float tweens); otherwise the tweens on that exact transform or graphic.
    /// Returns how many were killed.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var go = target as GameObject;
        var killed = 0;
        // Tweens started by an OnComplete during this loop are not touched.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || !Matches(t, target, go)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every live tween; returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var killed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Whether a live tween runs on <paramref name="target"/> (matched as by <see cref="Kill"/>).</summary>
    public bool IsTweening(object target)
    {
        var go = target as GameObject;
        for (var i = 0; i < _tweens.Count; i++)
            if (_tweens[i].IsActive && Matches(_tweens[i], target, go)) return true;
        return false;
    }

    internal Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    internal void Update(double dt)
    {
        // NOTE: the count is taken first so that tweens started inside this loop wait for the next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsPlaying) continue;
            try
            {
                t.Advance(dt);
            }
            catch (Exception e) when (_host.LogsComponentErrors)
            {
                _host.ReportComponentError(null, $"Tween on '{t.Owner.name}'", e);
                t.Kill();
            }
        }
        Compact();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (t.IsActive) _tweens[write++] = t;
        }
        if (write < _tweens.Count) _tweens.RemoveRange(write, _tweens.Count - write);
    }

    private static bool Matches(Tween t, object target, GameObject? go) =>
        go != null ? t.Owner == go : ReferenceEquals(t.Target, target);
}

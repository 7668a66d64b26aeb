namespace SprinkleKitchen.Engine;

/// <summary>
/// Plays an <see cref="AnimationClip"/> while enabled. With <see cref="playAutomatically"/> the clip plays from
/// its start each time the component is enabled; disabling it (or hiding its object) stops it.
/// <para>Timing: Play applies the pose at time 0 at once; the clip advances in the animation step of each later
/// frame (after tweens, before LateUpdate), so a clip played during frame k is at dt in frame k+1. Events fire
/// once each time the play position passes their time (an event at 0 with the first step of each cycle). A
/// one-shot clip ends on its last pose, which stays applied.</para>
/// </summary>
public sealed class Animation : Component
{
    private AnimationClip? _clip;
    private bool _playing;
    private bool _atStart;
    private double _time;
    private long _playFrame = -1;
    private int _playId;

    internal bool Registered { get; private set; }

    /// <summary>Assigning a different clip stops the one that plays.</summary>
    public AnimationClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
            _time = 0;
        }
    }

    public bool playAutomatically { get; set; } = true;
    public bool isPlaying => _playing;
    /// <summary>Play position in seconds.</summary>
    public double time => _time;
    /// <summary>Play position as a fraction of the clip's length (1 once a one-shot clip has ended).</summary>
    public float normalizedTime => _clip == null ? 0f : (float)(_time / _clip.length);

    /// <summary>Plays the clip from its start (a one-shot clip once more).</summary>
    public void Play()
    {
        if (_clip == null)
        {
            Host.Log.Warning($"The animation on '{name}' has no clip to play.");
            return;
        }
        _playId++;
        _playing = true;
        _atStart = true;
        _time = 0;
        _playFrame = Host.Time.frameCount;
        _clip.Sample(0);
    }

    /// <summary>Stops where the clip is; the pose stays as it was last applied.</summary>
    public void Stop()
    {
        if (!_playing) return;
        _playId++;
        _playing = false;
    }

    internal override void OnAttached()
    {
        Host.Media.Register(this);
        Registered = true;
    }

    internal override void OnDetached()
    {
        Registered = false;
        Stop();
        Host.Media.Unregistered();
    }

    protected override void OnEnable()
    {
        if (playAutomatically && _clip != null) Play();
    }

    protected override void OnDisable() => Stop();

    internal void Advance(double dt, long frame)
    {
        if (!_playing || _playFrame == frame) return;
        var clip = _clip!;
        var length = clip.length;
        var id = _playId;
        var from = _time;
        var includeFrom = _atStart;
        _atStart = false;
        var to = from + dt;

        if (to < length - FrameClock.Epsilon)
        {
            _time = to;
            clip.Sample(to);
            FireEvents(clip, from, to, includeFrom, id);
            return;
        }

        if (!clip.loop)
        {
            _time = length;
            clip.Sample(length);
            if (FireEvents(clip, from, length, includeFrom, id)) _playing = false;
            return;
        }

        // Looping: finish this cycle, run any whole cycles a long frame skips over, then start the next.
        if (!FireEvents(clip, from, length, includeFrom, id)) return;
        to -= length;
        while (to >= length - FrameClock.Epsilon)
        {
            if (!FireEvents(clip, 0, length, true, id)) return;
            to -= length;
        }
        _time = Math.Max(0, to);
        clip.Sample(_time);
        FireEvents(clip, 0, _time, true, id);
    }

    /// <summary>Fires the events in (from, to] (or [from, to]); false when one of them stopped or restarted this animation.</summary>
    private bool FireEvents(AnimationClip clip, double from, double to, bool includeFrom, int id)
    {
        var events = clip.EventList;
        for (var i = 0; i < events.Count; i++)
        {
            var t = events[i].time;
            if (t > to + FrameClock.Epsilon) break;
            var passed = includeFrom ? t >= from - FrameClock.Epsilon : t > from + FrameClock.Epsilon;
            if (!passed) continue;
            events[i].action();
            if (id != _playId) return false;
        }
        return true;
    }
}

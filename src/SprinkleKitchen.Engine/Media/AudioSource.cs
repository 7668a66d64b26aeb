namespace SprinkleKitchen.Engine;

/// <summary>
/// Plays one clip with a logical play state that the frame clock advances (at the start of every frame), so
/// the game and its tests know exactly what sounds. A clip played during frame k has advanced by that frame's
/// dt at the start of frame k+1; a non-looping clip stops once its length has passed, a looping one wraps.
/// Disabling or destroying the source, or hiding its object, stops it. Actions go to the host's
/// <see cref="IAudioOutput"/> and to the play log of <see cref="AudioSystem"/>.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioSystem _audio = null!;
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _mute;
    private bool _playing;
    private bool _paused;
    private bool _enabledBefore;
    private double _time;

    internal int VoiceId { get; private set; }

    /// <summary>Assigning a different clip stops the one that plays.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>Read when the clip reaches its end: a looping clip wraps to the start.</summary>
    public bool loop { get; set; }

    /// <summary>0..1, times the master volume.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            if (_playing || _paused) _audio.VolumeChanged(this);
        }
    }

    /// <summary>A muted source keeps playing (its time runs on) at volume 0.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            if (value == _mute) return;
            _mute = value;
            if (_playing || _paused) _audio.VolumeChanged(this);
        }
    }

    /// <summary>Plays the clip when the component is enabled for the first time (unless code already played it).</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>True from Play until Stop, Pause, or the end of a non-looping clip.</summary>
    public bool isPlaying => _playing;

    public bool isPaused => _paused;

    /// <summary>Position in the clip, in seconds (0 when stopped).</summary>
    public double time => _time;

    /// <summary>Plays the clip from its start, whatever the source was doing. Needs a clip and an enabled
    /// source on an active object; otherwise it logs a warning and does nothing.</summary>
    public void Play()
    {
        if (_clip == null)
        {
            Host.Log.Warning($"The audio source on '{name}' has no clip to play.");
            return;
        }
        if (!isActiveAndEnabled)
        {
            Host.Log.Warning($"Cannot play the disabled audio source on '{name}' ({_clip.name}).");
            return;
        }
        _time = 0;
        _playing = true;
        _paused = false;
        _audio.Played(this);
    }

    /// <summary>Stops and rewinds; does nothing when neither playing nor paused.</summary>
    public void Stop()
    {
        if (!_playing && !_paused) return;
        _playing = false;
        _paused = false;
        _time = 0;
        _audio.Stopped(this);
    }

    /// <summary>Holds a playing clip where it is; a paused clip does not advance.</summary>
    public void Pause()
    {
        if (!_playing) return;
        _playing = false;
        _paused = true;
        _audio.Paused(this);
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        _playing = true;
        _audio.UnPaused(this);
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever the source plays, at the source's volume
    /// times <paramref name="volumeScale"/>. Fire and forget: it leaves isPlaying and time alone.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!isActiveAndEnabled)
        {
            Host.Log.Warning($"Cannot play a one-shot ({clip.name}) on the disabled audio source on '{name}'.");
            return;
        }
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        _audio.OneShot(clip, _volume * scale, _mute, name);
    }

    internal override void OnAttached()
    {
        _audio = Host.Audio;
        VoiceId = _audio.Register(this);
    }

    internal override void OnDetached()
    {
        Stop();
        _audio.Unregister(this);
    }

    protected override void OnEnable()
    {
        if (_enabledBefore) return;
        _enabledBefore = true;
        if (playOnAwake && _clip != null && !_playing) Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Frame start: moves the play position on by <paramref name="dt"/>.</summary>
    internal void Advance(double dt)
    {
        if (!_playing) return;
        var length = _clip!.length;
        _time += dt;
        if (_time < length - FrameClock.Epsilon) return;
        if (loop)
        {
            // NOTE: a frame longer than the clip wraps more than once; a zero-length loop stays at 0.
            _time = length > 0 ? _time - Math.Floor((_time + FrameClock.Epsilon) / length) * length : 0;
            if (_time < 0) _time = 0;
            return;
        }
        _playing = false;
        _time = 0;
        _audio.Finished(this);
    }
}

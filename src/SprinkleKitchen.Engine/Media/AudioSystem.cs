namespace SprinkleKitchen.Engine;

/// <summary>
/// The host's audio logic: the live audio sources, the master volume and mute, and the play log of every
/// action (play, one-shot, stop, pause, unpause). Each action is passed on to the host's
/// <see cref="IAudioOutput"/>; the output never decides anything.
/// </summary>
public sealed class AudioSystem
{
    private readonly EngineHost _host;
    private readonly List<AudioSource> _sources = new();
    private readonly List<SoundRecord> _log = new();
    private int _voices;
    private bool _mute;
    private readonly bool[] _categoryMuted = new bool[Enum.GetValues<AudioCategory>().Length];
    private float _volume = 1f;

    internal AudioSystem(EngineHost host) => _host = host;

    /// <summary>Every audio action of the run, in order.</summary>
    public IReadOnlyList<SoundRecord> PlayLog => _log;

    /// <summary>Master switch: muted sources keep their logical state and play at volume 0.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            if (value == _mute) return;
            _mute = value;
            RefreshVolumes();
        }
    }

    /// <summary>Whether the clips of <paramref name="category"/> are switched off.</summary>
    public bool IsMuted(AudioCategory category) => _categoryMuted[(int)category];

    /// <summary>Switches one category off or on. Like <see cref="Mute"/>, it only changes what is heard: the
    /// clips of a muted category play on logically (play log, isPlaying, timings) at volume 0.</summary>
    public void SetMuted(AudioCategory category, bool muted)
    {
        if (_categoryMuted[(int)category] == muted) return;
        _categoryMuted[(int)category] = muted;
        RefreshVolumes(category);
    }

    /// <summary>Master volume, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            RefreshVolumes();
        }
    }

    /// <summary>Names of the clips started (Play and OneShot entries), in order.</summary>
    public List<string> PlayedClipNames()
    {
        var names = new List<string>();
        for (var i = 0; i < _log.Count; i++)
            if (_log[i].Kind is SoundKind.Play or SoundKind.OneShot) names.Add(_log[i].ClipName);
        return names;
    }

    public void ClearPlayLog() => _log.Clear();

    /// <summary>Plays a clip once without a source (interface clicks and the like); logged with source name "".</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        OneShot(clip, float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f), false, "");
    }

    private IAudioOutput Output => _host.Services.Audio;

    /// <summary>Frame start: advances every playing source by <paramref name="dt"/>.</summary>
    internal void Advance(double dt)
    {
        // Sources only leave the list when they are finally removed, never from inside Advance.
        for (var i = 0; i < _sources.Count; i++) _sources[i].Advance(dt);
    }

    internal int Register(AudioSource source)
    {
        _sources.Add(source);
        return ++_voices;
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    internal void Played(AudioSource s)
    {
        var v = VolumeOf(s);
        Record(SoundKind.Play, s.clip!.name, s.name, v);
        Output.Play(s.VoiceId, s.clip, s.loop, v);
    }

    internal void Stopped(AudioSource s)
    {
        Record(SoundKind.Stop, s.clip!.name, s.name, VolumeOf(s));
        Output.Stop(s.VoiceId);
    }

    internal void Paused(AudioSource s)
    {
        Record(SoundKind.Pause, s.clip!.name, s.name, VolumeOf(s));
        Output.Pause(s.VoiceId);
    }

    internal void UnPaused(AudioSource s)
    {
        Record(SoundKind.UnPause, s.clip!.name, s.name, VolumeOf(s));
        Output.Resume(s.VoiceId);
    }

    /// <summary>A non-looping clip ran its length: the output stops the voice; nobody asked for it, so it is not logged.</summary>
    internal void Finished(AudioSource s) => Output.Stop(s.VoiceId);

    internal void VolumeChanged(AudioSource s) => Output.SetVolume(s.VoiceId, VolumeOf(s));

    internal void OneShot(AudioClip clip, float volume, bool sourceMuted, string sourceName)
    {
        var v = Final(volume, sourceMuted, clip.category);
        Record(SoundKind.OneShot, clip.name, sourceName, v);
        Output.PlayOneShot(clip, v);
    }

    private float VolumeOf(AudioSource s) => Final(s.volume, s.mute, s.clip!.category);

    private float Final(float volume, bool sourceMuted, AudioCategory category) =>
        _mute || sourceMuted || _categoryMuted[(int)category] ? 0f : volume * _volume;

    /// <summary>The app went away (true) or came back (false): the output holds every playing voice, or
    /// lets it go on. The sources' own play states are untouched.</summary>
    internal void Suspend(bool away)
    {
        for (var i = 0; i < _sources.Count; i++)
        {
            var s = _sources[i];
            if (!s.isPlaying) continue;
            if (away) Output.Pause(s.VoiceId);
            else Output.Resume(s.VoiceId);
        }
    }

    /// <summary>Sends the volume of every sounding source (of <paramref name="only"/> that category) again.</summary>
    private void RefreshVolumes(AudioCategory? only = null)
    {
        for (var i = 0; i < _sources.Count; i++)
        {
            var s = _sources[i];
            if ((s.isPlaying || s.isPaused) && (only == null || s.clip!.category == only)) VolumeChanged(s);
        }
    }

    private void Record(SoundKind kind, string clip, string source, float volume) =>
        _log.Add(new SoundRecord(_host.Time.frameCount, _host.Time.time, kind, clip, source, volume, _host.Log.NextSequence()));
}

namespace SprinkleKitchen.Engine;

/// <summary>
/// Where the engine's audio logic becomes sound. The engine decides what plays, from where and for how
/// long; an output only renders it. Calls come from the main thread, in the order the actions happened.
/// <para>A voice id names one <see cref="AudioSource"/> for the whole run. For a voice the calls are: Play,
/// then any of SetVolume, Pause, Resume, and finally Stop, which also comes when a non-looping clip has run
/// its length (the logic is authoritative, so a voice whose samples run longer is cut there). A Play on a
/// voice that still sounds replaces what it played.</para>
/// <para>Volumes are final: the source's volume times the master volume, 0 when either is muted; 0..1.</para>
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts <paramref name="clip"/> on the voice from its beginning.</summary>
    void Play(int voiceId, AudioClip clip, bool loop, float volume);

    void Stop(int voiceId);

    /// <summary>Holds the voice where it is; <see cref="Resume"/> continues from there.</summary>
    void Pause(int voiceId);

    void Resume(int voiceId);

    void SetVolume(int voiceId, float volume);

    /// <summary>Plays the clip once on a voice of its own (fire and forget; no later calls refer to it).</summary>
    void PlayOneShot(AudioClip clip, float volume);
}

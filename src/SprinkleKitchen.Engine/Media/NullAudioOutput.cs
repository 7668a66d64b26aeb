namespace SprinkleKitchen.Engine;

/// <summary>An output that plays nothing: headless runs, tests, and machines without an audio device.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public static readonly NullAudioOutput Instance = new();

    private NullAudioOutput() { }

    public void Play(int voiceId, AudioClip clip, bool loop, float volume) { }
    public void Stop(int voiceId) { }
    public void Pause(int voiceId) { }
    public void Resume(int voiceId) { }
    public void SetVolume(int voiceId, float volume) { }
    public void PlayOneShot(AudioClip clip, float volume) { }
}

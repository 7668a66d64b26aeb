using Microsoft.Xna.Framework.Audio;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;
using GameSounds = SprinkleKitchen.Game.SoundBank;

namespace SprinkleKitchen.Desktop.Audio;

/// <summary>
/// Plays the engine's audio actions through MonoGame: one <see cref="SoundEffect"/> per clip, made from the
/// game's rendered sounds the first time the clip plays, and one <see cref="SoundEffectInstance"/> per voice.
/// Call from the main thread only (as the engine does); only the synthesis runs on a worker.
/// <para>With no audio device (MonoGame's <see cref="NoAudioHardwareException"/>, or OpenAL failing to load or
/// start) the output goes silent for the rest of the run and says so once through the logger.</para>
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    private readonly Action<string> _log;
    private readonly RenderedSounds _sounds;
    private readonly Dictionary<string, SoundEffect?> _effects = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SoundEffectInstance> _voices = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private bool _disposed;

    private const string TooMany = "Too many sounds at once: some sounds are skipped.";

    public MonoGameAudioOutput(Action<string> log, RenderedSounds? sounds = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _sounds = sounds ?? new RenderedSounds();
    }

    /// <summary>True once the output has given up on the audio device (or when disposed).</summary>
    public bool IsSilent { get; private set; }

    /// <summary>Renders every sound on a worker thread, so that the first play of each finds it ready.</summary>
    public Task StartRendering(CancellationToken cancel = default) => _sounds.RenderAllAsync(cancel);

    public void Play(int voiceId, AudioClip clip, bool loop, float volume)
    {
        if (IsSilent) return;
        try
        {
            StopVoice(voiceId);
            var effect = EffectFor(clip);
            if (effect == null) return;
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Clamp(volume);
            _voices[voiceId] = instance;
            instance.Play();
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            Handle(e);
        }
    }

    public void Stop(int voiceId)
    {
        if (IsSilent) return;
        try
        {
            StopVoice(voiceId);
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            Handle(e);
        }
    }

    public void Pause(int voiceId)
    {
        if (IsSilent || !_voices.TryGetValue(voiceId, out var instance)) return;
        try
        {
            if (instance.State == SoundState.Playing) instance.Pause();
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            Handle(e);
        }
    }

    public void Resume(int voiceId)
    {
        if (IsSilent || !_voices.TryGetValue(voiceId, out var instance)) return;
        try
        {
            if (instance.State == SoundState.Paused) instance.Resume();
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            Handle(e);
        }
    }

    public void SetVolume(int voiceId, float volume)
    {
        if (IsSilent || !_voices.TryGetValue(voiceId, out var instance)) return;
        try
        {
            instance.Volume = Clamp(volume);
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            Handle(e);
        }
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (IsSilent) return;
        try
        {
            // MonoGame keeps fire-and-forget instances in its own pool; false means the pool is full.
            if (EffectFor(clip) is { } effect && !effect.Play(Clamp(volume), 0f, 0f)) ReportOnce("limit", TooMany);
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            Handle(e);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        ReleaseAll();
        IsSilent = true;
    }

    private SoundEffect? EffectFor(AudioClip clip)
    {
        if (_effects.TryGetValue(clip.name, out var effect)) return effect;
        if (!_sounds.Contains(clip.name))
        {
            ReportOnce(clip.name, $"The sound '{clip.name}' has no recipe; it plays silently.");
            _effects[clip.name] = null;
            return null;
        }
        // The effect keeps its own copy of the samples for the rest of the run.
        effect = new SoundEffect(_sounds.Take(clip.name), GameSounds.SampleRate, AudioChannels.Mono) { Name = clip.name };
        _effects[clip.name] = effect;
        return effect;
    }

    private void StopVoice(int voiceId)
    {
        if (!_voices.Remove(voiceId, out var instance)) return;
        instance.Stop();
        instance.Dispose();
    }

    private static bool IsAudioFailure(Exception e) => e is InstancePlayLimitException || IsDeviceFailure(e);

    private void Handle(Exception e)
    {
        if (e is InstancePlayLimitException) ReportOnce("limit", TooMany);
        else GoSilent(e);
    }

    // The device is missing or OpenAL cannot start: MonoGame says so with its own exception, or the native
    // library fails to load, or its static set-up fails and every later use throws the same.
    private static bool IsDeviceFailure(Exception e) => e is NoAudioHardwareException or DllNotFoundException or EntryPointNotFoundException
        or TypeInitializationException || e is InvalidOperationException && e.Message.Contains("OpenAL", StringComparison.Ordinal);

    private void GoSilent(Exception e)
    {
        IsSilent = true;
        var reason = (e is TypeInitializationException { InnerException: { } inner } ? inner.Message : e.Message)
            .Replace(", see console output for details", "", StringComparison.Ordinal);
        _log($"No audio device ({e.GetType().Name}: {reason}); the game runs silent.");
        try
        {
            ReleaseAll();
        }
        catch (Exception again) when (IsDeviceFailure(again))
        {
            // The device is already gone; the handles die with the process.
        }
    }

    private void ReleaseAll()
    {
        foreach (var instance in _voices.Values) instance.Dispose();
        _voices.Clear();
        foreach (var effect in _effects.Values) effect?.Dispose();
        _effects.Clear();
    }

    private void ReportOnce(string key, string message)
    {
        if (_reported.Add(key)) _log(message);
    }

    private static float Clamp(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
}

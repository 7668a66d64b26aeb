using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Media;

/// <summary>Runs a callback in Update, so a test can act at a chosen frame as game code would.</summary>
public sealed class UpdateHook : Component
{
    public Action? OnUpdate { get; set; }
    protected override void Update() => OnUpdate?.Invoke();
}

/// <summary>An audio output that writes every call it gets as a line.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public List<string> Calls { get; } = new();
    public void Play(int voiceId, AudioClip clip, bool loop, float volume) => Calls.Add($"Play {voiceId} {clip.name} loop={loop} {volume:0.##}");
    public void Stop(int voiceId) => Calls.Add($"Stop {voiceId}");
    public void Pause(int voiceId) => Calls.Add($"Pause {voiceId}");
    public void Resume(int voiceId) => Calls.Add($"Resume {voiceId}");
    public void SetVolume(int voiceId, float volume) => Calls.Add($"SetVolume {voiceId} {volume:0.##}");
    public void PlayOneShot(AudioClip clip, float volume) => Calls.Add($"OneShot {clip.name} {volume:0.##}");
}

public static class MediaHosts
{
    /// <summary>A host around one scene "Test" whose sounds go to <paramref name="output"/>.</summary>
    public static EngineHost WithOutput(IAudioOutput output, Action<EngineHost> build)
    {
        var host = new EngineHost(new SceneLayout[] { new DelegateSceneLayout("Test", build) }, new EngineServices { Audio = output });
        host.LoadNow("Test");
        return host;
    }

    /// <summary>Calls <paramref name="action"/> in Update of frame <paramref name="frame"/>.</summary>
    public static UpdateHook AtFrame(this EngineHost host, long frame, Action action)
    {
        var go = host.CreateObject($"AtFrame{frame}");
        return go.AddComponent<UpdateHook>(u => u.OnUpdate = () =>
        {
            if (host.Time.frameCount == frame) action();
        });
    }

    public static double FrameTime(int count) => count * TestHost.Frame;
}

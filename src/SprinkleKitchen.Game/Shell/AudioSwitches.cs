using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The parents' sound switches (effects, praise voices, background tune), kept in the settings store and
/// handed to the host's audio, which silences a switched-off kind without changing what plays when.</summary>
public static class AudioSwitches
{
    public static string KeyOf(AudioCategory category) => category switch
    {
        AudioCategory.Effects => StoredKeys.SoundEffectsOff,
        AudioCategory.Voice => StoredKeys.VoiceOff,
        AudioCategory.Music => StoredKeys.MusicOff,
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, "Unknown sound kind."),
    };

    public static bool IsOn(EngineHost host, AudioCategory category) => host.Services.Settings.GetInt(KeyOf(category)) == 0;

    public static void Set(EngineHost host, AudioCategory category, bool on)
    {
        host.Services.Settings.SetInt(KeyOf(category), on ? 0 : 1);
        host.Audio.SetMuted(category, !on);
    }

    /// <summary>At the start of a run: the switches as a grown-up left them.</summary>
    public static void Apply(EngineHost host)
    {
        foreach (var category in Enum.GetValues<AudioCategory>()) host.Audio.SetMuted(category, !IsOn(host, category));
    }
}

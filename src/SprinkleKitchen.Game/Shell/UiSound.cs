using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Interface sounds from the sound bank, played once without a source.</summary>
public static class UiSound
{
    public static void Play(EngineHost host, string name) => host.Audio.PlayOneShot(SoundBank.Clip(name));
}

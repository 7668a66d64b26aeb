namespace SprinkleKitchen.Engine;

public sealed class NullAudioOutput : IAudioOutput
{
    public static readonly NullAudioOutput Instance = new();
}

namespace SprinkleKitchen.Engine;

/// <summary>What an entry of the play log records.</summary>
public enum SoundKind
{
    Play,
    OneShot,
    Stop,
    Pause,
    UnPause,
}

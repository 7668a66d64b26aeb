namespace SprinkleKitchen.Engine;

/// <summary>What a clip is to the listener, so that each kind can be switched off on its own: the sound
/// effects, the voices that speak or sing praise, and the background music.</summary>
public enum AudioCategory { Effects, Voice, Music }

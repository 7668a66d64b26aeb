namespace SprinkleKitchen.Engine;

/// <summary>A value of a float curve at a time (seconds from the clip's start).</summary>
public readonly record struct Keyframe(double time, float value);

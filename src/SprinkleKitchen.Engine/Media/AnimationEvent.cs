namespace SprinkleKitchen.Engine;

/// <summary>A call made once each time the clip's play position passes <see cref="time"/>.</summary>
public readonly record struct AnimationEvent(double time, Action action);

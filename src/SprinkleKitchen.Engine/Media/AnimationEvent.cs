namespace SprinkleKitchen.Engine;

/// <summary>A call made once each time the clip's play position passes <see cref="time"/>. A class: a clip holds few, and
/// a list of them shares the framework's compiled code rather than having its own compiled when the first clip plays.</summary>
public sealed record AnimationEvent(double time, Action action);

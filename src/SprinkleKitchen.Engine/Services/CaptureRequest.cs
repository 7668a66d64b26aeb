namespace SprinkleKitchen.Engine;

/// <summary>One picture a scene asked the screen capture for: the canvas region and the file's name.</summary>
public sealed record CaptureRequest(RectF Region, string Name);

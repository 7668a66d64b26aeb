namespace SprinkleKitchen.Engine;

/// <summary>How a full-screen ad ended: how long it showed (real seconds) and whether it was watched to the end.</summary>
public readonly record struct AdOverlayResult(double SecondsShown, bool Watched);

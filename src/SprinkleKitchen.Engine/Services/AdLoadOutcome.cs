namespace SprinkleKitchen.Engine;

/// <summary>How a load at the simulated ad network ends: filled, no ad to fill it, or a failed request.</summary>
public enum AdLoadOutcome { Fill, NoFill, LoadError }

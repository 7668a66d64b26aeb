namespace SprinkleKitchen.Game;

/// <summary>Marks a component's object reference that a scene layout may leave empty: one the game fills
/// while it runs (the object waiting for a reward), or one a component tests before use. Scene checks
/// skip these; every other reference must be filled by the layout.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OptionalReferenceAttribute : Attribute;

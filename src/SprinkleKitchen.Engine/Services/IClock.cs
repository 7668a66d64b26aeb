namespace SprinkleKitchen.Engine;

/// <summary>The wall clock, reached only through this service.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
}

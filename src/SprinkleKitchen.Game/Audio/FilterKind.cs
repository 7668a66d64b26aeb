namespace SprinkleKitchen.Game;

/// <summary>A one-pole filter: low-pass keeps what lies below the cutoff, high-pass what lies above it.</summary>
public enum FilterKind
{
    LowPass,
    HighPass,
}

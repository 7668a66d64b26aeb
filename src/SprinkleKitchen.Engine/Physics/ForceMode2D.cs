namespace SprinkleKitchen.Engine;

public enum ForceMode2D
{
    /// <summary>A force in newtons, applied over the whole next physics step.</summary>
    Force,
    /// <summary>A change of momentum, applied at once.</summary>
    Impulse,
}

namespace SprinkleKitchen.Engine;

public enum CollisionDetectionMode2D
{
    /// <summary>Contacts found at the end of each sub-step only: a body that moves more than its own size in one
    /// can pass through a thin collider.</summary>
    Discrete,
    /// <summary>Swept against every other collider, so a fast ball cannot pass through a wall or a brick.</summary>
    Continuous,
}

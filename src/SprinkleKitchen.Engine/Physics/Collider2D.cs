namespace SprinkleKitchen.Engine;

public abstract class Collider2D : Component
{
    public bool isTrigger { get; set; }
}

namespace SprinkleKitchen.Engine;

public sealed class Collision2D
{
    public Collision2D(Collider2D collider) => this.collider = collider;
    public Collider2D collider { get; }
    public GameObject gameObject => collider.gameObject;
}

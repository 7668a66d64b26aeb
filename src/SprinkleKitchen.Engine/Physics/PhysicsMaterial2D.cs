namespace SprinkleKitchen.Engine;

/// <summary>Surface of a solid collider. Contacts mix friction as the geometric mean and bounciness as the larger
/// of the two (Box2D's rule). Edits take effect at the next physics step.</summary>
public sealed class PhysicsMaterial2D
{
    public PhysicsMaterial2D() { }

    public PhysicsMaterial2D(float friction, float bounciness)
    {
        this.friction = friction;
        this.bounciness = bounciness;
    }

    public string name { get; set; } = "Default";
    public float friction { get; set; } = DefaultFriction;
    public float bounciness { get; set; }

    internal const float DefaultFriction = 0.4f;
}

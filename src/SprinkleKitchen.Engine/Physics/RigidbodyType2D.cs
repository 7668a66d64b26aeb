namespace SprinkleKitchen.Engine;

public enum RigidbodyType2D
{
    /// <summary>Moved by forces, gravity and contacts; written back to the transform each step.</summary>
    Dynamic,
    /// <summary>Moved by its velocity or <see cref="Rigidbody2D.MovePosition"/> only; pushes dynamic bodies.</summary>
    Kinematic,
    /// <summary>Never moves by itself; follows its transform.</summary>
    Static,
}

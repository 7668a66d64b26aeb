namespace SprinkleKitchen.Game;

/// <summary>The four pizza shapes, in the order the shape scene stores the choice in
/// <see cref="GameManager.PizzaShapeSelected"/>: every per-shape array of the pizza scenes is indexed by it.</summary>
public static class PizzaShapes
{
    public const int Round = 0;
    public const int Square = 1;
    public const int Heart = 2;
    public const int Star = 3;
    public const int Count = 4;

    /// <summary>The shapes' names as the art names them, by index.</summary>
    public static readonly string[] Names = ["round", "square", "heart", "star"];

    /// <summary>One object per shape, built in shape order (a loop: LINQ over the shape numbers is framework code
    /// the JIT compiles when a scene opens).</summary>
    public static T[] Each<T>(Func<int, T> build) where T : class
    {
        var built = new T[Count];
        for (var shape = 0; shape < Count; shape++) built[shape] = build(shape);
        return built;
    }

    /// <summary>The stored shape when it is one of the four, else null (a scene then shows no pizza).</summary>
    public static int? Chosen(GameManager game) => game.PizzaShapeSelected is >= 0 and < Count ? game.PizzaShapeSelected : null;
}

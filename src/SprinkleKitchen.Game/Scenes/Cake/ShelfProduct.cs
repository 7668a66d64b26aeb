namespace SprinkleKitchen.Game;

/// <summary>One product on the cake shop's shelves: its tag (and object name) and its place, row 0 the top board.</summary>
/// <remarks>A class, not a tuple: a list of tuples is framework code the JIT compiles when the shop opens.</remarks>
public sealed record ShelfProduct(string Tag, int Row, int Column);

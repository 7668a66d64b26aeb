namespace SprinkleKitchen.Game;

/// <summary>One grocery of the pizza shop: its name (and object name), its picture and its price in coins.</summary>
/// <remarks>A class, not a tuple: a list of tuples is framework code the JIT compiles when the shop opens.</remarks>
public sealed record PizzaGrocery(string Name, string Art, string Price);

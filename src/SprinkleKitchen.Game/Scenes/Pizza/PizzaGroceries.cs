namespace SprinkleKitchen.Game;

/// <summary>The six groceries a pizza needs, in shelf order (left to right) and in the order the checkout sells
/// them, each with its picture and its price in coins.</summary>
public static class PizzaGroceries
{
    public static readonly IReadOnlyList<PizzaGrocery> All =
    [
        new("Flour", "Pizza/flour", "3"),
        new("Tomatoes", "Pizza/tomatoes", "2"),
        new("Cheese", "Pizza/cheese", "5"),
        new("Pepperoni", "Pizza/pepperoni", "4"),
        new("Olives", "Pizza/olives", "2"),
        new("Mushrooms", "Pizza/mushrooms", "3"),
    ];
}

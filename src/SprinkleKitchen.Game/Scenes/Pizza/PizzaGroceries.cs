namespace SprinkleKitchen.Game;

/// <summary>The six groceries a pizza needs, in shelf order (left to right) and in the order the checkout sells
/// them, each with its picture and its price in coins.</summary>
public static class PizzaGroceries
{
    public static readonly IReadOnlyList<(string Name, string Art, string Price)> All =
    [
        ("Flour", "Pizza/flour", "3"),
        ("Tomatoes", "Pizza/tomatoes", "2"),
        ("Cheese", "Pizza/cheese", "5"),
        ("Pepperoni", "Pizza/pepperoni", "4"),
        ("Olives", "Pizza/olives", "2"),
        ("Mushrooms", "Pizza/mushrooms", "3"),
    ];
}

namespace SprinkleKitchen.Game;

/// <summary>The layers of a dressed-up ice cream, in the order they are drawn (the first at the back).</summary>
public enum IceCreamLayer
{
    Stand,
    Cone,
    Flavour,
    Sauce,
    Eyes,
    Ears,
    Horn,
}

namespace SprinkleKitchen.Game;

/// <summary>
/// What the child chose for each layer of the ice cream: the picture index of every layer, or -1 for a layer
/// not chosen (hidden). The flavour and the cone always show; a plain ice cream is the first flavour on the
/// first cone.
/// </summary>
public sealed record IceCreamLook(IReadOnlyList<int> Choices)
{
    public static readonly int LayerCount = Enum.GetValues<IceCreamLayer>().Length;

    public static readonly IceCreamLook Plain = new(Enumerable.Range(0, LayerCount)
        .Select(i => (IceCreamLayer)i is IceCreamLayer.Flavour or IceCreamLayer.Cone ? 0 : -1).ToArray());

    public int this[IceCreamLayer layer] => Choices[(int)layer];

    public bool Shows(IceCreamLayer layer) => this[layer] >= 0;

    public IceCreamLook With(IceCreamLayer layer, int choice)
    {
        var choices = Choices.ToArray();
        choices[(int)layer] = choice;
        return new IceCreamLook(choices);
    }
}

namespace SprinkleKitchen.Game;

/// <summary>
/// What the child chose for each layer of the ice cream: the picture index of every layer, or -1 for a layer
/// not chosen (hidden). The flavour and the cone always show; a plain ice cream is the first flavour on the
/// first cone.
/// </summary>
/// <remarks>The choices are kept as an array and worked with loops: LINQ or a list interface over numbers would be
/// framework code the JIT compiles on every line (the game's state holds a plain look from the start).</remarks>
public sealed record IceCreamLook
{
    public static readonly int LayerCount = Enum.GetValues(typeof(IceCreamLayer)).Length;

    public static readonly IceCreamLook Plain = new(PlainChoices());

    private readonly int[] _choices;

    private IceCreamLook(int[] choices) => _choices = choices;

    public IReadOnlyList<int> Choices => _choices;

    public int this[IceCreamLayer layer] => _choices[(int)layer];

    public bool Shows(IceCreamLayer layer) => this[layer] >= 0;

    public IceCreamLook With(IceCreamLayer layer, int choice)
    {
        var choices = (int[])_choices.Clone();
        choices[(int)layer] = choice;
        return new IceCreamLook(choices);
    }

    private static int[] PlainChoices()
    {
        var choices = new int[LayerCount];
        for (var i = 0; i < choices.Length; i++) choices[i] = (IceCreamLayer)i is IceCreamLayer.Flavour or IceCreamLayer.Cone ? 0 : -1;
        return choices;
    }
}

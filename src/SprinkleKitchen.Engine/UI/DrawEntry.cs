namespace SprinkleKitchen.Engine;

/// <summary>One drawable in draw order: its effective sorting order and its place in the hierarchy walk.</summary>
public readonly record struct DrawEntry(int SortingOrder, int Sequence, IDrawable Drawable);

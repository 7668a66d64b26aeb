namespace SprinkleKitchen.Engine;

/// <summary>A rectangle of pixels, x right and y down from the top-left pixel; empty when it has no area.</summary>
public readonly record struct DirtyRect(int X, int Y, int Width, int Height)
{
    public static readonly DirtyRect Empty = default;

    public bool IsEmpty => Width <= 0 || Height <= 0;
    /// <summary>One past the last column.</summary>
    public int Right => X + Width;
    /// <summary>One past the last row.</summary>
    public int Bottom => Y + Height;

    /// <summary>From the first and one-past-the-last column and row.</summary>
    public static DirtyRect FromBounds(int x, int y, int right, int bottom) =>
        right <= x || bottom <= y ? Empty : new DirtyRect(x, y, right - x, bottom - y);

    public bool Contains(int x, int y) => x >= X && x < Right && y >= Y && y < Bottom;

    /// <summary>The smallest rectangle holding both; an empty rectangle adds nothing.</summary>
    public DirtyRect Union(DirtyRect other)
    {
        if (other.IsEmpty) return this;
        if (IsEmpty) return other;
        return FromBounds(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));
    }

    public override string ToString() => IsEmpty ? "empty" : $"({X}, {Y}) {Width}×{Height}";
}

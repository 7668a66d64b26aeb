namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// A picture's rows sent to the GPU a strip at a time, so that a large background spreads its upload over a few
/// frames instead of stalling one. Each strip is as many whole rows as fit the bytes a frame still has, and at least
/// one row, so an upload always moves on.
/// </summary>
public sealed class RowStrips(int width, int height)
{
    private readonly long _rowBytes = (long)width * 4;

    public int Width { get; } = width;
    public int Height { get; } = height;
    /// <summary>The first row not sent yet.</summary>
    public int NextRow { get; private set; }
    public bool IsComplete => NextRow >= Height;

    /// <summary>The next strip within <paramref name="budgetBytes"/>: its first row and row count (0 rows once complete).</summary>
    public (int Row, int Rows) Next(long budgetBytes)
    {
        var left = Height - NextRow;
        if (left <= 0) return (NextRow, 0);
        var rows = (int)Math.Clamp(budgetBytes / Math.Max(_rowBytes, 1), 1, left);
        var row = NextRow;
        NextRow += rows;
        return (row, rows);
    }

    public long BytesOf(int rows) => rows * _rowBytes;
}

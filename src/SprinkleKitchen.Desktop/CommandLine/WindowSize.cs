using System.Globalization;

namespace SprinkleKitchen.Desktop.CommandLine;

/// <summary>A window size in pixels, written "WxH" on the command line (1280x720).</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinimumSide = 160;
    public const int MaximumSide = 16384;

    public static readonly WindowSize Default = new(1280, 720);

    public static bool TryParse(string? text, out WindowSize size, out string error)
    {
        size = default;
        error = "";
        var parts = (text ?? "").Trim().Split('x', 'X', '×');
        if (parts.Length != 2 ||
            !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
        {
            error = $"'{text}' is not a window size: write it as WIDTHxHEIGHT, for example 1280x720.";
            return false;
        }
        if (w < MinimumSide || h < MinimumSide || w > MaximumSide || h > MaximumSide)
        {
            error = $"The window size {w}x{h} is out of range: each side must be {MinimumSide} to {MaximumSide} pixels.";
            return false;
        }
        size = new WindowSize(w, h);
        return true;
    }

    /// <summary>This size if it fits a screen of <paramref name="screenWidth"/> x <paramref name="screenHeight"/>;
    /// otherwise the largest size of the same shape that does (never below <see cref="MinimumSide"/>).</summary>
    public WindowSize FitInside(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || (Width <= screenWidth && Height <= screenHeight)) return this;
        var scale = Math.Min((double)screenWidth / Width, (double)screenHeight / Height);
        return new WindowSize(Math.Max(MinimumSide, (int)Math.Floor(Width * scale)), Math.Max(MinimumSide, (int)Math.Floor(Height * scale)));
    }

    public override string ToString() => $"{Width}x{Height}";
}

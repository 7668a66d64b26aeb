namespace SprinkleKitchen.Desktop.Text;

/// <summary>The TTF file the game draws its texts with.</summary>
public sealed record FontChoice(string Path, string Family);

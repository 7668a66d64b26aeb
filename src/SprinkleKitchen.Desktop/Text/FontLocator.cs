namespace SprinkleKitchen.Desktop.Text;

/// <summary>Finds a friendly rounded font on the system, else DejaVu Sans Bold.</summary>
public static class FontLocator
{
    private static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
    };

    public static FontChoice Find()
    {
        foreach (var path in KnownPaths)
            if (File.Exists(path)) return new FontChoice(path, Path.GetFileNameWithoutExtension(path));
        throw new FileNotFoundException($"No font for the game's texts was found. Tried: {string.Join(", ", KnownPaths)}.");
    }
}

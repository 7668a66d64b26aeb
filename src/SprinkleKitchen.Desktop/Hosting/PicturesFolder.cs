namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>Where the game keeps the pictures a child takes of their creations: <c>$XDG_PICTURES_DIR</c> (when it is
/// an absolute path), else <c>~/Pictures</c>, in a folder of the game's own.</summary>
public static class PicturesFolder
{
    public const string AppFolder = "Sprinkle Kitchen";

    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(Func<string, string?> environment, string home)
    {
        var xdg = environment("XDG_PICTURES_DIR");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, "Pictures");
        return Path.Combine(root, AppFolder);
    }
}

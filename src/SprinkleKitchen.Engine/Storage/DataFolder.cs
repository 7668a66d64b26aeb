namespace SprinkleKitchen.Engine;

/// <summary>Where the app keeps its files: the override when given (a command-line data folder), else the
/// user data folder of the platform: <c>$XDG_DATA_HOME/app</c> or <c>~/.local/share/app</c> on Linux,
/// <c>LocalApplicationData/app</c> elsewhere. The folder is only named here, not created.</summary>
public static class DataFolder
{
    public static string Resolve(string appFolderName, string? overrideDir) =>
        Resolve(appFolderName, overrideDir, OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    internal static string Resolve(string appFolderName, string? overrideDir, bool isLinux,
        Func<string, string?> environment, string homeDir, string localAppData)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appFolderName);
        if (appFolderName.IndexOfAny(['/', '\\']) >= 0 || appFolderName is "." or "..")
            throw new ArgumentException($"'{appFolderName}' is not a single folder name.", nameof(appFolderName));

        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);

        if (isLinux)
        {
            // The XDG base-directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
            var xdg = environment("XDG_DATA_HOME");
            var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(homeDir, ".local", "share");
            return Path.Combine(root, appFolderName);
        }
        return Path.Combine(localAppData, appFolderName);
    }
}

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>Holds the screen saver (and screen blanking) off through SDL, or allows it again.</summary>
internal static class ScreenSaver
{
    private delegate void Call();
    private delegate int Query();

    private static readonly Call? Disable = SdlLibrary.Export<Call>("SDL_DisableScreenSaver");
    private static readonly Call? Enable = SdlLibrary.Export<Call>("SDL_EnableScreenSaver");
    private static readonly Query? IsEnabled = SdlLibrary.Export<Query>("SDL_IsScreenSaverEnabled");

    /// <summary>Returns whether the screen saver is now allowed (null where SDL cannot be reached).</summary>
    public static bool? Allow(bool allowed)
    {
        (allowed ? Enable : Disable)?.Invoke();
        return IsEnabled == null ? null : IsEnabled() != 0;
    }
}

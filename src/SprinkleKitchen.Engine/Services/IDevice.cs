namespace SprinkleKitchen.Engine;

/// <summary>The device and app: memory, going to and returning from the background, keeping the screen
/// awake, and opening a web address.</summary>
public interface IDevice
{
    /// <summary>System memory in MB.</summary>
    int SystemMemoryMB { get; }
    bool KeepScreenAwake { get; set; }
    /// <summary>Raised with true when the app goes to the background (or is covered by a full-screen ad),
    /// false when it comes back.</summary>
    event Action<bool>? ApplicationPause;
    /// <summary>Opens an http or https address in the user's browser; any other address is refused.
    /// <paramref name="finished"/> is called once, on any thread, with null when the browser took the address
    /// or with the reason nothing opened.</summary>
    void OpenUrl(string address, Action<string?> finished);
}

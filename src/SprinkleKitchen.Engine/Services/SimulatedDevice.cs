namespace SprinkleKitchen.Engine;

/// <summary>A device for headless runs: memory as configured, pause events raised by the host or a test,
/// and opened addresses recorded instead of opened.</summary>
public sealed class SimulatedDevice(int systemMemoryMB = 4096) : IDevice
{
    private readonly List<string> _opened = new();

    public int SystemMemoryMB { get; set; } = systemMemoryMB;
    public bool KeepScreenAwake { get; set; }
    public IReadOnlyList<string> OpenedAddresses => _opened;
    public event Action<bool>? ApplicationPause;

    public void OpenUrl(string address, Action<string?> finished)
    {
        if (!WebAddress.IsOpenable(address, out var uri))
        {
            finished(WebAddress.Refusal);
            return;
        }
        _opened.Add(uri!.AbsoluteUri);
        finished(null);
    }

    public void RaisePause(bool paused) => ApplicationPause?.Invoke(paused);
}

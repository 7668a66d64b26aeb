namespace SprinkleKitchen.Engine;

/// <summary>The screen capture of a host with no screen: it records each region asked for and answers at the next
/// frame with a made-up path under <see cref="Folder"/>, or with <see cref="FailWith"/> when that is set.</summary>
public sealed class RecordingScreenCapture : IScreenCapture
{
    private readonly MainThreadQueue _mainThread;
    private readonly List<CaptureRequest> _requests = new();

    public RecordingScreenCapture(MainThreadQueue mainThread, string folder = "/pictures/Sprinkle Kitchen")
    {
        _mainThread = mainThread;
        Folder = folder;
    }

    public string Folder { get; }
    public IReadOnlyList<CaptureRequest> Requests => _requests;
    /// <summary>When set, every save fails with this reason (a folder that cannot be written).</summary>
    public string? FailWith { get; set; }
    /// <summary>Answer that nothing was kept (neither a path nor a failure), as a run with no screen does.</summary>
    public bool KeepsNothing { get; init; }

    public void SaveRegion(RectF canvasRegion, string name, Action<ScreenCaptureResult> done)
    {
        _requests.Add(new CaptureRequest(canvasRegion, name));
        var result = FailWith != null ? new ScreenCaptureResult(null, FailWith)
            : KeepsNothing ? new ScreenCaptureResult(null, null)
            : new ScreenCaptureResult(System.IO.Path.Combine(Folder, name + ".png"), null);
        _mainThread.Enqueue(() => done(result));
    }
}

namespace SprinkleKitchen.Engine;

/// <summary>What became of a saved picture: the file's path, or why none was written (neither, where the host keeps
/// no pictures at all, as a run with no screen).</summary>
public readonly record struct ScreenCaptureResult(string? Path, string? Failure)
{
    public bool Saved => Path != null;
}

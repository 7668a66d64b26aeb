namespace SprinkleKitchen.Engine;

/// <summary>What became of a saved picture: the file's path, or why none was written.</summary>
public readonly record struct ScreenCaptureResult(string? Path, string? Failure)
{
    public bool Saved => Path != null;
}

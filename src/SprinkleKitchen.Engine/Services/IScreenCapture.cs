namespace SprinkleKitchen.Engine;

/// <summary>
/// Saves a picture of part of the screen, as the player sees it, where the platform keeps the user's pictures.
/// The region is in canvas units (the 1920 × 1080 canvas, y up, origin at the centre). The picture is taken from
/// the frame drawn after the call, before anything the game shows later; <c>done</c> runs on the frame loop once
/// the file is written or could not be.
/// </summary>
public interface IScreenCapture
{
    /// <summary>The folder the pictures go to, for showing to a grown-up.</summary>
    string Folder { get; }

    void SaveRegion(RectF canvasRegion, string name, Action<ScreenCaptureResult> done);
}

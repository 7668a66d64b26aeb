namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>Where one window frame's CPU time went: the engine step, the draw submission and, inside it, picture
/// uploads; what else happened in it (labels drawn into their textures, pictures not there yet, collections, a
/// scene built), so that a slow frame can be told apart from its neighbours.</summary>
public readonly record struct FrameBreakdown(
    double UpdateMillis,
    double DrawMillis,
    double UploadMillis,
    long UploadBytes,
    int LabelsBaked,
    int PicturesMissing,
    int Gen0,
    int Gen1,
    int Gen2,
    double GcPauseMillis,
    long AllocatedBytes,
    bool Built);

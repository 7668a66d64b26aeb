namespace SprinkleKitchen.Engine;

/// <summary>
/// What a full-screen ad shows: a house ad of one of the game's own dishes.
/// <para><see cref="CloseAfterSeconds"/>: the close button appears once the ad has shown this long.
/// <see cref="WatchSeconds"/>: how long it must show to count as watched to the end (a rewarded video
/// earns its reward then); 0 counts any showing as watched.</para>
/// </summary>
public sealed record AdOverlayContent(
    AdOverlayKind Kind,
    string Headline,
    string? PictureKey = null,
    double CloseAfterSeconds = 0,
    double WatchSeconds = 0);

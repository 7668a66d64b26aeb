namespace SprinkleKitchen.Engine;

/// <summary>
/// Where the ad network shows a full-screen ad over the game, as a phone does.
/// <para>Any thread may call <see cref="Show"/>; the ad appears at the start of the next frame. The app
/// pause (<c>IDevice.ApplicationPause(true)</c>) is raised as it appears and the game is not stepped while
/// it shows. When the player closes it, <c>ApplicationPause(false)</c> is raised and then
/// <c>onClosed</c> runs, both on the main thread. An ad asked for while another shows follows it.</para>
/// </summary>
public interface IAdOverlay
{
    /// <summary>Whether an ad covers the game now (or is about to).</summary>
    bool IsShowing { get; }

    void Show(AdOverlayContent content, Action<AdOverlayResult> onClosed);
}

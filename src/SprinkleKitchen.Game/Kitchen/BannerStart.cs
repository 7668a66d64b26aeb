namespace SprinkleKitchen.Game;

/// <summary>What a kitchen scene does with the banners as it starts, in the order its design gives.</summary>
public enum BannerStart
{
    /// <summary>Hide the large banner, then show the ordinary one (most kitchen scenes).</summary>
    HideLargeShowBanner,
    /// <summary>Show the ordinary banner, then hide the large one.</summary>
    ShowBannerHideLarge,
    /// <summary>Hide the ordinary banner and then the large one (a scene that wants the whole screen).</summary>
    HideBoth,
}

using System.Numerics;

namespace SprinkleKitchen.Game;

/// <summary>What the balloons object of a finish holds: balloons rising, and optionally a burst of stars and a
/// win banner at one point. With <see cref="StarsOverBanner"/> the stars are drawn in front of the banner.</summary>
public sealed record CelebrationStyle(BalloonRise Balloons, WinBanner? Banner = null, ParticleLook? Stars = null)
{
    public bool StarsOverBanner { get; init; }

    /// <summary>Kitchen balloons, win stars and <paramref name="banner"/>, the stars bursting where the banner stands.</summary>
    public static CelebrationStyle KitchenWin(WinBanner banner, bool starsOverBanner = false) =>
        new(BalloonRise.Kitchen, banner, ParticleLooks.WinStars) { StarsOverBanner = starsOverBanner };

    /// <summary>Only the shop's balloons; the scene adds its own pieces to the group.</summary>
    public static readonly CelebrationStyle ShopBalloons = new(BalloonRise.Shop);

    internal Vector2 StarsAt => Banner?.At ?? Vector2.Zero;
}

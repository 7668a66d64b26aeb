namespace SprinkleKitchen.Game;

/// <summary>The ordinary banner's size: the ads SDK's standard banner or its smart (full-width) banner.</summary>
public enum AdSizes
{
    normalBanner = 0,
    SmartBanner = 1,
}

namespace SprinkleKitchen.Game;

/// <summary>
/// Every web address the game can open, in one place for whoever ships the game to set (see the README).
/// Each opens in the browser only after a grown-up passes the gate, and only as https.
/// </summary>
public static class WebLinks
{
    /// <summary>The maker's other games (the menu's more-games button).</summary>
    public const string MoreGames = "https://sprinkle-kitchen.example/games";
    /// <summary>This game's page where it can be rated (the rate-us dialog).</summary>
    public const string RateUs = "https://sprinkle-kitchen.example/rate";
    /// <summary>The privacy policy on the web; the same text as docs/privacy.md, which the game also shows itself.</summary>
    public const string PrivacyPolicy = "https://sprinkle-kitchen.example/privacy";
    /// <summary>The cross-promotion button of the cake-type screen.</summary>
    public const string CrossPromote = "https://sprinkle-kitchen.example/more-fun";
}

namespace SprinkleKitchen.Engine;

/// <summary>
/// How the simulated ad network behaves. Every load finishes <see cref="LatencySeconds"/> after it was asked
/// for and fills with probability <see cref="Fill"/> (drawn from a random source seeded with
/// <see cref="Seed"/>). Full-screen ads show one of
/// <see cref="HouseAds"/> in turn.
/// </summary>
public sealed record AdNetworkSettings
{
    public const double DefaultFill = 1.0;
    public const double DefaultLatencySeconds = 1.0;

    public double Fill { get; init; } = DefaultFill;
    public double LatencySeconds { get; init; } = DefaultLatencySeconds;
    public int Seed { get; init; }
    public IReadOnlyList<HouseAd> HouseAds { get; init; } = [new HouseAd("Yummy!", "")];
    /// <summary>The close button of an interstitial appears after this long.</summary>
    public double InterstitialCloseSeconds { get; init; } = 3;
    /// <summary>A rewarded video plays this long; its close button appears at its end, which earns the reward.</summary>
    public double RewardedVideoSeconds { get; init; } = 5;
    public double AppOpenCloseSeconds { get; init; } = 2;
}

namespace SprinkleKitchen.Engine;

/// <summary>What a rewarded ad grants: a reward type named by the ad network and an amount.</summary>
public readonly record struct Reward(string Type, double Amount);

namespace SprinkleKitchen.Engine;

/// <summary>The revenue of one paid event: an ISO 4217 currency code and a value in micros of that currency.</summary>
public readonly record struct AdValue(string CurrencyCode, long Value);

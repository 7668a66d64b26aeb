namespace SprinkleKitchen.Engine;

/// <summary>One of the game's own dishes that the simulated ad network shows: a headline and a picture key.</summary>
public sealed record HouseAd(string Headline, string PictureKey);

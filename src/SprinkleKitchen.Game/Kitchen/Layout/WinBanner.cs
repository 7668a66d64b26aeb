using System.Numerics;

namespace SprinkleKitchen.Game;

/// <summary>The ribbon of a win with its word, popping in when the celebration shows.</summary>
public sealed record WinBanner(string Word, Vector2 At, Vector2 WordSize, float FontSize)
{
    public static WinBanner WellDone(Vector2 at) => new("Well done!", at, new Vector2(700, 120), 96);
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A child hammering the screen: each move is a tap, a drag (straight, over one to ten frames), a press
/// held for up to a second and let go somewhere else, or a pause of up to two seconds, anywhere on the
/// screen, drawn from a seeded random source so a run can be played again.
/// </summary>
public sealed class RandomInputPlayer(HeadlessDriver driver, int seed)
{
    private readonly Random _random = new(seed);

    public HeadlessDriver Driver { get; } = driver;

    /// <summary>One random move.</summary>
    public void Play()
    {
        switch (_random.Next(4))
        {
            case 0: Driver.Tap(Anywhere()); break;
            case 1: Driver.Drag(Anywhere(), Anywhere(), frames: 1 + _random.Next(10)); break;
            case 2:
                Driver.Press(Anywhere());
                Driver.Advance(_random.NextDouble());
                Driver.Release(Anywhere());
                break;
            default: Driver.Advance(_random.NextDouble() * 2); break;
        }
    }

    private Vector2 Anywhere() =>
        new(_random.NextSingle() * Driver.Host.Screen.Width, _random.NextSingle() * Driver.Host.Screen.Height);
}

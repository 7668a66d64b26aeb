using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>A child hammering the screen: random taps, drags and long presses on every scene of the build
/// must never throw, and nothing may log an error.</summary>
public class RandomInputSoakTests
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var layout in GameSetup.CreateBuild()) data.Add(layout.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_input_never_breaks_a_scene(string scene)
    {
        var run = GameRun.Start(scene);
        var random = new Random(scene.Sum(c => c) * 31 + 1234); // a stable seed per scene
        var screen = new Vector2(run.Host.Screen.Width, run.Host.Screen.Height);
        Vector2 Anywhere() => new(random.NextSingle() * screen.X, random.NextSingle() * screen.Y);

        for (var i = 0; i < 150; i++)
        {
            switch (random.Next(4))
            {
                case 0: run.Driver.Tap(Anywhere()); break;
                case 1: run.Driver.Drag(Anywhere(), Anywhere(), frames: 1 + random.Next(10)); break;
                case 2:
                    run.Driver.Press(Anywhere());
                    run.Driver.Advance(random.NextDouble());
                    run.Driver.Release(Anywhere());
                    break;
                default: run.Driver.Advance(random.NextDouble() * 2); break;
            }
        }

        Assert.DoesNotContain(run.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}

/*
 * Lets AutoPlayer tap its way from a started run into the cake line, then checks the first scenes,
 * the stored choice and the logs; a second test covers the constructor's range check.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class AutoPlayerTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 1)]
    [InlineData(8, 2)]
    public void The_scripted_player_goes_from_the_splash_into_the_cake_line_by_taps_alone(int cakeType, int layersBeyondFirst)
    {
        var run = GameRun.Start();
        var scenes = new List<string>();
        run.Host.Scenes.SceneActivated += s => scenes.Add(s.name);

        new AutoPlayer(cakeType).Run(run.Driver, maxGameSeconds: 120);

        Assert.Equal(new[] { SceneCatalog.MenuScene, SceneCatalog.SelectionScene2, SceneCatalog.SelectionScene }, scenes.Take(3));
        Assert.Equal(cakeType, run.Game.CakeSelected);
        // LayersRequired counts the layers after the first, cakeType mod 3: type 4 gives 1 and
        // type 8 gives 2.
        Assert.Equal(layersBeyondFirst, run.Game.LayersRequired);
        Assert.Contains(run.Analytics, e => e.Contains("Category") && e.Contains("Cake"));
        Assert.DoesNotContain(run.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_cake_type_outside_the_nine_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AutoPlayer(9));
    }
}

/*
 * Checks that the autoplay thread advances the game only when the window's thread calls Tick, and
 * that it ends cleanly. One test ticks until the line is finished, comparing the frame counter
 * around each call; the other disposes the player midway and watches that counter stay still.
 */
using SprinkleKitchen.Desktop.Hosting;

namespace SprinkleKitchen.Game.Tests.Desktop;

/// <summary>The scripted player on its own thread, handing frames to the window's thread one at a time.</summary>
public class WindowAutoplayTests
{
    [Fact]
    public void Each_window_frame_lets_the_player_step_exactly_one_frame_until_the_line_is_played()
    {
        var run = GameRun.Start(SceneCatalog.SelectionScene2);
        using var autoplay = new WindowAutoplay(run.Host, cakeType: 3, maxSeconds: 900);
        var ticks = 0;
        // The tick limit turns a player that never finishes into a failed assertion instead of an
        // endless loop.
        while (!autoplay.IsDone && ticks < 200_000)
        {
            var before = run.Host.Time.frameCount;
            autoplay.Tick();
            ticks++;
            // The tick on which the player finishes is exempt, as it need not step a frame.
            if (!autoplay.IsDone) Assert.Equal(before + 1, run.Host.Time.frameCount);
        }

        Assert.True(autoplay.IsDone);
        Assert.Equal(SceneCatalog.PackingScene2, run.Scene);
        Assert.Contains("autoplay: 'PackingScene2' did not go on to another scene; stopping here", run.LogTexts);
    }

    [Fact]
    public void Closing_the_window_mid_line_stops_the_player_and_leaves_the_game_alone()
    {
        var run = GameRun.Start(SceneCatalog.SelectionScene2);
        var autoplay = new WindowAutoplay(run.Host, cakeType: 0, maxSeconds: 900);
        for (var i = 0; i < 300; i++) autoplay.Tick();
        autoplay.Dispose();
        var frames = run.Host.Time.frameCount;
        // Gives a player thread that outlived Dispose time to step the game and be caught.
        Thread.Sleep(50);
        Assert.Equal(frames, run.Host.Time.frameCount);
        Assert.DoesNotContain(run.Host.Log.Lines, l => l.Level == SprinkleKitchen.Engine.LogLevel.Error);
    }
}

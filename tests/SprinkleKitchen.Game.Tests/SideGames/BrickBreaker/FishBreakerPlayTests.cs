/*
 * Plays the fish breaker scene in a full game run, once to the win with the scripted player and
 * once broken off by the close button. Both ways out must lead to SelectionScene2, and the tests
 * step the driver until the scene changes, failing if that takes too long.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class FishBreakerPlayTests
{
    [Fact]
    public void The_scripted_player_frees_every_fish_and_next_leaves_for_the_category_screen_through_the_slider()
    {
        var run = GameRun.Start(SceneCatalog.FishBreaker);
        var player = new FishBreakerWalkthrough(run.Driver);
        Assert.NotNull(run.Host.Find("PaddleHint"));
        run.Driver.Step();
        Assert.Contains(nameof(AdsHandler.hideBigBannerAd), run.AdCalls);
        player.WinTheGame();
        Assert.Null(run.Host.Find("PaddleHint")); // gone once the submarine was taken
        Assert.Equal(0, run.Game.BrickBreaker);
        // With the catcher gone nothing sends the ball back up, which the wait for its fall below
        // depends on.
        Assert.Null(run.Host.Find(Ball.CatcherName));
        Assert.True(run.Host.Find("BaloonParticle")!.activeSelf);

        // The ball is let go: it falls out below the screen.
        var ball = run.Driver.Find(Brick.BallName).transform;
        run.Driver.AdvanceUntil(() => ball.position.Y < -6, 60, "the ball to fall away");

        // Remembers how many ad calls came before, so that the single interstitial expected below
        // is one made on leaving.
        var adsBefore = run.AdCalls.Count;
        player.PressNext();
        Assert.NotNull(run.Host.Find("LoadingScreen"));
        run.Driver.AdvanceUntil(() => run.Scene != SceneCatalog.FishBreaker, 5, "the category screen");
        Assert.Equal(SceneCatalog.SelectionScene2, run.Scene);
        Assert.Single(run.AdCalls.Skip(adsBefore), c => c.StartsWith("showInterstitial"));
        Assert.Contains("ad", run.LogTexts);
    }

    [Fact]
    public void The_back_button_leaves_for_the_category_screen_in_the_middle_of_a_game()
    {
        var run = GameRun.Start(SceneCatalog.FishBreaker);
        // Two seconds of running without a player leave the game unfinished when the button is
        // tapped.
        run.Driver.Advance(2);
        run.Driver.Tap(FinishCelebration.CloseButtonName);
        run.Driver.AdvanceUntil(() => run.Scene != SceneCatalog.FishBreaker, 5, "the category screen");
        Assert.Equal(SceneCatalog.SelectionScene2, run.Scene);
    }
}

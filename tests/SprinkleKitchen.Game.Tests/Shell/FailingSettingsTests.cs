using Microsoft.Data.Sqlite;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>A disk that fills up in the middle of a run: every write of the settings file fails from then on.
/// The scenes must play on exactly as with a working disk, and the values count for the rest of the run.</summary>
public class FailingSettingsTests
{
    /// <summary>Reads work; every write fails the way the SQLite store fails on a full disk.</summary>
    private sealed class FullDiskStore : ISettingsStore
    {
        public int Writes;
        public int GetInt(string key) => 0;
        public void SetInt(string key, int value)
        {
            Writes++;
            throw new SettingsStoreException("The settings store in '/data' failed: database or disk is full",
                new SqliteException("database or disk is full", 13));
        }
    }

    public static TheoryData<string, string> WritePoints => new()
    {
        { "category screen opening", StoredKeys.LevelSelectionOneTime },
        { "second cake press", StoredKeys.CakeSelectionRepeaters },
        { "end of the cake line", StoredKeys.SelRewDonut },
    };

    [Theory]
    [MemberData(nameof(WritePoints))]
    public void A_failing_write_leaves_the_scene_playing_and_the_value_counting_for_the_run(string point, string key)
    {
        var disk = new FullDiskStore();
        var logged = new List<string>();
        var run = GameRun.Start(settings: new FallbackSettingsStore(disk, "/data/settings.db", logged.Add));
        run.Game.CakeSelected = 7;
        run.Game.isOlive = true;

        switch (point)
        {
            case "category screen opening":
                run.Enter(SceneCatalog.SelectionScene2);
                var screen = run.Driver.Find("CategoryController").GetComponent<SelectionScene2>()!;
                // The opening sequence went on past the write: state reset, buttons slid in, intro stopped.
                Assert.Equal(0, run.Game.CakeSelected);
                Assert.False(run.Game.isOlive);
                Assert.Equal(screen.ContentEndPos.transform.localPosition.X, screen.Content.transform.localPosition.X, 1);
                Assert.False(screen.contentAnimation.enabled);
                // A second visit in the same run does not send the one-time event again.
                run.Enter(SceneCatalog.MenuScene);
                run.Enter(SceneCatalog.SelectionScene2);
                Assert.Single(run.Analytics, e => e == "OneTimeEvent {LevelSelection: AMAnalytics}");
                break;
            case "second cake press":
                run.Enter(SceneCatalog.SelectionScene2);
                for (var i = 0; i < 2; i++)
                {
                    if (run.Scene != SceneCatalog.SelectionScene2) run.Enter(SceneCatalog.SelectionScene2);
                    run.Tap("CakeBtn");
                }
                Assert.Contains("Cake selection repeat", run.LogTexts);
                Assert.Equal(SceneCatalog.SelectionScene, run.Scene);
                break;
            case "end of the cake line":
                run.Enter(SceneCatalog.PackingScene2, 0.5);
                Assert.Equal(SceneCatalog.PackingScene2, run.Scene);
                break;
        }

        Assert.Equal(1, run.Settings.GetInt(key));
        // Logged once with its reason, whatever else was written after it.
        var line = Assert.Single(logged);
        Assert.Equal("Settings could not be saved in '/data/settings.db': the disk is full. " +
                     "The game goes on with its settings kept in memory for the rest of this run.", line);
        Assert.Equal(1, disk.Writes);
    }

    [Fact]
    public void A_lock_opened_by_its_video_stays_open_for_the_run_when_its_key_cannot_be_saved()
    {
        var disk = new FullDiskStore();
        var logged = new List<string>();
        var run = GameRun.StartWithoutSplash(GameSetup.FirstScene, settings: new FallbackSettingsStore(disk, "/data/settings.db", logged.Add),
            ads: new AdNetworkSettings { Fill = 1, LatencySeconds = 0.5 });
        run.Driver.AdvanceUntil(() => run.Host.Time.time > 9.2 && AdmobMediation.instance(run.Host)?.HP_rewardedAd != null, 30, "the ads to start");
        run.Driver.Advance(0.6);
        run.Enter(SceneCatalog.SelectionScene2);

        Assert.True(RewardedLockPlayer.OpenOver(run.Driver, "PizzaBtn"));
        Assert.Equal(1, run.Settings.GetInt(StoredKeys.SelRewPizza));
        run.Enter(SceneCatalog.MenuScene);
        run.Enter(SceneCatalog.SelectionScene2);
        Assert.Null(run.Host.Find(StoredKeys.SelRewPizza));
        Assert.Single(logged);
    }
}

/*
 * Tests the background music that LineTune picks from the active scene. One test walks a run
 * through several scenes and compares the tune at each activation with the audio play log; the
 * other asks TuneFor for the first scene of each line and checks the clips in SoundBank.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class LineTuneTests
{
    [Fact]
    public void The_line_s_tune_plays_on_across_its_scenes_changes_with_the_line_and_stops_on_the_menus()
    {
        var run = GameRun.Start();
        // The splash makes this persistent object, so the run has to begin there.
        var tune = LineTune.instance(run.Host)!;
        var plays = new List<string>();
        // Read at the moment of activation, so the tune must already have changed by then. On the
        // category screen nothing follows the colon because no tune plays.
        run.Host.Scenes.SceneActivated += s => plays.Add($"{s.name}: {tune.Playing}");

        foreach (var scene in new[] { SceneCatalog.CakeShopping, SceneCatalog.MakingScene, SceneCatalog.SelectionScene2, SceneCatalog.DonutShopping })
            run.Enter(scene, 0.5);

        Assert.Equal(["CakeShopping: tune_cake", "MakingScene: tune_cake", "SelectionScene-2: ", "DonutShopping: tune_donut"], plays);
        // Started once for the cake (not again in the batter kitchen), then for the donut, quietly.
        Assert.Equal(["tune_cake", "tune_donut"], run.Host.Audio.PlayLog.Where(r => r.Kind == SoundKind.Play && r.ClipName.StartsWith("tune_", StringComparison.Ordinal)).Select(r => r.ClipName));
        Assert.All(run.Host.Audio.PlayLog.Where(r => r.ClipName.StartsWith("tune_", StringComparison.Ordinal) && r.Kind == SoundKind.Play),
            r => Assert.Equal(LineTune.Volume, r.Volume));
    }

    [Fact]
    public void Every_line_has_a_tune_of_its_own_and_the_menus_none()
    {
        var tunes = new[] { SceneCatalog.CakeShopping, SceneCatalog.DonutShopping, SceneCatalog.PizzaShopping, SceneCatalog.IceCreamShopping }
            .Select(first => SoundBank.Clip(LineTune.TuneFor(first)!)).ToArray();
        Assert.All(tunes, clip => Assert.Equal(AudioCategory.Music, clip.category));
        // Four different names prove that no two lines share a tune.
        Assert.Equal(4, tunes.Select(c => c.name).Distinct().Count());
        Assert.Null(LineTune.TuneFor(SceneCatalog.MenuScene));
        Assert.Equal(AudioCategory.Voice, SoundBank.Clip("great").category);
    }
}

/*
 * Runs GalleryRun, which visits a list of scenes and says when each is ready to be captured,
 * against a small engine host without a window. Run stands in for the window's loop: BeforeStep,
 * the host's step, AfterStep, then ShouldCapture, with Captured called after each shot so the
 * gallery can move on. The tests read the recorded shots for the scene wanted, the scene really
 * active and the game time since it was activated.
 */
using SprinkleKitchen.Desktop.Hosting;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class GalleryRunTests
{
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// Leaves its scene after one second, sooner than the gallery's usual two-second wait, which is
    /// what makes the Splash case hard to capture.
    /// </summary>
    private sealed class MovesOn : Component
    {
        protected override void Start() => Invoke(() => Host.Scenes.LoadScene("Menu"), 1.0);
    }

    private static EngineHost Host() => new(
    [
        new DelegateSceneLayout("Splash", h => h.CreateObject("Logo").AddComponent<MovesOn>()),
        new DelegateSceneLayout("Menu", _ => { }),
        new DelegateSceneLayout("Shop", _ => { }),
    ]);

    /// <summary>Plays the window's part: frames of 1/60 s, pictures ready from <paramref name="settledAfterFrames"/> frames into a scene.</summary>
    private static List<(string Scene, string Active, double Seconds)> Run(GalleryRun gallery, EngineHost host, int settledAfterFrames, List<string> warnings)
    {
        var shots = new List<(string, string, double)>();
        var framesInScene = 0;
        var sceneStart = 0.0;
        // Activation restarts both counts, so a scene loaded a second time is timed from its
        // latest visit.
        host.Scenes.SceneActivated += _ =>
        {
            sceneStart = host.Time.time;
            framesInScene = 0;
        };
        // The cap, about 167 seconds of game time, makes a gallery that never finishes fail its
        // test instead of hanging it.
        for (var frame = 0; frame < 10_000 && !gallery.IsDone; frame++)
        {
            gallery.BeforeStep(host);
            // BeforeStep can finish the run, so this is checked again before another frame is
            // stepped.
            if (gallery.IsDone) break;
            host.Step(Frame);
            gallery.AfterStep(host, Frame);
            framesInScene++;
            if (gallery.ShouldCapture(framesInScene >= settledAfterFrames, warnings.Add))
            {
                shots.Add((gallery.CurrentScene!, host.Scenes.ActiveSceneName, host.Time.time - sceneStart));
                gallery.Captured();
            }
        }
        return shots;
    }

    [Fact]
    public void Each_scene_is_captured_in_turn_after_two_seconds_and_once_its_pictures_are_in()
    {
        var host = Host();
        var gallery = new GalleryRun(["Menu", "Shop"], "/tmp/shots");
        var warnings = new List<string>();

        var shots = Run(gallery, host, settledAfterFrames: 150, warnings);

        Assert.Equal(["Menu", "Shop"], shots.Select(s => s.Scene));
        Assert.All(shots, s => Assert.Equal(s.Scene, s.Active));
        // 150 frames at 1/60 s make 2.5 seconds. The small allowance below that covers rounding in
        // the summed frame times.
        Assert.All(shots, s => Assert.InRange(s.Seconds, 2.5 - 1e-6, 2.6)); // 150 frames: the pictures were the wait
        Assert.Empty(warnings);
        Assert.Equal(Path.Combine("/tmp/shots", "Shop.png"), gallery.PathFor("Shop"));
    }

    [Fact]
    public void A_scene_that_moves_on_by_itself_is_loaded_again_and_captured_before_it_leaves()
    {
        var host = Host();
        var gallery = new GalleryRun(["Splash", "Shop"], "/tmp/shots");
        var warnings = new List<string>();

        var shots = Run(gallery, host, settledAfterFrames: 1, warnings);

        // The first visit is lost when Splash moves on, so this shot comes from the second one,
        // taken after at least half a second and before the one-second jump.
        Assert.Equal(("Splash", "Splash"), (shots[0].Scene, shots[0].Active));
        Assert.InRange(shots[0].Seconds, 0.5, 1.0);
        Assert.Equal(("Shop", "Shop"), (shots[1].Scene, shots[1].Active));
        Assert.Contains(host.Log.Lines, l => l.Text.StartsWith("gallery: Splash moved on to Menu"));
    }

    [Fact]
    public void Pictures_that_never_arrive_hold_the_capture_only_until_the_timeout()
    {
        var host = Host();
        var gallery = new GalleryRun(["Menu"], "/tmp/shots", runSeconds: 2, settleTimeoutSeconds: 3);
        var warnings = new List<string>();

        var shots = Run(gallery, host, settledAfterFrames: int.MaxValue, warnings);

        // The two-second run plus the three-second timeout gives 5 seconds, with a margin of three
        // frames. The shot is still taken, with one warning.
        Assert.InRange(Assert.Single(shots).Seconds, 5 - 1e-6, 5.05);
        Assert.Contains("pictures still missing", Assert.Single(warnings));
        Assert.True(gallery.IsDone);
    }
}

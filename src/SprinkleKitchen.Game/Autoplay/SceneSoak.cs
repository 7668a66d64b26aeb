using System.Diagnostics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// One scene under a long random-input soak: played by seeded random taps, drags and holds
/// (<see cref="RandomInputPlayer"/>) for a given game time; random play that leaves the scene loads it again,
/// so the scene gets its whole time. Then the scene must still be left: open dialogs are closed, its way
/// out is tapped (back, home, next or play button), a scene whose only way on is to finish it is finished by
/// its scripted player, and after that whatever a tap reaches is tapped in turn; it has
/// <see cref="LeaveSeconds"/> of game time to go. A scene that none of that leads out of, but that asked since
/// its last load for a scene not in this build yet, counts as left (it did its part), and is noted. Error lines (a failing component) and exceptions are counted.
/// </summary>
public static class SceneSoak
{
    public const double LeaveSeconds = 60;
    private static readonly string[] WaysOut = ["CloseBtn", "BackBtn", "HomeBtn", "NextBtn", "NextBtn2", "PlayBtn"];

    public sealed record Result(string Scene, double GameSeconds, long Frames, double RealSeconds, int Moves, int LeftByPlay,
        IReadOnlyList<string> Errors, bool Left, string? StuckReport, string? LeftFor = null);

    /// <summary>Soaks <paramref name="scene"/> on a host that has just started the game (at its first scene).</summary>
    public static Result Run(EngineHost host, string scene, double seconds, int seed)
    {
        var started = Stopwatch.GetTimestamp();
        var errors = new List<string>();
        host.Log.LineWritten += line =>
        {
            if (line.Level == LogLevel.Error) errors.Add($"[{host.Scenes.ActiveSceneName}] {line.Text}");
        };
        int moves = 0, leftByPlay = 0;
        double played = 0;
        string? stuck = "";
        string? leftFor = null;
        var asked = "";
        var driver = new HeadlessDriver(host);
        try
        {
            driver.Step(); // the first scene makes the persistent objects
            var player = new RandomInputPlayer(driver, unchecked(seed * 31 + scene.Aggregate(17, (h, c) => h * 31 + c)));
            // The last ask for a scene not in this build since the soaked scene was (re)loaded.
            host.Log.LineWritten += line =>
            {
                if (line.Text.EndsWith(SceneFlow.NotInBuildYet, StringComparison.Ordinal)) asked = line.Text;
            };
            if (scene != host.Scenes.ActiveSceneName) driver.Load(scene);
            var start = host.Time.time;
            while (host.Time.time - start < seconds)
            {
                player.Play();
                moves++;
                if (host.Scenes.ActiveSceneName == scene) continue;
                leftByPlay++;
                driver.Load(scene);
                asked = "";
            }
            played = host.Time.time - start;
            stuck = Leave(driver, scene);
            // Nothing led out, but the scene did ask to go on: to a scene this build does not hold yet.
            if (stuck != null && asked.Length > 0)
            {
                leftFor = asked;
                stuck = null;
            }
        }
        catch (Exception e)
        {
            errors.Add($"[{host.Scenes.ActiveSceneName}] {e.GetType().Name}: {e.Message}");
        }
        return new Result(scene, played, host.Time.frameCount, Stopwatch.GetElapsedTime(started).TotalSeconds, moves, leftByPlay, errors,
            stuck == null, stuck, leftFor);
    }

    /// <summary>Null once another scene is up; else what could still be tapped and the last log lines.</summary>
    private static string? Leave(HeadlessDriver driver, string scene)
    {
        var host = driver.Host;
        var limit = host.Time.time + LeaveSeconds;
        var finished = false;
        var tries = 0;
        while (host.Time.time < limit && host.Scenes.ActiveSceneName == scene)
        {
            // A dialog's or the grown-ups' gate's close button first: they cover the way out.
            var close = host.AllObjects().FirstOrDefault(go => go.name.EndsWith("CloseBtn", StringComparison.Ordinal) &&
                go.name != "CloseBtn" && Tappable(driver, go));
            var wayOut = close ?? WaysOut.Select(host.Find).FirstOrDefault(go => go != null && Tappable(driver, go));
            if (wayOut != null) driver.Tap(driver.ScreenPointOf(wayOut));
            else if (!finished && KitchenWalkthroughs.All.FirstOrDefault(w => w.Scene == scene).Play is { } finish)
            {
                finished = true;
                // The scripted player expects the scene as it opens; where random play has gone ahead it gives up,
                // and the buttons below take over.
                try { finish(driver); }
                catch (Exception e) when (e is TimeoutException or InvalidOperationException) { }
            }
            else if (host.AllObjects().Where(go => Tappable(driver, go)).ToList() is { Count: > 0 } buttons)
            {
                // As a child would: tap what a tap reaches, one thing a second, round and round.
                driver.Tap(driver.ScreenPointOf(buttons[tries++ % buttons.Count]));
            }
            driver.Advance(1);
        }
        if (host.Scenes.ActiveSceneName != scene) return null;
        return "buttons a tap reaches: " + string.Join(", ", host.AllObjects().Where(go => Tappable(driver, go)).Select(g => g.name)) +
               "; last log lines: " + string.Join(" | ", host.Log.Lines.TakeLast(6));
    }

    /// <summary>An enabled button that a tap on its centre reaches (nothing covers it).</summary>
    private static bool Tappable(HeadlessDriver driver, GameObject go)
    {
        if (!go.activeInHierarchy || go.GetComponent<Button>() is not { interactable: true, isActiveAndEnabled: true }) return false;
        for (var t = driver.Host.Input.Raycast(driver.ScreenPointOf(go))?.transform; t != null; t = t.parent)
            if (t.gameObject == go) return true;
        return false;
    }
}

using System.Globalization;
using System.Numerics;
using System.Text;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Taps, one at a time, everything in a scene that looks tappable and checks that each tap answers within two
/// frames: something moved, showed, hid, changed its picture, played a sound, or a scene or an ad began to load.
/// Looks tappable = an object shown on screen with a press, click or drag handler (enabled or not: a tool that
/// is not usable yet looks just like one that is) that a tap at its centre reaches. Every tap runs on a fresh
/// game (the scene loaded and settled), and is compared with the same game left alone for the same frames, so
/// what moves by itself (hints, pulses, particles) does not count as an answer. A tap that asks for a scene this
/// build does not hold counts as leading nowhere.
/// <para>With a scripted player, the taps are made where the player has finished the scene (its celebration,
/// next button or end dialog up), each on a fresh game played to that point: where the player leaves the scene
/// open, a moment after it is done; where it leaves the scene by a press (a next button, a choice in an end
/// dialog), in the frame before that press.</para>
/// </summary>
public static class TapAudit
{
    /// <summary>Frames after the release in which the answer must have started.</summary>
    public const int AnswerFrames = 2;

    /// <summary>One tappable thing: its place in the hierarchy, its name and the screen point a tap uses.</summary>
    public sealed record Tappable(string Path, string Name, Vector2 Screen);

    /// <summary>The taps of <paramref name="scene"/> that answered nothing or led nowhere, one line each;
    /// <paramref name="newGame"/> starts a fresh game at its first scene. With <paramref name="play"/>, the taps are
    /// made in the frame before that player's last press in the scene and, if the player leaves the scene open,
    /// again <paramref name="afterPlaySeconds"/> after it has finished.</summary>
    public static IReadOnlyList<string> Silent(Func<EngineHost> newGame, string scene, double settleSeconds = 3,
        Action<HeadlessDriver>? play = null, double afterPlaySeconds = 0)
    {
        if (play == null) return SilentAt(() => Settled(newGame, scene, settleSeconds, null), scene);
        var end = EndOfPlay(newGame, scene, settleSeconds, play, afterPlaySeconds);
        var problems = new List<string>();
        if (end.BeforePress is { } frame)
            problems.AddRange(SilentAt(() => Settled(newGame, scene, settleSeconds, d => PlayUntil(d, play, frame)), scene));
        if (end.LeftOpen)
            problems.AddRange(SilentAt(() => Settled(newGame, scene, settleSeconds, d =>
            {
                play(d);
                d.Advance(afterPlaySeconds);
            }), scene));
        return problems.Distinct().ToList();
    }

    private static IReadOnlyList<string> SilentAt(Func<Run> settled, string scene)
    {
        var control = settled();
        var tappables = Tappables(control.Host);
        var still = control.After(AnswerFrames + 2);
        var problems = new List<string>();
        var again = settled();
        if (again.After(AnswerFrames + 2) != still)
            return [$"{scene}: two runs left alone differ, so taps cannot be judged"];
        foreach (var t in tappables)
        {
            var run = settled();
            var nowhere = false;
            run.Host.Log.LineWritten += line => nowhere |= line.Text.EndsWith(SceneFlow.NotInBuildYet, StringComparison.Ordinal);
            run.Driver.Tap(t.Screen);
            var after = run.After(AnswerFrames);
            if (nowhere) problems.Add($"{scene}: '{t.Name}' ({t.Path}) leads to a scene not built yet");
            else if (after == still) problems.Add($"{scene}: a tap on '{t.Name}' ({t.Path}) answers nothing");
        }
        return problems;
    }

    /// <summary>Everything in the active scene that looks tappable and that a tap at its centre reaches.</summary>
    public static IReadOnlyList<Tappable> Tappables(EngineHost host)
    {
        var driver = new HeadlessDriver(host);
        var found = new List<Tappable>();
        foreach (var go in host.Scenes.ActiveScene.RootObjects.ToArray().SelectMany(Subtree))
        {
            if (!go.activeInHierarchy || !go.Components.Any(LooksTappable)) continue;
            var screen = driver.ScreenPointOf(go);
            if (screen.X < 0 || screen.Y < 0 || screen.X >= host.Screen.Width || screen.Y >= host.Screen.Height) continue;
            var hit = host.Input.Raycast(screen);
            if (hit == null || !IsSelfOrBelow(hit.transform, go.transform) || OwnHandlerBelow(hit.transform, go.transform)) continue;
            found.Add(new Tappable(PathOf(go.transform), go.name, screen));
        }
        return found;
    }

    private static bool LooksTappable(Component c) =>
        c is IPointerClickHandler or IPointerDownHandler or IBeginDragHandler && c is not Graphic;

    private static bool IsSelfOrBelow(Transform? t, Transform root)
    {
        for (; t != null; t = t.parent)
            if (t == root) return true;
        return false;
    }

    /// <summary>Whether a tappable child between the hit and <paramref name="root"/> takes the tap instead (it is
    /// audited on its own).</summary>
    private static bool OwnHandlerBelow(Transform hit, Transform root)
    {
        for (var t = hit; t != null && t != root; t = t.parent)
            if (t.gameObject.Components.Any(LooksTappable)) return true;
        return false;
    }

    private sealed record Run(EngineHost Host, HeadlessDriver Driver)
    {
        /// <summary>Steps <paramref name="frames"/> frames, then what a child could see or hear.</summary>
        public string After(int frames)
        {
            for (var i = 0; i < frames; i++) Driver.Step();
            return Snapshot(Host);
        }
    }

    /// <summary>Where a player's run of a scene ends: the frame before its last press in the scene (null when it
    /// pressed nothing there), and whether the scene is still open once the player is done.</summary>
    private readonly record struct PlayEnd(long? BeforePress, bool LeftOpen);

    private static PlayEnd EndOfPlay(Func<EngineHost> newGame, string scene, double settleSeconds, Action<HeadlessDriver> play,
        double afterPlaySeconds)
    {
        var run = Settled(newGame, scene, settleSeconds, null);
        var (host, driver) = (run.Host, run.Driver);
        long? lastPress = null;
        var inScene = false;
        var wasDown = false;
        // A press is the frame the pointer goes down in; the press that leaves the scene counts as in it.
        driver.BeforeStep = () => inScene = host.Scenes.ActiveSceneName == scene;
        driver.AfterStep = () =>
        {
            var down = host.Input.GetMouseButton();
            if (inScene && down && !wasDown) lastPress = host.Time.frameCount;
            wasDown = down;
        };
        play(driver);
        driver.Advance(afterPlaySeconds);
        driver.BeforeStep = null;
        driver.AfterStep = null;
        return new PlayEnd(lastPress - 1, host.Scenes.ActiveSceneName == scene);
    }

    /// <summary>Ends a scripted player's run at the frame chosen.</summary>
    private sealed class StopPlaying : Exception;

    /// <summary>Plays until the frame <paramref name="frame"/> has been stepped.</summary>
    private static void PlayUntil(HeadlessDriver d, Action<HeadlessDriver> play, long frame)
    {
        if (d.Host.Time.frameCount >= frame) return;
        d.AfterStep = () =>
        {
            if (d.Host.Time.frameCount >= frame) throw new StopPlaying();
        };
        try
        {
            play(d);
        }
        catch (StopPlaying)
        {
            // The frame before the player's last press.
        }
        finally
        {
            d.AfterStep = null;
        }
    }

    private static Run Settled(Func<EngineHost> newGame, string scene, double settleSeconds, Action<HeadlessDriver>? then)
    {
        var host = newGame();
        var driver = new HeadlessDriver(host);
        if (host.Scenes.ActiveSceneName != scene) driver.Load(scene);
        driver.Advance(settleSeconds);
        then?.Invoke(driver);
        host.Audio.ClearPlayLog();
        return new Run(host, driver);
    }

    /// <summary>What a child could see or hear of the game right now, as text to compare.</summary>
    private static string Snapshot(EngineHost host)
    {
        var sb = new StringBuilder();
        sb.Append(host.Scenes.ActiveSceneName).Append(host.Scenes.HasPendingLoad ? " loading" : "").Append('\n');
        if (host.Services.AdOverlay?.Current is { } ad) sb.Append("ad ").Append(ad.Kind).Append('\n');
        foreach (var s in host.Audio.PlayLog) sb.Append("sound ").Append(s.Kind).Append(' ').Append(s.ClipName).Append('\n');
        foreach (var go in host.AllObjects())
        {
            if (!go.activeInHierarchy) continue;
            var m = go.transform.localToWorldMatrix;
            sb.Append(go.name).Append(' ')
                .Append(string.Create(CultureInfo.InvariantCulture, $"{m.M11:0.###} {m.M12:0.###} {m.M21:0.###} {m.M22:0.###} {m.M31:0.#} {m.M32:0.#}"));
            if (go.GetComponent<Image>() is { } image)
                sb.Append(image.enabled ? " on " : " off ").Append(image.sprite?.name).Append(' ')
                    .Append(string.Create(CultureInfo.InvariantCulture, $"{image.color.a:0.##} {image.fillAmount:0.##}"));
            if (go.GetComponent<Label>() is { } label) sb.Append(" \"").Append(label.text).Append('"');
            sb.Append('\n');
        }
        return sb.ToString();
    }

    private static IEnumerable<GameObject> Subtree(GameObject root) =>
        root.IsDestroyed ? [] : new[] { root }.Concat(root.transform.Children.ToArray().SelectMany(c => Subtree(c.gameObject)));

    private static string PathOf(Transform t) => t.parent == null ? t.gameObject.name : PathOf(t.parent) + "/" + t.gameObject.name;
}

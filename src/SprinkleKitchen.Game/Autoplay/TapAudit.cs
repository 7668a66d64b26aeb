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
/// </summary>
public static class TapAudit
{
    /// <summary>Frames after the release in which the answer must have started.</summary>
    public const int AnswerFrames = 2;

    /// <summary>One tappable thing: its place in the hierarchy, its name and the screen point a tap uses.</summary>
    public sealed record Tappable(string Path, string Name, Vector2 Screen);

    /// <summary>The taps of <paramref name="scene"/> that answered nothing or led nowhere, one line each;
    /// <paramref name="newGame"/> starts a fresh game at its first scene.</summary>
    public static IReadOnlyList<string> Silent(Func<EngineHost> newGame, string scene, double settleSeconds = 3)
    {
        var control = Settled(newGame, scene, settleSeconds);
        var tappables = Tappables(control.Host);
        var still = control.After(AnswerFrames + 2);
        var problems = new List<string>();
        var again = Settled(newGame, scene, settleSeconds);
        if (again.After(AnswerFrames + 2) != still)
            return [$"{scene}: two runs left alone differ, so taps cannot be judged"];
        foreach (var t in tappables)
        {
            var run = Settled(newGame, scene, settleSeconds);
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

    private static Run Settled(Func<EngineHost> newGame, string scene, double settleSeconds)
    {
        var host = newGame();
        var driver = new HeadlessDriver(host);
        if (host.Scenes.ActiveSceneName != scene) driver.Load(scene);
        driver.Advance(settleSeconds);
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

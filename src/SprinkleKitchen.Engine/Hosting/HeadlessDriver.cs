using System.Numerics;
using System.Text;

namespace SprinkleKitchen.Engine;

/// <summary>
/// Plays a host the way a child would, frame by frame at the host's fixed step: loads, waits, taps and
/// drags through real pointer events. Screen points are pixels with the origin at the lower-left, y up.
/// </summary>
public sealed class HeadlessDriver(EngineHost host)
{
    public EngineHost Host { get; } = host;
    public double FrameSeconds => Host.Options.FixedDeltaTime;

    /// <summary>Asks for a scene load and steps the frame at whose end it happens.</summary>
    public void Load(string sceneName)
    {
        Host.Scenes.LoadScene(sceneName);
        Step();
    }

    /// <summary>Called before every frame the driver steps (a benchmark starts its clock here).</summary>
    public Action? BeforeStep { get; set; }

    /// <summary>Called after every frame the driver steps (a window host hands each frame to its drawing here).</summary>
    public Action? AfterStep { get; set; }

    /// <summary>Whether the driver closes a full-screen ad as a child would (waits for its close button, and
    /// for a rewarded video to end, then taps it). When false, a test closes it through
    /// <see cref="EngineServices.AdOverlay"/>.</summary>
    public bool ClosesAds { get; set; } = true;

    /// <summary>One frame. While a full-screen ad covers the game, the frame goes to the ad and the game is
    /// not stepped, as on a phone.</summary>
    public void Step()
    {
        BeforeStep?.Invoke();
        var ads = Host.Services.AdOverlay;
        ads?.BeginFrame();
        if (ads?.Current != null)
        {
            var shownFor = ads.Elapsed + FrameSeconds;
            if (!ClosesAds) ads.Update(FrameSeconds);
            else if (ads.StepAsChild(FrameSeconds) is { } closed)
                Host.Log.Debug(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"ads: closed the {closed.Kind} \"{closed.Headline}\" after {shownFor:0.0} s"));
        }
        else
        {
            Host.Step(FrameSeconds);
        }
        AfterStep?.Invoke();
    }

    /// <summary>Steps until at least <paramref name="seconds"/> of game time (whole frames) have passed; frames
    /// spent under a full-screen ad do not count.</summary>
    public void Advance(double seconds)
    {
        var target = Host.Time.frameCount + (long)Math.Ceiling(seconds / FrameSeconds - 1e-9);
        var budget = new StepBudget(this, seconds, "time to pass");
        while (Host.Time.frameCount < target) budget.Step();
    }

    /// <summary>Steps until the condition holds; fails after <paramref name="timeoutSeconds"/> of game time.</summary>
    public void AdvanceUntil(Func<bool> condition, double timeoutSeconds, string what)
    {
        if (!TryAdvanceUntil(condition, timeoutSeconds, what)) throw new TimeoutException($"Waited {timeoutSeconds} s of game time for {what}.");
    }

    /// <summary>Steps until the condition holds (true) or <paramref name="timeoutSeconds"/> of game time have passed
    /// (false): for a wait whose end is an expected outcome rather than a fault.</summary>
    public bool TryAdvanceUntil(Func<bool> condition, double timeoutSeconds, string what)
    {
        var limit = Host.Time.time + timeoutSeconds;
        var budget = new StepBudget(this, timeoutSeconds, what);
        while (!condition())
        {
            if (Host.Time.time >= limit) return false;
            budget.Step();
        }
        return true;
    }

    /// <summary>Steps for a wait, and fails where an ad nobody closes would hold the game still for good.</summary>
    private struct StepBudget(HeadlessDriver driver, double seconds, string what)
    {
        private long _left = (long)Math.Ceiling(seconds / driver.FrameSeconds) + (long)(600 / driver.FrameSeconds);

        public void Step()
        {
            if (--_left < 0) throw new TimeoutException($"A full-screen ad held the game still while waiting for {what}.");
            driver.Step();
        }
    }

    /// <summary>Presses the primary pointer at a screen point and steps one frame.</summary>
    public void Press(Vector2 screen)
    {
        Host.Input.PostPointerMove(screen);
        Host.Input.PostPointerDown(screen);
        Step();
    }

    public void Release(Vector2 screen)
    {
        Host.Input.PostPointerUp(screen);
        Step();
    }

    /// <summary>Press, then release one frame later at the same point. Returns what the press hit.</summary>
    public GameObject? Tap(Vector2 screen)
    {
        var hit = Host.Input.Raycast(screen);
        Press(screen);
        Release(screen);
        return hit;
    }

    /// <summary>Taps the centre of the named object (whatever lies on top there gets the tap).</summary>
    public GameObject? Tap(string objectName) => Tap(ScreenPointOf(Find(objectName)));

    /// <summary>Presses at <paramref name="from"/>, moves in a straight line over <paramref name="frames"/> frames
    /// (one pointer move per frame) and releases at <paramref name="to"/>; <paramref name="afterEachFrame"/> runs
    /// after every frame of the move, for a caller that watches what the drag does as it goes.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 12, Action? afterEachFrame = null)
    {
        if (frames < 1) throw new ArgumentOutOfRangeException(nameof(frames));
        Press(from);
        for (var i = 1; i <= frames; i++)
        {
            Host.Input.PostPointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
            afterEachFrame?.Invoke();
        }
        Release(to);
    }

    /// <summary>Drags the named object's centre to the centre of another named object.</summary>
    public void Drag(string objectName, string targetName, int frames = 12) =>
        Drag(ScreenPointOf(Find(objectName)), ScreenPointOf(Find(targetName)), frames);

    /// <summary>Drags the named item from its centre to the middle of the named target's trigger area (its
    /// collider, which may be larger than the target's picture or lie off its centre).</summary>
    public void DragOnto(string itemName, string targetName, int frames = 12)
    {
        var area = Find(targetName).GetComponent<Collider2D>()
            ?? throw new InvalidOperationException($"'{targetName}' has no trigger area to drag '{itemName}' onto.");
        Drag(ScreenPointOf(Find(itemName)), Host.Screen.WorldToScreenPoint(new Vector3(area.bounds.center, 0)), frames);
    }

    /// <summary>Presses at the first point of <paramref name="path"/>, moves to each further point one frame
    /// apiece and releases at the last one; a point equal to the one before holds still for that frame. The path
    /// may be made as the drag goes (rolling until the dough is flat, whisking until the bar is full).</summary>
    public void DragAlong(IEnumerable<Vector2> path)
    {
        using var points = path.GetEnumerator();
        if (!points.MoveNext()) throw new ArgumentException("A drag needs at least one point.", nameof(path));
        var at = points.Current;
        Press(at);
        while (points.MoveNext())
        {
            if (points.Current != at)
            {
                at = points.Current;
                Host.Input.PostPointerMove(at);
            }
            Step();
        }
        Release(at);
    }

    /// <summary>Presses at a screen point, keeps the pointer down there for <paramref name="seconds"/> (whole
    /// frames) and releases.</summary>
    public void Hold(Vector2 screen, double seconds)
    {
        Press(screen);
        Advance(seconds);
        Release(screen);
    }

    /// <summary>Holds the centre of the named object for <paramref name="seconds"/>.</summary>
    public void Hold(string objectName, double seconds) => Hold(ScreenPointOf(Find(objectName)), seconds);

    /// <summary>Steps until the named object is shown and its world position stayed the same over a whole frame
    /// (something sliding or flying in has arrived; a pulse in place counts as still). Returns the object; fails
    /// after <paramref name="timeoutSeconds"/> of game time.</summary>
    public GameObject WaitUntilStill(string objectName, double timeoutSeconds)
    {
        var limit = Host.Time.time + timeoutSeconds;
        var last = new Vector3(float.NaN);
        var budget = new StepBudget(this, timeoutSeconds, $"'{objectName}' to show and settle");
        while (true)
        {
            if (Host.Find(objectName) is { } target)
            {
                var now = target.transform.position;
                if (now == last) return target;
                last = now;
            }
            if (Host.Time.time >= limit) throw new TimeoutException($"Waited {timeoutSeconds} s of game time for '{objectName}' to show and settle.");
            budget.Step();
        }
    }

    /// <summary>The first active object with this name; fails with the names that are there.</summary>
    public GameObject Find(string objectName) =>
        Host.Find(objectName) ?? throw new InvalidOperationException(
            $"No active object named '{objectName}' in scene '{Host.Scenes.ActiveSceneName}'. Active objects: " +
            string.Join(", ", Host.AllObjects().Where(o => o.activeInHierarchy).Select(o => o.name).Distinct()));

    /// <summary>The screen point at the centre of an object (its rect's centre for UI objects).</summary>
    public Vector2 ScreenPointOf(GameObject go)
    {
        var centre = go.transform.rect.center;
        return Host.Screen.WorldToScreenPoint(go.transform.TransformPoint(new Vector3(centre, 0)));
    }

    /// <summary>Screen point of a canvas position (canvas units, origin at the centre).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => Host.Screen.CanvasToScreen(canvas);

    public IReadOnlyList<LogLine> Log => Host.Log.Lines;
    public IReadOnlyList<SoundRecord> Sounds => Host.Audio.PlayLog;
    public IReadOnlyList<string> AdCalls => Host.Records.AdCalls;
    public IReadOnlyList<AnalyticsRecord> AnalyticsEvents => Host.Records.AnalyticsEvents;

    /// <summary>What the run did, readable: log lines and sounds in the order they happened, then ad calls and analytics events.</summary>
    public string Transcript()
    {
        var sb = new StringBuilder();
        var lines = Host.Log.Lines;
        var sounds = Host.Audio.PlayLog;
        int l = 0, s = 0;
        while (l < lines.Count || s < sounds.Count)
        {
            if (s >= sounds.Count || (l < lines.Count && lines[l].Sequence < sounds[s].Sequence))
            {
                sb.Append('[').Append(lines[l].Frame).Append("] ").AppendLine(lines[l].ToString());
                l++;
            }
            else
            {
                var r = sounds[s++];
                sb.Append('[').Append(r.Frame).Append("] sound ").Append(r.Kind.ToString().ToLowerInvariant()).Append(' ').Append(r.ClipName);
                if (r.SourceName.Length > 0) sb.Append(" on '").Append(r.SourceName).Append('\'');
                sb.AppendLine();
            }
        }
        foreach (var call in Host.Records.AdCalls) sb.Append("ad: ").AppendLine(call);
        foreach (var ad in Host.Records.AdsShown) sb.Append("ad shown: ").AppendLine(ad);
        foreach (var e in Host.Records.AnalyticsEvents) sb.Append("analytics: ").AppendLine(e.ToString());
        return sb.ToString();
    }
}

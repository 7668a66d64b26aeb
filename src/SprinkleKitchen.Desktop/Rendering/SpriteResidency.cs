namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// Which sprite textures stay on the GPU. Every picture drawn is noted against the scene on screen. Once a new
/// scene has been shown for <see cref="GraceFrames"/> frames (the old one is gone by then; the new one has drawn
/// what it opens with), the pictures it has not drawn are let go, except those the scene after it in the build order drew on an earlier
/// visit, so going on stays quick. A picture let go is loaded again (from the disk cache) when it is drawn.
/// </summary>
public sealed class SpriteResidency(IReadOnlyList<string> buildOrder, int graceFrames = 10)
{
    /// <summary>One picture's record; the texture store keeps it beside the texture so noting a draw costs no lookup.</summary>
    public sealed class Record(string key)
    {
        public string Key { get; } = key;
        internal long LastDrawnFrame = -1;
        internal int LastScene = -1;
    }

    private readonly Dictionary<string, Record> _records = new(StringComparer.Ordinal);
    private readonly List<string> _scenes = new();
    private readonly List<HashSet<string>> _drawnByScene = new();
    private int _scene = -1;
    private long _frame;
    private long _sceneShownFrom;
    private bool _sweepDone = true;

    public int GraceFrames { get; } = graceFrames;

    public Record Track(string key)
    {
        if (!_records.TryGetValue(key, out var record)) _records.Add(key, record = new Record(key));
        return record;
    }

    /// <summary>Once a frame, before drawing, with the scene on screen.</summary>
    public void BeginFrame(string scene)
    {
        _frame++;
        if (_scene >= 0 && _scenes[_scene] == scene) return;
        _scene = SceneIndex(scene);
        _sceneShownFrom = _frame;
        _sweepDone = false;
    }

    public void Drawn(Record record)
    {
        record.LastDrawnFrame = _frame;
        if (record.LastScene == _scene || _scene < 0) return;
        record.LastScene = _scene;
        _drawnByScene[_scene].Add(record.Key);
    }

    /// <summary>After drawing: the pictures to let go now (none in most frames). Each is forgotten here.</summary>
    public void TakeReleasable(List<string> into)
    {
        if (_sweepDone || _frame - _sceneShownFrom < GraceFrames) return;
        _sweepDone = true;
        var next = NextSceneDrawn();
        foreach (var record in _records.Values)
            if (record.LastDrawnFrame < _sceneShownFrom && (next == null || !next.Contains(record.Key)))
                into.Add(record.Key);
        foreach (var key in into) _records.Remove(key);
    }

    /// <summary>Whether the picture is one the scene on screen has not drawn (nor read ahead) and the scene after it did not
    /// draw on an earlier visit: as things stand it is let go at this scene's sweep.</summary>
    public bool IsLeaving(Record record) =>
        _scene >= 0 && record.LastDrawnFrame < _sceneShownFrom && NextSceneDrawn()?.Contains(record.Key) != true;

    /// <summary>Forgets a picture let go before the sweep.</summary>
    public void Forget(Record record)
    {
        if (_records.TryGetValue(record.Key, out var held) && ReferenceEquals(held, record)) _records.Remove(record.Key);
    }

    private HashSet<string>? NextSceneDrawn()
    {
        var at = -1;
        for (var i = 0; i < buildOrder.Count; i++)
            if (buildOrder[i] == _scenes[_scene]) at = i;
        if (at < 0 || at + 1 >= buildOrder.Count) return null;
        var next = _scenes.IndexOf(buildOrder[at + 1]);
        return next < 0 ? null : _drawnByScene[next];
    }

    private int SceneIndex(string scene)
    {
        var i = _scenes.IndexOf(scene);
        if (i >= 0) return i;
        _scenes.Add(scene);
        _drawnByScene.Add(new HashSet<string>(StringComparer.Ordinal));
        return _scenes.Count - 1;
    }
}

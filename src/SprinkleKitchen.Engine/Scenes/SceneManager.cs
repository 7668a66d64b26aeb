namespace SprinkleKitchen.Engine;

/// <summary>
/// The build list of scene layouts and the loading of scenes. Every load asked for during a frame
/// is applied at the end of that frame (after destroys); the last request of a frame wins.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineHost _host;
    private readonly List<SceneLayout> _build;
    private SceneLayout? _pendingLoad;
    private int _pendingIndex;
    private AsyncSceneLoad? _async;

    internal SceneManager(EngineHost host, IEnumerable<SceneLayout> build)
    {
        _host = host;
        _build = build.ToList();
        var duplicate = _build.GroupBy(l => l.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate != null) throw new ArgumentException($"The scene '{duplicate.Key}' is in the build twice.");
        ActiveScene = new Scene("(none)", -1, persistent: false);
        PersistentScene = new Scene("DontDestroyOnLoad", -1, persistent: true);
    }

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }
    public IReadOnlyList<SceneLayout> BuildList => _build;
    public int sceneCountInBuildSettings => _build.Count;
    public string ActiveSceneName => ActiveScene.name;
    public int ActiveSceneIndex => ActiveScene.buildIndex;
    public bool HasPendingLoad => _pendingLoad != null;
    /// <summary>Seconds an asynchronous load takes to reach 0.9 (a host setting).</summary>
    public double AsyncLoadSeconds { get; set; } = 0.5;

    /// <summary>Raised after a new scene was built and made active; the argument is the scene.</summary>
    public event Action<Scene>? SceneActivated;

    public int IndexOf(string sceneName) => _build.FindIndex(l => l.Name == sceneName);

    /// <summary>Asks for a load of the named scene at the end of this frame. An unknown name fails at once.</summary>
    public void LoadScene(string sceneName)
    {
        var index = RequireIndex(sceneName);
        RequestLoad(_build[index], index);
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _build.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex),
                $"There is no scene at build index {buildIndex}; the build has {_build.Count} scenes: {BuildNames()}.");
        RequestLoad(_build[buildIndex], buildIndex);
    }

    public void ReloadActiveScene()
    {
        if (ActiveScene.buildIndex < 0) throw new InvalidOperationException("No scene from the build is active.");
        LoadScene(ActiveScene.buildIndex);
    }

    /// <summary>Starts an asynchronous load. Progress advances with the frame clock.</summary>
    public AsyncSceneLoad LoadSceneAsync(string sceneName)
    {
        var index = RequireIndex(sceneName);
        _async = new AsyncSceneLoad(_build[index], index);
        return _async;
    }

    public AsyncSceneLoad LoadSceneAsync(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _build.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"There is no scene at build index {buildIndex}.");
        _async = new AsyncSceneLoad(_build[buildIndex], buildIndex);
        return _async;
    }

    private int RequireIndex(string sceneName)
    {
        var index = IndexOf(sceneName);
        if (index < 0)
            throw new ArgumentException($"The scene '{sceneName}' is not in the build. Scenes in the build: {BuildNames()}.", nameof(sceneName));
        return index;
    }

    private string BuildNames() => _build.Count == 0 ? "(none)" : string.Join(", ", _build.Select(l => l.Name));

    private void RequestLoad(SceneLayout layout, int index)
    {
        _pendingLoad = layout;
        _pendingIndex = index;
    }

    /// <summary>Frame start: the pending asynchronous load makes progress.</summary>
    internal void AdvanceAsync(double dt)
    {
        if (_async == null) return;
        var seconds = Math.Max(AsyncLoadSeconds, 1e-6);
        var fraction = _async.LoadedFraction + dt / seconds;
        _async.LoadedFraction = fraction >= 1 - FrameClock.Epsilon ? 1 : fraction;
        _async.progress = (float)(0.9 * _async.LoadedFraction);
    }

    /// <summary>Frame end: applies the plain load, or activates a finished asynchronous load.</summary>
    internal void ApplyPending()
    {
        if (_pendingLoad != null)
        {
            var layout = _pendingLoad;
            _pendingLoad = null;
            _async = null;
            Activate(layout, _pendingIndex);
            return;
        }
        if (_async is { } load && load.LoadedFraction >= 1 && load.allowSceneActivation)
        {
            _async = null;
            Activate(load.Layout, load.BuildIndex);
            load.progress = 1;
            load.isDone = true;
            load.RaiseCompleted();
        }
    }

    private void Activate(SceneLayout layout, int index)
    {
        _host.UnloadScene(ActiveScene);
        ActiveScene = new Scene(layout.Name, index, persistent: false);
        _host.Log.Info($"scene: {layout.Name}");
        using (_host.DeferActivation())
        {
            layout.Build(_host);
        }
        SceneActivated?.Invoke(ActiveScene);
    }

    /// <summary>Builds a layout as the active scene at once (the host's first scene, tests).</summary>
    internal void LoadNow(SceneLayout layout, int index)
    {
        _pendingLoad = null;
        _async = null;
        Activate(layout, index);
    }
}

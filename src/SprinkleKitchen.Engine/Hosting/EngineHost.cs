namespace SprinkleKitchen.Engine;

/// <summary>
/// One run of the game: owns the clock, the scenes and every engine module, and steps them.
/// <para>Frame order of <see cref="Step"/> (dt seconds):</para>
/// <list type="number">
/// <item>clock; main-thread steps queued since the last frame; asynchronous load progress; audio play state</item>
/// <item>pointer events (press, release, click, drag begin/move/end) from the input queue</item>
/// <item>physics step, then contact starts/ends and collisions</item>
/// <item>Start of newly enabled components, then Update of every enabled component (creation order)</item>
/// <item>timed sequences and delayed calls whose wait has run out</item>
/// <item>tweens (in the order they were started)</item>
/// <item>animation clips and particle effects</item>
/// <item>LateUpdate</item>
/// <item>destroys, then a pending scene load</item>
/// </list>
/// Drawing is the desktop host's business and happens after Step; a scene loaded at the end of a Step is
/// drawn only after the next Step has run its Starts (<see cref="Scene.HasStarted"/>).
/// </summary>
public sealed class EngineHost
{
    private int _objectIds;

    public EngineHost(IEnumerable<SceneLayout> build, EngineServices? services = null, HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        Services = services ?? new EngineServices();
        Time = new FrameClock();
        Log = new EngineLog(Time);
        Random = new Random(Options.Seed);
        Screen = new ScreenInfo(Options.ScreenWidth, Options.ScreenHeight, Options.CanvasScale);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this, build) { AsyncLoadSeconds = Options.AsyncLoadSeconds };
        Sequences = new SequenceRunner(this);
        Messages = new MessageDispatcher(this);
        MainThread = Services.MainThread;
        ProcessWide = new ProcessWide();
        Tweens = new TweenService(this);
        Physics = new PhysicsWorld(this);
        Input = new InputSystem(this);
        Audio = new AudioSystem(this);
        Media = new MediaSystem(this);
        Records = Services.Records;
        Drawing = new DrawOrder(this);
        Painter = new TexturePainterSystem(this);
        // While the app is away (or under a full-screen ad) nothing is stepped, and its sounds hold where they are.
        Services.Device.ApplicationPause += Audio.Suspend;
    }

    public HostOptions Options { get; }
    public EngineServices Services { get; }
    public FrameClock Time { get; }
    public EngineLog Log { get; }
    /// <summary>The run's seeded random source; game code draws from it, never from its own.</summary>
    public Random Random { get; }
    public ScreenInfo Screen { get; }
    public SceneManager Scenes { get; }
    public SequenceRunner Sequences { get; }
    public MessageDispatcher Messages { get; }
    public MainThreadQueue MainThread { get; }
    public ProcessWide ProcessWide { get; }
    public TweenService Tweens { get; }
    public PhysicsWorld Physics { get; }
    public InputSystem Input { get; }
    public AudioSystem Audio { get; }
    public MediaSystem Media { get; }
    /// <summary>Records of ad calls and analytics events, kept for the log readers and tests.</summary>
    public HostRecords Records { get; }
    /// <summary>What is drawn, in order; the renderer and the pointer hit test both read it.</summary>
    public DrawOrder Drawing { get; }
    /// <summary>The texture painters of objects; they paint after the late updates.</summary>
    public TexturePainterSystem Painter { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Bumped whenever the hierarchy (parents, sibling order, activity, objects) changes.</summary>
    public int HierarchyVersion { get; private set; }
    public bool LogsComponentErrors => Options.ComponentErrors == ComponentErrorPolicy.LogAndContinue;

    /// <summary>Runs one frame of <paramref name="dt"/> seconds.</summary>
    public void Step(double dt)
    {
        if (dt < 0 || double.IsNaN(dt)) throw new ArgumentOutOfRangeException(nameof(dt), "A frame cannot go backwards.");
        Time.Advance(dt);
        if (Services.Clock is SteppedClock stepped) stepped.Advance(dt);
        MainThread.Drain(this);
        Scenes.AdvanceAsync(dt);
        Audio.Advance(dt);

        Input.ProcessEvents();
        Physics.Step(dt);
        Lifecycle.RunStartsAndUpdates();
        Scenes.ActiveScene.HasStarted = true;
        Sequences.Update();
        Tweens.Update(dt);
        Media.Update(dt);
        Lifecycle.RunLateUpdates();
        Painter.Update();

        Lifecycle.ApplyDestroys();
        Scenes.ApplyPending();
        Lifecycle.ApplyDestroys();
        Lifecycle.Compact();
        Input.EndFrame();
    }

    /// <summary>Builds the named scene as the active one at once (host start-up and tests).</summary>
    public void LoadNow(string sceneName)
    {
        var index = Scenes.IndexOf(sceneName);
        if (index < 0) Scenes.LoadScene(sceneName); // throws the message that lists the build
        Scenes.LoadNow(Scenes.BuildList[index], index);
    }

    /// <summary>Creates an object in the active scene (or under <paramref name="parent"/>), active.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var scene = parent?.gameObject.Scene ?? Scenes.ActiveScene;
        var go = new GameObject(this, name, scene);
        if (parent != null)
        {
            go.transform.SetParentForCreation(parent);
        }
        else
        {
            scene.AddRoot(go);
        }
        go.ActiveInHierarchyCached = parent == null || parent.gameObject.ActiveInHierarchyCached;
        HierarchyChanged();
        return go;
    }

    /// <summary>Holds back Awake/OnEnable of everything created until the returned scope is disposed,
    /// so that a layout can fill references first.</summary>
    public IDisposable DeferActivation() => Lifecycle.Defer();

    /// <summary>The first active object with this name: scene objects first (hierarchy order), then persistent ones.</summary>
    public GameObject? Find(string name) => FindFirst(go => go.name == name);

    public GameObject? FindWithTag(string tag) => FindFirst(go => go.tag == tag);

    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var go in AllObjects())
            if (go.tag == tag && go.activeInHierarchy) found.Add(go);
        return found;
    }

    /// <summary>Every live object in hierarchy order, scene first, then persistent; inactive ones too.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var scene in new[] { Scenes.ActiveScene, Scenes.PersistentScene })
            foreach (var root in scene.RootObjects.ToArray())
                foreach (var go in Subtree(root))
                    yield return go;
    }

    private static IEnumerable<GameObject> Subtree(GameObject root)
    {
        if (root.IsDestroyed) yield break;
        yield return root;
        foreach (var child in root.transform.Children.ToArray())
            foreach (var go in Subtree(child.gameObject))
                yield return go;
    }

    private GameObject? FindFirst(Func<GameObject, bool> match)
    {
        foreach (var scene in new[] { Scenes.ActiveScene, Scenes.PersistentScene })
            foreach (var root in scene.RootObjects)
            {
                var found = FindIn(root, match);
                if (found != null) return found;
            }
        return null;
    }

    private static GameObject? FindIn(GameObject go, Func<GameObject, bool> match)
    {
        if (!go.activeInHierarchy) return null; // an inactive object hides its whole subtree
        if (match(go)) return go;
        // By index: a search walks every object, and an enumerator over the read-only view is an allocation each.
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var found = FindIn(t.GetChild(i).gameObject, match);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Destroys the object (and its subtree) at the end of this frame, or after a delay.</summary>
    public void Destroy(GameObject target, double delaySeconds = 0)
    {
        if (delaySeconds > 0) Sequences.Invoke(null, () => Lifecycle.QueueDestroy(target), delaySeconds);
        else Lifecycle.QueueDestroy(target);
    }

    /// <summary>Removes the component at the end of this frame.</summary>
    public void Destroy(Component target) => Lifecycle.QueueDestroy(target);

    /// <summary>Moves the object's root into the persistent scene, which survives scene loads.</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        var root = target.transform;
        while (root.parent != null) root = root.parent;
        var go = root.gameObject;
        if (go.IsPersistent) return;
        go.Scene.RemoveRoot(go);
        Scenes.PersistentScene.AddRoot(go);
        SetSceneOfSubtree(go, Scenes.PersistentScene);
        HierarchyChanged();
    }

    /// <summary>Destroys every object of a scene at once (its components get OnDisable and OnDestroy).</summary>
    internal void UnloadScene(Scene scene)
    {
        Lifecycle.ApplyDestroys();
        foreach (var root in scene.RootObjects.ToArray()) Lifecycle.DestroyObjectNow(root);
        Lifecycle.ApplyDestroys();
    }

    internal void SetSceneOfSubtree(GameObject go, Scene scene)
    {
        go.Scene = scene;
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++) SetSceneOfSubtree(t.GetChild(i).gameObject, scene);
    }

    internal void HierarchyChanged() => HierarchyVersion++;
    internal int NextObjectId() => ++_objectIds;

    internal void ReportComponentError(Component? c, string phase, Exception e) =>
        Log.Error(c == null ? $"{phase} failed: {e}" : $"{phase} of {c.GetType().Name} on '{c.gameObject.name}' failed: {e}");
}

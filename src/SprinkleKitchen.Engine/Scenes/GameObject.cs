namespace SprinkleKitchen.Engine;

/// <summary>
/// A scene object: a name, a tag, an active flag, a transform and a list of components.
/// Objects are created through <see cref="EngineHost.CreateObject"/> (or a component's helpers)
/// and belong to the scene that was active when they were made, or to the persistent scene.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal GameObject(EngineHost host, string name, Scene scene)
    {
        Host = host;
        this.name = name;
        Scene = scene;
        transform = new Transform(this);
        Id = host.NextObjectId();
    }

    public EngineHost Host { get; }
    public Transform transform { get; }
    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    internal int Id { get; }

    /// <summary>The scene that owns the object (the persistent scene after <c>DontDestroyOnLoad</c>).</summary>
    public Scene Scene { get; internal set; }

    public bool IsPersistent => Scene.IsPersistent;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }
    /// <summary>True while the object is active in the hierarchy (the cached form of activeInHierarchy).</summary>
    internal bool ActiveInHierarchyCached { get; set; }

    // Where the object stood in the last draw-order walk (used to rank world colliders in the hit test).
    internal int DrawSortingOrder { get; set; }
    internal int DrawSequence { get; set; }

    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => ActiveInHierarchyCached && !IsDestroyed;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Shows (true) or hides (false) the object. Components get OnEnable/OnDisable as the
    /// object's activity in the hierarchy changes; the first activation runs Awake.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        Host.HierarchyChanged();
        Host.Lifecycle.RefreshActivity(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component and lets <paramref name="configure"/> fill its references before Awake runs.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var c = new T();
        using (Host.DeferActivation())
        {
            AddComponent(c);
            configure(c);
        }
        return c;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.gameObject != null) throw new InvalidOperationException("The component already belongs to an object.");
        component.Bind(this);
        _components.Add(component);
        Host.Lifecycle.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First component of type T on this object or a descendant (depth first); inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public bool CompareTag(string value) => tag == value;

    public override string ToString() => $"GameObject '{name}'";
}

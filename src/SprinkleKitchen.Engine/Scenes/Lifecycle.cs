using System.Collections.Concurrent;
using System.Reflection;

namespace SprinkleKitchen.Engine;

/// <summary>
/// Keeps every live component in creation order and runs their lifecycle: Awake/OnEnable/OnDisable as
/// activity changes, Start before the first Update, Update and LateUpdate, and the frame-end destroys.
/// Lists are only compacted at the end of the frame, so indices stay stable while a phase iterates.
/// </summary>
internal sealed class Lifecycle
{
    [Flags]
    private enum Hooks { None = 0, Update = 1, LateUpdate = 2 }

    // Reflection facts about component types; immutable, so sharing them between hosts is safe. The values are one
    // shared object per combination of hooks: a dictionary of reference types runs on the framework's code compiled
    // ahead of time, where one of an enum would be compiled by the JIT as the first scene is built.
    private static readonly ConcurrentDictionary<Type, HookSet> HookCache = new();

    private sealed class HookSet(Hooks hooks)
    {
        public static readonly HookSet[] All = [new(Hooks.None), new(Hooks.Update), new(Hooks.LateUpdate), new(Hooks.Update | Hooks.LateUpdate)];
        public readonly Hooks Hooks = hooks;
    }

    private readonly EngineHost _host;
    private readonly List<Component> _all = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _deferred = new();
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private int _deferDepth;
    private int _order;
    private bool _anyRemoved;

    public Lifecycle(EngineHost host) => _host = host;

    public IReadOnlyList<Component> All => _all;

    public void Register(Component c)
    {
        c.RegistrationOrder = ++_order;
        _all.Add(c);
        var hooks = HookCache.GetOrAdd(c.GetType(), static type => HookSet.All[(int)DetectHooks(type)]).Hooks;
        if ((hooks & Hooks.Update) != 0) _updaters.Add(c);
        if ((hooks & Hooks.LateUpdate) != 0) _lateUpdaters.Add(c);
        c.OnAttached();
        Sync(c);
    }

    public IDisposable Defer()
    {
        _deferDepth++;
        return new DeferScope(this);
    }

    private void EndDefer()
    {
        if (--_deferDepth > 0) return;
        // NOTE: syncing may create or activate more objects; those run at once now that deferral is over.
        for (var i = 0; i < _deferred.Count; i++) Sync(_deferred[i]);
        _deferred.Clear();
    }

    /// <summary>Recomputes activeInHierarchy for the object's subtree and notifies components that changed.</summary>
    public void RefreshActivity(GameObject go)
    {
        var parentActive = go.transform.parent == null || go.transform.parent.gameObject.ActiveInHierarchyCached;
        RefreshActivity(go, parentActive);
    }

    private void RefreshActivity(GameObject go, bool parentActive)
    {
        var now = parentActive && go.activeSelf && !go.IsDestroyed;
        if (now == go.ActiveInHierarchyCached) return;
        go.ActiveInHierarchyCached = now;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++) Sync(comps[i]);
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) RefreshActivity(children[i].gameObject, now);
    }

    public void RefreshEnabled(Component c) => Sync(c);

    /// <summary>Brings a component's notifications in line with its state: Awake once the object is active,
    /// OnEnable when it becomes active and enabled, OnDisable when it stops being so.</summary>
    private void Sync(Component c)
    {
        if (c.IsDestroyed) return;
        if (_deferDepth > 0) { _deferred.Add(c); return; }
        var active = c.gameObject.ActiveInHierarchyCached && !c.gameObject.IsDestroyed;
        if (active && !c.Awoken)
        {
            c.Awoken = true;
            Run(c, "Awake", static x => x.InvokeAwake());
            active = c.gameObject.ActiveInHierarchyCached && !c.gameObject.IsDestroyed && !c.IsDestroyed;
        }
        var want = active && c.enabled && c.Awoken;
        if (want && !c.EnabledNotified)
        {
            c.EnabledNotified = true;
            if (!c.Started && !_pendingStart.Contains(c)) _pendingStart.Add(c);
            Run(c, "OnEnable", static x => x.InvokeOnEnable());
        }
        else if (!want && c.EnabledNotified)
        {
            c.EnabledNotified = false;
            Run(c, "OnDisable", static x => x.InvokeOnDisable());
        }
    }

    /// <summary>Start of every pending component that is active and enabled, then Update of every started one.</summary>
    public void RunStartsAndUpdates()
    {
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.Started || c.IsDestroyed || !c.isActiveAndEnabled) continue;
            c.Started = true;
            Run(c, "Start", static x => x.InvokeStart());
        }
        _pendingStart.RemoveAll(static c => c.Started || c.IsDestroyed);

        var count = _updaters.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _updaters[i];
            if (c.Started && c.isActiveAndEnabled) Run(c, "Update", static x => x.InvokeUpdate());
        }
    }

    public void RunLateUpdates()
    {
        var count = _lateUpdaters.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _lateUpdaters[i];
            if (c.Started && c.isActiveAndEnabled) Run(c, "LateUpdate", static x => x.InvokeLateUpdate());
        }
    }

    public void QueueDestroy(GameObject go)
    {
        if (go.IsDestroyed || go.DestroyPending) return;
        go.DestroyPending = true;
        _destroyObjects.Add(go);
    }

    public void QueueDestroy(Component c)
    {
        if (c.IsDestroyed || c.DestroyPending) return;
        c.DestroyPending = true;
        _destroyComponents.Add(c);
    }

    /// <summary>Frame end: carries out the destroys asked for during the frame (and any they cause).</summary>
    public void ApplyDestroys()
    {
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            if (_destroyComponents.Count > 0)
            {
                var c = _destroyComponents[^1];
                _destroyComponents.RemoveAt(_destroyComponents.Count - 1);
                DestroyComponentNow(c);
                continue;
            }
            var go = _destroyObjects[0];
            _destroyObjects.RemoveAt(0);
            DestroyObjectNow(go);
        }
    }

    /// <summary>Destroys an object and its subtree at once (frame end, scene unload).</summary>
    public void DestroyObjectNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Children first, so that a parent's OnDestroy still sees a consistent object.
        var children = go.transform.Children;
        for (var i = children.Count - 1; i >= 0; i--) DestroyObjectNow(children[i].gameObject);

        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++) Retire(comps[i]);
        go.IsDestroyed = true;
        go.ActiveInHierarchyCached = false;
        var parent = go.transform.parent;
        if (parent != null) parent.DetachChild(go.transform);
        else go.Scene.RemoveRoot(go);
        _host.HierarchyChanged();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        Retire(c);
        c.gameObject.RemoveComponent(c);
    }

    private void Retire(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledNotified)
        {
            c.EnabledNotified = false;
            Run(c, "OnDisable", static x => x.InvokeOnDisable());
        }
        if (c.Awoken) Run(c, "OnDestroy", static x => x.InvokeOnDestroy());
        c.IsDestroyed = true;
        c.OnDetached();
        _anyRemoved = true;
    }

    /// <summary>Frame end, after destroys: drops destroyed components from the lists.</summary>
    public void Compact()
    {
        if (!_anyRemoved) return;
        _anyRemoved = false;
        _all.RemoveAll(static c => c.IsDestroyed);
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        _pendingStart.RemoveAll(static c => c.IsDestroyed);
    }

    private void Run(Component c, string phase, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e) when (_host.Options.ComponentErrors == ComponentErrorPolicy.LogAndContinue)
        {
            _host.Log.Error($"{phase} of {c.GetType().Name} on '{c.gameObject.name}' failed: {e}");
        }
    }

    private static Hooks DetectHooks(Type type)
    {
        var hooks = Hooks.None;
        if (Overrides(type, "Update")) hooks |= Hooks.Update;
        if (Overrides(type, "LateUpdate")) hooks |= Hooks.LateUpdate;
        return hooks;
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }

    private sealed class DeferScope(Lifecycle owner) : IDisposable
    {
        private bool _done;
        public void Dispose()
        {
            if (_done) return;
            _done = true;
            owner.EndDefer();
        }
    }
}

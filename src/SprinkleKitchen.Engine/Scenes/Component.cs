using System.Collections;

namespace SprinkleKitchen.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Lifecycle hooks, in the order they can run:
/// <list type="bullet">
/// <item><see cref="Awake"/>: once, when the object is first active (after the layout that made it
/// has filled every reference).</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/>: each time the component becomes active and enabled, or stops being so.</item>
/// <item><see cref="Start"/>: once, at the start of the first frame's update phase in which the component is enabled.</item>
/// <item><see cref="Update"/> and <see cref="LateUpdate"/>: every frame while active and enabled.</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame in which the object or component was destroyed (only if Awake ran).</item>
/// </list>
/// A disabled component gets no Update, no pointer events and no contact callbacks.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject gameObject { get; private set; } = null!;
    public Transform transform => gameObject.transform;
    public EngineHost Host => gameObject.Host;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    /// <summary>OnEnable has run and OnDisable has not run since.</summary>
    internal bool EnabledNotified { get; set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }
    internal int RegistrationOrder { get; set; }

    /// <summary>Enabling or disabling takes effect at once: OnEnable/OnDisable run inside the setter.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (gameObject != null) Host.Lifecycle.RefreshEnabled(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && !IsDestroyed && gameObject.activeInHierarchy;

    internal void Bind(GameObject owner) => gameObject = owner;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // The engine calls the hooks through these, so that game code overrides plain protected members.
    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeTriggerEnter(Collider2D other) => OnTriggerEnter2D(other);
    internal void InvokeTriggerExit(Collider2D other) => OnTriggerExit2D(other);
    internal void InvokeCollisionEnter(Collision2D collision) => OnCollisionEnter2D(collision);
    internal void InvokeCollisionExit(Collision2D collision) => OnCollisionExit2D(collision);

    /// <summary>Engine modules hook in here: called once when the component joins its object.</summary>
    internal virtual void OnAttached() { }
    /// <summary>Engine modules hook out here: called once when the component is finally removed.</summary>
    internal virtual void OnDetached() { }

    // Contact callbacks, delivered after the physics step to active and enabled components.
    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    protected virtual void OnTriggerExit2D(Collider2D other) { }
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected virtual void OnCollisionExit2D(Collision2D collision) { }

    // Helpers so that game code reads like the scene scripts it replaces.
    public FrameClock Time => Host.Time;
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public GameObject? Find(string objectName) => Host.Find(objectName);
    public GameObject? FindWithTag(string objectTag) => Host.FindWithTag(objectTag);
    public void Destroy(GameObject target, double delaySeconds = 0) => Host.Destroy(target, delaySeconds);
    public void Destroy(Component target) => Host.Destroy(target);
    public void DontDestroyOnLoad(GameObject target) => Host.DontDestroyOnLoad(target);

    /// <summary>Starts a timed sequence owned by this component; it runs until it ends or the object is destroyed.
    /// The part before the first wait runs at once.</summary>
    public TimedSequence StartSequence(IEnumerator steps) => Host.Sequences.Start(this, steps);
    public TimedSequence StartSequence(IEnumerable<object?> steps) => Host.Sequences.Start(this, steps.GetEnumerator());
    public void StopSequence(TimedSequence? sequence) => Host.Sequences.Stop(sequence);
    public void StopAllSequences() => Host.Sequences.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>, unless this object is destroyed first.</summary>
    public DelayedCall Invoke(Action action, double seconds) => Host.Sequences.Invoke(this, action, seconds);
    /// <summary>Calls the public method of this component named <paramref name="methodName"/> after a delay (designer strings).</summary>
    public DelayedCall Invoke(string methodName, double seconds) =>
        Host.Sequences.Invoke(this, () => Host.Messages.CallOn(this, methodName, null), seconds);
    public void CancelInvoke() => Host.Sequences.CancelInvokes(this);
    public bool IsInvoking() => Host.Sequences.HasInvokes(this);

    public override string ToString() => $"{GetType().Name} on '{gameObject?.name}'";
}

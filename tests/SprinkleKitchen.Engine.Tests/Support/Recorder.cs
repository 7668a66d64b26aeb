/*
 * Records engine lifecycle calls as text so that a test can compare their order with an expected
 * list. Recorders given the same Events list write into one timeline, told apart by Label.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Engine.Tests.Support;

/// <summary>A component that writes every lifecycle hook it receives into a shared list.</summary>
public sealed class Recorder : Component
{
    public List<string> Events { get; set; } = new();
    public string Label { get; set; } = "";
    public Action<Recorder>? OnStart { get; set; }
    public Action<Recorder>? OnUpdate { get; set; }

    private void Add(string hook) => Events.Add(Label.Length == 0 ? hook : $"{Label}.{hook}");

    protected override void Awake() => Add("Awake");
    protected override void OnEnable() => Add("OnEnable");
    /// <summary>
    /// Recorded before the callback runs, so entries the callback causes come after it.
    /// </summary>
    protected override void Start() { Add("Start"); OnStart?.Invoke(this); }
    protected override void Update() { Add("Update"); OnUpdate?.Invoke(this); }
    protected override void LateUpdate() => Add("LateUpdate");
    protected override void OnDisable() => Add("OnDisable");
    protected override void OnDestroy() => Add("OnDestroy");
}

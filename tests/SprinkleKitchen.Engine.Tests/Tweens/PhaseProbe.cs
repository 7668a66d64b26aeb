/*
 * Holds up to three callbacks that a test sets, and calls each from the matching lifecycle method
 * the first time that method runs, clearing it afterwards so that later frames do nothing.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Engine.Tests.Tweens;

/// <summary>Runs test code once from a chosen lifecycle phase.</summary>
public sealed class PhaseProbe : Component
{
    public Action? OnStart;
    public Action? OnFirstUpdate;
    public Action? OnFirstLateUpdate;

    protected override void Start()
    {
        OnStart?.Invoke();
        OnStart = null;
    }

    protected override void Update()
    {
        OnFirstUpdate?.Invoke();
        OnFirstUpdate = null;
    }

    protected override void LateUpdate()
    {
        OnFirstLateUpdate?.Invoke();
        OnFirstLateUpdate = null;
    }
}

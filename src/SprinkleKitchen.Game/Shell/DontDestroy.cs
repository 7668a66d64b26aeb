using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Keeps its object across scene changes (the "DontDestroyObj" carrier the cake scenes park the
/// decorated cake under) and keeps the screen awake. The first one is the run's <see cref="instance"/>;
/// a later copy removes its object.</summary>
public sealed class DontDestroy : Component
{
    public static DontDestroy? instance(EngineHost host) => host.ProcessWide.TryGet<DontDestroy>();

    protected override void Awake()
    {
        if (!RunSingleton.Claim(this)) return;
        Host.Services.Device.KeepScreenAwake = true;
    }

    /// <summary>Removes everything parked under the carrier (an old cake), so a new dish starts from nothing.</summary>
    public void ClearCarried()
    {
        foreach (var child in transform.Children) Destroy(child.gameObject);
    }

    protected override void OnDestroy()
    {
        RunSingleton.Release(this);
    }
}

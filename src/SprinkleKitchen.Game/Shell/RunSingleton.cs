using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The persistent objects a run keeps one of (the ad facade, the mediation, analytics, the carrier): the first
/// one made holds the run's place and survives scene changes; a later copy removes its object.
/// </summary>
public static class RunSingleton
{
    /// <summary>Makes <paramref name="component"/> the run's one <typeparamref name="T"/> and keeps its object
    /// across scenes; false, with the copy's object removed, when another one already holds the place.</summary>
    public static bool Claim<T>(T component) where T : Component
    {
        var host = component.Host;
        var existing = host.ProcessWide.TryGet<T>();
        if (existing != null && existing != component)
        {
            component.Destroy(component.gameObject);
            return false;
        }
        host.ProcessWide.Set(component);
        component.DontDestroyOnLoad(component.gameObject);
        return true;
    }

    /// <summary>Frees the run's place when <paramref name="component"/> is the one holding it.</summary>
    public static void Release<T>(T component) where T : Component
    {
        if (component.Host.ProcessWide.TryGet<T>() == component) component.Host.ProcessWide.Set<T>(null);
    }
}

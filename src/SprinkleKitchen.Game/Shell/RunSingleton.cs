using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The one-per-run objects of the game (the carrier, the analytics object, the line tune): the first
/// one made becomes the run's and is kept across scene changes; a later copy removes its own object.</summary>
public static class RunSingleton
{
    /// <summary>Call from Awake; false when <paramref name="self"/> is a later copy (its object is on its way out).</summary>
    public static bool Claim<T>(T self) where T : Component
    {
        var existing = self.Host.ProcessWide.TryGet<T>();
        if (existing != null && existing != self)
        {
            self.Destroy(self.gameObject);
            return false;
        }
        self.Host.ProcessWide.Set(self);
        self.DontDestroyOnLoad(self.gameObject);
        return true;
    }

    /// <summary>Call from OnDestroy: the run no longer has one once the run's own object goes.</summary>
    public static void Release<T>(T self) where T : Component
    {
        if (self.Host.ProcessWide.TryGet<T>() == self) self.Host.ProcessWide.Set<T>(null);
    }
}

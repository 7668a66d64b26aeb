namespace SprinkleKitchen.Game;

/// <summary>Constants of a member that serves several scenes: one entry per scene name, and the entry used
/// in any other scene. Built once by the member's class; read when the member acts.</summary>
public sealed class SceneTable<T>(T otherScenes) where T : notnull
{
    private readonly Dictionary<string, T> _byScene = new(StringComparer.Ordinal);

    public T this[string sceneName]
    {
        get => _byScene.TryGetValue(sceneName, out var value) ? value : otherScenes;
        init => _byScene[sceneName] = value;
    }
}

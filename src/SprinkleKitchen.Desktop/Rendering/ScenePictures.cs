using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>The pictures a scene can show: those of every object in it, hidden ones and disabled images too (a
/// celebration, a loading panel, a tick that appears later), and the sprites of its particle effects.</summary>
public static class ScenePictures
{
    /// <summary>The sprite a drawable draws, if it draws one.</summary>
    public static Sprite? SpriteOf(object drawable) => drawable switch
    {
        Image { sprite: { } s } => s,
        SpriteRenderer { sprite: { } s } => s,
        ParticleEffect { sprite: { } s } => s,
        _ => null,
    };

    /// <summary>Adds the sprites of every object of <paramref name="scene"/>, active or not, to <paramref name="into"/>
    /// (each texture once).</summary>
    public static void Gather(Scene scene, List<Sprite> into)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sprite in into) seen.Add(sprite.textureKey);
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], into, seen);
    }

    private static void Visit(GameObject go, List<Sprite> into, HashSet<string> seen)
    {
        if (go.IsDestroyed) return;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
            if (!comps[i].IsDestroyed && SpriteOf(comps[i]) is { } sprite && seen.Add(sprite.textureKey)) into.Add(sprite);
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].gameObject, into, seen);
    }
}

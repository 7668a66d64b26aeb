using SprinkleKitchen.Desktop.Art;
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

    /// <summary>How much a scene reads ahead at most, for a view of <paramref name="width"/> × <paramref name="height"/>
    /// pixels: a full-screen loading panel and a celebration (a shop, a menu), not every variant a decorating scene may
    /// show.</summary>
    public static long AheadLimit(int width, int height) => (long)(1.5 * width * height * 4);

    /// <summary>About how many bytes the sprite's texture takes at <paramref name="scale"/> (window pixels per canvas unit).</summary>
    public static long TextureBytes(Sprite sprite, float scale)
    {
        var halved = 1 << RasterHalving.HalvingsFor(sprite.detail);
        return (long)MathF.Ceiling(sprite.size.X * scale / halved) * (long)MathF.Ceiling(sprite.size.Y * scale / halved) * 4;
    }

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

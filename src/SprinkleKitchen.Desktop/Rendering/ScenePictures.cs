using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// Every picture (and every label) a scene's objects can show, hidden ones included: images, world sprites, particle sprites and the
/// frames of sprite animations, on active and inactive objects alike (a win banner, a popup, a bar that fills later).
/// Gathered once when the scene is built, so those pictures are read and uploaded in the scene's first frames (once
/// the last scene's pictures are let go) rather than in the frame they first appear.
/// </summary>
public static class ScenePictures
{
    public static HashSet<string> Of(Scene scene)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var component in ComponentsOf(scene)) Gather(component, keys);
        return keys;
    }

    /// <summary>The scene's labels with text, hidden ones included (their glyphs are drawn ahead, see
    /// <see cref="TextDrawer.Warm"/>).</summary>
    public static List<Label> LabelsOf(Scene scene) =>
        ComponentsOf(scene).OfType<Label>().Where(l => !string.IsNullOrEmpty(l.text)).ToList();

    private static IEnumerable<Component> ComponentsOf(Scene scene)
    {
        var pending = new Stack<Transform>();
        for (var i = scene.RootObjects.Count - 1; i >= 0; i--) pending.Push(scene.RootObjects[i].transform);
        while (pending.Count > 0)
        {
            var transform = pending.Pop();
            foreach (var component in transform.gameObject.Components) yield return component;
            for (var i = transform.Children.Count - 1; i >= 0; i--) pending.Push(transform.Children[i]);
        }
    }

    private static void Gather(Component component, HashSet<string> keys)
    {
        switch (component)
        {
            case Image { sprite: { } s }: keys.Add(s.key); break;
            case SpriteRenderer { sprite: { } s }: keys.Add(s.key); break;
            case ParticleEffect { sprite: { } s }: keys.Add(s.key); break;
            case Animation { clip: { } clip }:
                foreach (var track in clip.SpriteTracks)
                    foreach (var frame in track.Frames) keys.Add(frame.sprite.key);
                break;
        }
    }
}

using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// Every picture a scene's objects can show, hidden ones included: images, world sprites, particle sprites and the
/// frames of sprite animations, on active and inactive objects alike (a win banner, a popup, a bar that fills later).
/// Gathered once when the scene is built, so those pictures are read and uploaded in the scene's first frames (once
/// the last scene's pictures are let go) rather than in the frame they first appear.
/// </summary>
public static class ScenePictures
{
    public static HashSet<string> Of(Scene scene)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var root in scene.RootObjects) Gather(root.transform, keys);
        return keys;
    }

    private static void Gather(Transform transform, HashSet<string> keys)
    {
        foreach (var component in transform.gameObject.Components)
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
        foreach (var child in transform.Children) Gather(child, keys);
    }
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>The pieces the kitchens built in code are made of: a picture object and a sound of the game's sound bank.</summary>
internal static class FixtureParts
{
    public static GameObject Picture(EngineHost h, Transform parent, string name, Vector2 at, Vector2 size)
    {
        var go = h.CreateObject(name, parent);
        go.transform.anchoredPosition = at;
        go.transform.sizeDelta = size;
        go.AddComponent<Image>();
        return go;
    }

    /// <summary>An object <paramref name="name"/> with an audio source of bank clip <paramref name="clip"/>, silent until played.</summary>
    public static AudioSource Sound(EngineHost h, Transform parent, string name, string clip) =>
        h.CreateObject(name, parent).AddComponent<AudioSource>(s => { s.clip = SoundBank.Clip(clip); s.playOnAwake = false; });
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The layouts' building blocks: canvases, pictures, buttons and texts with the game's look.</summary>
public static class Ui
{
    public static readonly Color Ink = Color.FromHex("#4a2c2a");
    public static readonly Color Cream = Color.FromHex("#fff6e6");
    public static readonly Color Shade = new(0.16f, 0.09f, 0.08f, 0.6f);

    public static GameObject Canvas(EngineHost host, string name = "Canvas")
    {
        var go = host.CreateObject(name);
        go.AddComponent<Canvas>();
        return go;
    }

    public static GameObject Empty(EngineHost host, Transform parent, string name, Vector2 position)
    {
        var go = host.CreateObject(name, parent);
        go.transform.localPosition = new Vector3(position, 0);
        return go;
    }

    /// <summary>An empty object at each of <paramref name="places"/>, in order, named <paramref name="prefix"/> and its
    /// number counted from <paramref name="first"/>; their transforms. (A loop: LINQ over points is framework code
    /// the JIT compiles when the scene opens.)</summary>
    public static Transform[] EmptiesAt(EngineHost host, Transform parent, string prefix, Vector2[] places, int first)
    {
        var spots = new Transform[places.Length];
        for (var i = 0; i < places.Length; i++) spots[i] = Empty(host, parent, prefix + (first + i), places[i]).transform;
        return spots;
    }

    /// <summary>A picture from the art library at its native size (or <paramref name="size"/>); decoration
    /// by default, so it lets taps through.</summary>
    public static Image Picture(EngineHost host, Transform parent, string name, string artKey, Vector2 position,
        Vector2? size = null, bool catchesInput = false)
    {
        var go = Empty(host, parent, name, position);
        var sprite = ArtLibrary.Instance.Get(artKey);
        go.transform.sizeDelta = size ?? sprite.size;
        return go.AddComponent<Image>(i =>
        {
            i.sprite = sprite;
            i.raycastTarget = catchesInput;
            i.preserveAspect = true;
        });
    }

    /// <summary>A full-screen background picture.</summary>
    public static Image Background(EngineHost host, Transform parent, string artKey) =>
        Picture(host, parent, "Background", artKey, Vector2.Zero, new Vector2(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight));

    /// <summary>A full-screen tinted panel that stops taps reaching what lies below.</summary>
    public static Image Blocker(EngineHost host, Transform parent, string name, Color color)
    {
        var go = Empty(host, parent, name, Vector2.Zero);
        go.transform.sizeDelta = new Vector2(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight);
        return go.AddComponent<Image>(i => i.color = color);
    }

    /// <summary>A pressable picture: it plays its sound, then runs <paramref name="onClick"/> (the designer binding).</summary>
    public static Button Button(EngineHost host, Transform parent, string name, string artKey, Vector2 position,
        Action? onClick, Vector2? size = null, string? sound = "click")
    {
        var image = Picture(host, parent, name, artKey, position, size, catchesInput: true);
        var button = image.gameObject.AddComponent<Button>();
        if (sound != null) button.onClick.AddListener(() => UiSound.Play(host, sound));
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    public static Label Text(EngineHost host, Transform parent, string name, string text, Vector2 position,
        Vector2 size, float fontSize, Color? color = null, bool outlined = false)
    {
        var go = Empty(host, parent, name, position);
        go.transform.sizeDelta = size;
        return go.AddComponent<Label>(l =>
        {
            l.text = text;
            l.fontSize = fontSize;
            l.color = color ?? Ink;
            if (outlined)
            {
                l.outlineColor = Ink;
                l.outlineWidth = fontSize / 12f;
            }
        });
    }

    /// <summary>A caption centred on a button or a ribbon.</summary>
    public static Label Caption(EngineHost host, Transform parent, string text, float fontSize, Vector2? offset = null) =>
        Text(host, parent, "Caption", text, offset ?? Vector2.Zero, new Vector2(parent.sizeDelta.X, fontSize * 1.4f),
            fontSize, Color.white, outlined: true);

    /// <summary>A gentle endless pulse of the uniform scale (idle hint on a button).</summary>
    public static DesignerTween Pulse(GameObject target, float scale = 1.07f, float seconds = 0.8f, float delay = 0) =>
        target.AddComponent<DesignerTween>(t =>
        {
            t.Kind = DesignerTweenKind.UniformScale;
            t.EndFloat = scale;
            t.Duration = seconds;
            t.Delay = delay;
            t.Ease = Ease.InOutSine;
            t.Loops = -1;
            t.LoopType = LoopType.Yoyo;
        });

    /// <summary>Pops <paramref name="target"/> up to full size with an overshoot (from the scale the layout gave
    /// it), when it is first shown or, without <paramref name="autoPlay"/>, when played.</summary>
    public static DesignerTween PopIn(GameObject target, float seconds = 0.5f, float delay = 0, bool autoPlay = true) =>
        target.AddComponent<DesignerTween>(t =>
        {
            t.Kind = DesignerTweenKind.UniformScale;
            t.EndFloat = 1;
            t.Duration = seconds;
            t.Delay = delay;
            t.Ease = Ease.OutBack;
            t.AutoPlay = autoPlay;
        });
}

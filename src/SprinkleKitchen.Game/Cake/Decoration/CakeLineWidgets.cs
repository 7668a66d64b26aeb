using System.Globalization;
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Layout pieces the decoration and packing scenes share: the click and praise sounds, confetti and the praise
/// word, the hint hand, the black fade-in, the interface layer and the timed loading panel, and the plain cake
/// pictures per shape.
/// </summary>
public static class CakeLineWidgets
{
    public static readonly string[] Shapes = ["round", "square", "heart"];
    /// <summary>Above the scene and above the holder's pieces (drawn after the scene at order 0), so that
    /// praise, fades and loading screens cover a cake in transit.</summary>
    public const int InterfaceLayer = 10;
    /// <summary>The scale of something that pops up later: tiny rather than 0, since a graphic scaled to exactly
    /// 0 would catch every press.</summary>
    public const float HiddenScale = 0.001f;

    public static string Key(string pattern, params object[] parts) => string.Format(CultureInfo.InvariantCulture, pattern, parts);

    public static Sprite Art(string key) => ArtLibrary.Instance.Get(key);

    /// <summary>The pictures <paramref name="pattern"/> with {0} = 0 .. count - 1.</summary>
    public static Sprite[] Numbered(string pattern, int count) =>
        Enumerable.Range(0, count).Select(n => Art(Key(pattern, n))).ToArray();

    /// <summary>The plain cakes of one shape, by layer index.</summary>
    public static Sprite[] PlainCakes(string shape) =>
        Enumerable.Range(1, 3).Select(l => Art(Key("Decor/cake_{0}_{1}", shape, l))).ToArray();

    /// <summary>The room for buttons on the choice panel "Decor/panel": below its frosting band, inside the dashed border.</summary>
    public const float PanelRoomTop = 320, PanelRoomBottom = -420;

    /// <summary>The local y of slot <paramref name="i"/> of <paramref name="count"/> evenly spaced buttons on a choice panel.</summary>
    public static float PanelSlot(int i, int count)
    {
        var spacing = (PanelRoomTop - PanelRoomBottom) / count;
        return PanelRoomTop - spacing * (i + 0.5f);
    }

    /// <summary>The height one button may take on a choice panel of <paramref name="count"/> buttons.</summary>
    public static float PanelSlotHeight(int count) => (PanelRoomTop - PanelRoomBottom) / count - 8;

    /// <summary>The interface layer: everything laid out under it draws above the scene and the holder.</summary>
    public static Transform InterfaceLayerRoot(EngineHost host, Transform canvas)
    {
        var top = Ui.Empty(host, canvas, "InterfaceLayer", Vector2.Zero);
        top.AddComponent<SortingOverride>(s => s.sortingOrder = InterfaceLayer);
        return top.transform;
    }

    /// <summary>Fills the click, confetti and praise of a controller with new sound sources.</summary>
    public static void Praise(EngineHost host, Transform canvas, Transform ui, CakeLineScene scene)
    {
        var sounds = Ui.Empty(host, canvas, "Sounds", Vector2.Zero).transform;
        scene.BtnSound = KitchenWidgets.Sound(host, sounds, "BtnSound", "click");
        scene.AppreciationSound = KitchenWidgets.PraiseVoices(host, sounds);
        scene.ConfettiParticle = KitchenWidgets.Confetti(host, ui);
        scene.PraiseWord = KitchenWidgets.PraiseWord(host, ui);
    }

    /// <summary>A pointing hand that bobs down at what to press; it never catches a press. Shown as an object.</summary>
    public static GameObject Hint(EngineHost host, Transform parent, string name, Vector2 at, bool shown) =>
        KitchenWidgets.Hint(host, parent, name, at, shown).gameObject;

    /// <summary>The full-screen black the scene opens with; it lets every press through. With
    /// <paramref name="fadesItself"/> a designer tween fades it out over the first second.</summary>
    public static Image FadeImg(EngineHost host, Transform ui, bool fadesItself)
    {
        var fade = Ui.Blocker(host, ui, "FadeImg", Color.black);
        fade.raycastTarget = false;
        if (fadesItself)
            fade.gameObject.AddComponent<DesignerTween>(d =>
            {
                d.Kind = DesignerTweenKind.Fade;
                d.EndFloat = 0;
                d.Duration = 1;
                d.Ease = Ease.Linear;
            });
        return fade;
    }

    /// <summary>The timed loading panel a next button starts (hidden until then), asking for an interstitial
    /// during the wait.</summary>
    public static LoadingScene2 TimedLoader(EngineHost host, Transform ui)
    {
        var panel = Ui.Picture(host, ui, "LoadingPanel", "Shell/loading_bg", Vector2.Zero,
            new Vector2(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight), catchesInput: true).gameObject;
        var fill = ShellWidgets.LoadingBar(host, panel.transform, new Vector2(0, -300));
        Ui.Text(host, panel.transform, "LoadingLabel", "Loading...", new Vector2(0, -190), new Vector2(800, 100), 72, Color.white, outlined: true);
        panel.SetActive(false);
        return host.CreateObject("SceneLoader", ui).AddComponent<LoadingScene2>(l =>
        {
            l.LoadingPanel = panel;
            l.FillImg = fill;
            l.IsAdShow = true;
        });
    }

    /// <summary>The back button at the top left.</summary>
    public static Button BackButton(EngineHost host, Transform parent, Action onClick) =>
        Ui.Button(host, parent, FinishCelebration.CloseButtonName, "Shell/btn_back", new Vector2(-840, 430), onClick);

    /// <summary>The next button at the bottom right, where it sits in every decoration and packing scene; it pops
    /// when pressed and, unless told otherwise, pulses gently to be noticed.</summary>
    public static Button NextButton(EngineHost host, Transform parent, Action onClick, Vector2? at = null, bool pulses = true)
    {
        var next = Ui.Button(host, parent, "NextBtn", "Shell/btn_play", at ?? new Vector2(830, -410), onClick, new Vector2(200, 200), sound: "pop");
        if (pulses) Ui.Pulse(next.gameObject);
        return next;
    }

    /// <summary>A choice button: a picture on a tile, the whole tile catching the press. The controller plays
    /// the click itself.</summary>
    public static Button TileButton(EngineHost host, Transform parent, string name, string artKey, Vector2 at,
        Vector2 tileSize, Vector2 pictureSize, Action onClick)
    {
        var button = Ui.Button(host, parent, name, "Shell/btn_tile", at, onClick, tileSize, sound: null);
        button.GetComponent<Image>()!.preserveAspect = false;
        Ui.Picture(host, button.transform, "Picture", artKey, Vector2.Zero, pictureSize);
        return button;
    }
}

using System.Globalization;
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Layout pieces the decoration and packing scenes share beyond the kitchen kit: where their back button stands,
/// the click and praise of their controllers, the choice panels' slots and tile buttons, and the plain cake
/// pictures per shape.
/// </summary>
public static class CakeLineWidgets
{
    public static readonly string[] Shapes = ["round", "square", "heart"];
    /// <summary>Where the back button stands in the decoration and packing scenes.</summary>
    public static readonly Vector2 BackButtonSpot = new(-840, 430);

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

    /// <summary>Fills the click and the praise of a controller: the click in the scene's sounds, the confetti and
    /// the praise word on <paramref name="ui"/>.</summary>
    public static void Praise(KitchenKit kit, Transform ui, CakeLineScene scene)
    {
        scene.BtnSound = kit.Sound("BtnSound", "click");
        var praise = kit.Praise(ui);
        scene.AppreciationSound = praise.Voices;
        scene.ConfettiParticle = praise.Confetti;
        scene.PraiseWord = praise.Word;
    }

    /// <summary>A choice button: a picture on a tile, the whole tile catching the press. The controller plays
    /// the click itself.</summary>
    private const float TilePressRoom = 1.25f;

    /// <param name="room">How much larger than <paramref name="pictureSize"/> the scene ever shows the choice (a
    /// press swells it a little in the cake line; 1 where nothing does).</param>
    public static Button TileButton(EngineHost host, Transform parent, string name, string artKey, Vector2 at,
        Vector2 tileSize, Vector2 pictureSize, Action onClick, float room = TilePressRoom)
    {
        var button = Ui.Button(host, parent, name, "Shell/btn_tile", at, onClick, tileSize, sound: null);
        button.GetComponent<Image>()!.preserveAspect = false;
        // The choice is only ever shown on its tile.
        SmallPicture(host, button.transform, "Picture", artKey, Vector2.Zero, pictureSize, room);
        return button;
    }

    /// <summary>A picture only ever shown at <paramref name="size"/>, or up to <paramref name="room"/> times it (on a
    /// tile or a button): held at that size, not its full one.</summary>
    public static Image SmallPicture(EngineHost host, Transform parent, string name, string artKey, Vector2 at, Vector2 size, float room)
    {
        var picture = Ui.Picture(host, parent, name, artKey, at, size);
        var sprite = picture.sprite!;
        picture.sprite = sprite.ShownAtMost(room * MathF.Max(size.X / sprite.size.X, size.Y / sprite.size.Y));
        return picture;
    }

    /// <summary>Until the child has made a first choice, a hand travels from the first choice of the first panel on
    /// show to the cake (<paramref name="target"/>): tap it, or drag it there.</summary>
    public static Image FirstChoiceHint(KitchenKit kit, IReadOnlyList<GameObject> panels, GameObject target, Func<bool> chosen) =>
        kit.GuideHint(kit.Layer("HintLayer", KitchenKit.InterfaceOrder - 1), "ChoiceHint", () =>
        {
            if (chosen()) return null;
            // Asked every frame: plain loops, so nothing is allocated.
            for (var p = 0; p < panels.Count; p++)
            {
                var panel = panels[p].transform;
                if (!panel.gameObject.activeInHierarchy) continue;
                for (var c = 0; c < panel.childCount; c++)
                    if (panel.GetChild(c).gameObject.GetComponent<Button>() != null) return panel.GetChild(c);
            }
            return null;
        }, target.transform);
}

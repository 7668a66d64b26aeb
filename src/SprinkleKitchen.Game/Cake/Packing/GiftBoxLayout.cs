using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The gift box both packing scenes lay out: its six images in one 800×760 frame (back, then the cake's
/// parent, then the closed front halves, the open flaps and the lid, which waits above the screen), in box 0's
/// pictures until the scene dresses it.
/// </summary>
public sealed class GiftBoxLayout
{
    public const int BoxCount = 3;
    public static readonly string[] Parts = ["back", "left_closed", "right_closed", "lid", "left_open", "right_open"];
    /// <summary>Where the lid waits before it slides down to 0.</summary>
    public const float LidAwayY = 700;
    /// <summary>The cake's scale in the box by its number of layers (one, two, three): as big as the closed box's
    /// window lets it be, so a one-layer cake is not lost low in the box and a three-layer cake's topper stays
    /// inside the window instead of behind the box's front.</summary>
    public static readonly float[] CakeScales = [0.7f, 0.58f, 0.48f];
    /// <summary>The closed box's window, top and lower frame, in the box's frame.</summary>
    public const float WindowTop = 144;
    public const float WindowBottom = -259;
    /// <summary>Where the cake board stands in the box: just above the window's lower frame.</summary>
    public const float BoardY = WindowBottom + 17;
    /// <summary>The cake board's height above the cake's parent, in the cake's own units.</summary>
    private const float BoardAboveParent = 37;

    /// <summary>The cake's parent's place and scale for cake type <paramref name="cakeType"/> (types outside 0..8
    /// are placed as two-layer cakes).</summary>
    public static (Vector2 Position, float Scale) CakePlacement(int cakeType)
    {
        var scale = CakeScales[cakeType is >= 0 and <= 8 ? cakeType % 3 : 1];
        return (new Vector2(0, BoardY - BoardAboveParent * scale), scale);
    }

    private GiftBoxLayout(GameObject root, Image[] images, GameObject cakeParent)
    {
        Root = root;
        Images = images;
        CakeParent = cakeParent;
    }

    public GameObject Root { get; }
    /// <summary>The gift images, in the order of <see cref="Parts"/>.</summary>
    public Image[] Images { get; }
    public GameObject CakeParent { get; }

    /// <summary>The pictures of box <paramref name="box"/>, one per gift image.</summary>
    public static Sprite[] Pictures(int box) =>
        Parts.Select(p => CakeLineWidgets.Art(CakeLineWidgets.Key("Packing/box{0}_{1}", box, p))).ToArray();

    /// <summary>Gives <paramref name="scene"/> this box's images, the pictures of every box and the cake's parent.</summary>
    public void Equip(IGiftBoxScene scene)
    {
        scene.GiftImages = Images;
        scene.GiftSprites1 = Pictures(0);
        scene.GiftSprites2 = Pictures(1);
        scene.GiftSprites3 = Pictures(2);
        scene.parent = CakeParent;
    }

    public static GiftBoxLayout Build(EngineHost host, Transform parent, string name, Vector2 at, float scale)
    {
        var root = Ui.Empty(host, parent, name, at);
        root.transform.localScale = new Vector3(scale, scale, 1);
        var r = root.transform;
        Image Part(int i, Vector2 position) => Ui.Picture(host, r, "Gift_" + Parts[i], CakeLineWidgets.Key("Packing/box0_{0}", Parts[i]), position);

        var back = Part(0, Vector2.Zero);
        var (cakeAt, cakeScale) = CakePlacement(GameManager.Instance(host).CakeSelected);
        var cakeParent = Ui.Empty(host, r, "CakeParent", cakeAt);
        cakeParent.transform.localScale = new Vector3(cakeScale, cakeScale, 1);
        var leftClosed = Part(1, Vector2.Zero);
        var rightClosed = Part(2, Vector2.Zero);
        var leftOpen = Part(4, Vector2.Zero);
        var rightOpen = Part(5, Vector2.Zero);
        var lid = Part(3, new Vector2(0, LidAwayY));
        leftClosed.enabled = false;
        rightClosed.enabled = false;
        return new GiftBoxLayout(root, [back, leftClosed, rightClosed, lid, leftOpen, rightOpen], cakeParent);
    }
}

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
    /// <summary>The cake's parent: the cake board stands just above the box's floor (y -330), the cake scaled
    /// so that a three-layer cake with its topper stays under the lid.</summary>
    public static readonly Vector2 CakeParentPosition = new(0, -321);
    public const float CakeParentScale = 0.65f;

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
        var cakeParent = Ui.Empty(host, r, "CakeParent", CakeParentPosition);
        cakeParent.transform.localScale = new Vector3(CakeParentScale, CakeParentScale, 1);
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

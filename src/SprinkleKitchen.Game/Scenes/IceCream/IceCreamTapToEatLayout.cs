using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "IceCreamTapToEat": the dressed-up ice cream in the eating corner, shown as the child made it; every tap
/// anywhere takes a bite. The bites go round the ice cream's outline from the top down (the horn, the ears,
/// the top coil, its sides, the face, the cone's rim, the cone down to its tip), each a gap in the wall's own
/// colour that stays, so the ice cream is eaten away bite by bite; the stand, drawn over the bites, stays on
/// the table. The home
/// button "HomeBtn" sits top left. The eating component shows nothing of a pizza here.
/// </summary>
public sealed class IceCreamTapToEatLayout : SceneLayout
{
    /// <summary>The middle of the cone's rim.</summary>
    public static readonly Vector2 IceCreamAt = new(0, -30);
    public const float IceCreamScale = 0.9f;
    public const string ControllerName = "IceCreamTapToEatController";

    /// <summary>Bites 1 to 14 in the ice cream's frame (from the rim's middle): where each lands and how big.</summary>
    public static readonly (Vector2 At, float Scale)[] Bites =
    [
        (new(0, 455), 0.9f), (new(-150, 330), 1f), (new(150, 330), 1f), (new(0, 300), 1.1f),
        (new(-175, 190), 1.1f), (new(175, 190), 1.1f), (new(0, 175), 1.2f), (new(-160, 70), 1.1f),
        (new(160, 70), 1.1f), (new(0, 60), 1.2f), (new(-85, -60), 1.1f), (new(85, -60), 1.1f),
        (new(0, -160), 1.1f), (new(0, -270), 0.8f),
    ];

    public override string Name => SceneCatalog.IceCreamTapToEat;

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "IceCream/eating_bg");
        var controller = host.CreateObject(ControllerName, kit.Root).AddComponent<PizzaTapToEat>();

        var iceCream = Ui.Empty(host, kit.Root, "IceCream", IceCreamAt);
        iceCream.transform.localScale = new Vector3(IceCreamScale, IceCreamScale, 1);
        var layers = IceCreamFrame.Build(host, iceCream.transform, IceCreamLook.Plain);
        iceCream.AddComponent<DressedIceCream>(d =>
        {
            var order = IceCreamFrame.BackToFront;
            d.Layers = new Image[order.Length];
            d.Pictures = new Sprite[order.Length][];
            for (var i = 0; i < order.Length; i++) d.Layers[i] = layers[(int)order[i]];
            for (var i = 0; i < order.Length; i++) d.Pictures[i] = IceCreamFrame.Pictures(order[i]);
        });
        controller.Masks = Masks(host, iceCream.transform);
        // The stand stays on the table: drawn over the bites, so none cuts into its cup, and the cone's tip sits
        // in the cup until the last bite takes what shows of it.
        layers[(int)IceCreamLayer.Stand].transform.SetAsLastSibling();
        controller.CrumbsParticle = kit.Effect(iceCream.transform, "Crumbs", new Vector2(0, 100), PizzaTapToEatLayout.Crumbs);

        TapToEatTable.Furnish(kit, controller, IceCreamAt + new Vector2(260, 200));
    }

    /// <summary>Bite masks 0 to 14 over the ice cream, hidden; the first is an empty object the eating never shows.</summary>
    private static GameObject[] Masks(EngineHost host, Transform iceCream)
    {
        var group = Ui.Empty(host, iceCream, "Masks", Vector2.Zero).transform;
        var masks = new GameObject[Bites.Length + 1];
        masks[0] = Ui.Empty(host, group, "Mask0", Vector2.Zero);
        for (var b = 1; b <= Bites.Length; b++)
        {
            var (at, scale) = Bites[b - 1];
            var mask = Ui.Picture(host, group, "Mask" + b, "IceCream/bite", at);
            mask.transform.localScale = new Vector3(scale, scale, 1);
            mask.transform.localEulerZ = b * 47 % 360; // each bite turned its own way
            masks[b] = mask.gameObject;
        }
        foreach (var mask in masks) mask.SetActive(false);
        return masks;
    }
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Where the pictures of a dressed-up ice cream sit: every layer's picture is placed from one point, the middle
/// of the cone's rim, at its layer's offset (the art is drawn to these offsets, see the ice-cream art manifest),
/// so the seven layers stack into one ice cream. Each layer has <see cref="Choices"/> pictures,
/// "IceCream/{kind}_{n}".
/// </summary>
public static class IceCreamFrame
{
    public const int Choices = 6;

    private static readonly Dictionary<IceCreamLayer, (string Kind, Vector2 Size, Vector2 Offset)> Pieces = new()
    {
        [IceCreamLayer.Stand] = ("stand", new(460, 240), new(0, -350)),
        [IceCreamLayer.Cone] = ("cone", new(260, 380), new(0, -170)),
        [IceCreamLayer.Flavour] = ("flavour", new(340, 320), new(0, 140)),
        [IceCreamLayer.Sauce] = ("sauce", new(330, 210), new(0, 210)),
        [IceCreamLayer.Eyes] = ("eyes", new(240, 110), new(0, 110)),
        [IceCreamLayer.Ears] = ("ears", new(420, 200), new(0, 280)),
        [IceCreamLayer.Horn] = ("horn", new(120, 220), new(0, 370)),
    };

    /// <summary>The layers from the back to the front.</summary>
    public static IEnumerable<IceCreamLayer> BackToFront => Enum.GetValues<IceCreamLayer>();

    public static string Kind(IceCreamLayer layer) => Pieces[layer].Kind;
    public static Vector2 Size(IceCreamLayer layer) => Pieces[layer].Size;
    /// <summary>The picture's centre from the middle of the cone's rim.</summary>
    public static Vector2 Offset(IceCreamLayer layer) => Pieces[layer].Offset;
    public static string Key(IceCreamLayer layer, int n) => $"IceCream/{Kind(layer)}_{n}";

    public static Sprite[] Pictures(IceCreamLayer layer) =>
        Enumerable.Range(0, Choices).Select(n => ArtLibrary.Instance.Get(Key(layer, n))).ToArray();

    /// <summary>The seven layer images of an ice cream under <paramref name="parent"/> (whose origin is the rim's
    /// middle), drawn back to front, each showing <paramref name="look"/>'s choice or switched off.</summary>
    public static Dictionary<IceCreamLayer, Image> Build(EngineHost host, Transform parent, IceCreamLook look)
    {
        var images = new Dictionary<IceCreamLayer, Image>();
        foreach (var layer in BackToFront)
        {
            var choice = look[layer];
            var image = Ui.Picture(host, parent, LayerName(layer), Key(layer, Math.Max(choice, 0)), Offset(layer));
            image.enabled = choice >= 0;
            images[layer] = image;
        }
        return images;
    }

    /// <summary>The scene object name of a layer's image ("IcecreamLayer", "ConeLayer", ...).</summary>
    public static string LayerName(IceCreamLayer layer) => layer switch
    {
        IceCreamLayer.Flavour => "IcecreamLayer",
        IceCreamLayer.Eyes => "EyeLayer",
        IceCreamLayer.Ears => "EarLayer",
        _ => layer + "Layer",
    };
}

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

    /// <summary>The layers from the back to the front (a new array each time).</summary>
    public static IceCreamLayer[] BackToFront => (IceCreamLayer[])Enum.GetValues(typeof(IceCreamLayer));

    // By layer number, looked up in arrays: a dictionary or LINQ over the layers (a value type) would be framework
    // code the JIT compiles when the first ice-cream scene opens.
    private static readonly Piece[] Pieces = MakePieces();

    private sealed record Piece(string Kind, Vector2 Size, Vector2 Offset);

    private static Piece[] MakePieces()
    {
        var layers = BackToFront;
        var pieces = new Piece[layers.Length];
        foreach (var layer in layers)
        {
            pieces[(int)layer] = layer switch
            {
                IceCreamLayer.Stand => new Piece("stand", new(460, 240), new(0, -350)),
                IceCreamLayer.Cone => new Piece("cone", new(260, 380), new(0, -170)),
                IceCreamLayer.Flavour => new Piece("flavour", new(340, 320), new(0, 140)),
                IceCreamLayer.Sauce => new Piece("sauce", new(330, 210), new(0, 210)),
                IceCreamLayer.Eyes => new Piece("eyes", new(240, 110), new(0, 110)),
                IceCreamLayer.Ears => new Piece("ears", new(420, 200), new(0, 280)),
                IceCreamLayer.Horn => new Piece("horn", new(120, 220), new(0, 370)),
                _ => throw new ArgumentOutOfRangeException(nameof(layer), layer, "An ice-cream layer without a picture."),
            };
        }
        return pieces;
    }

    public static string Kind(IceCreamLayer layer) => Pieces[(int)layer].Kind;
    public static Vector2 Size(IceCreamLayer layer) => Pieces[(int)layer].Size;
    /// <summary>The picture's centre from the middle of the cone's rim.</summary>
    public static Vector2 Offset(IceCreamLayer layer) => Pieces[(int)layer].Offset;
    public static string Key(IceCreamLayer layer, int n) => $"IceCream/{Kind(layer)}_{n}";

    public static Sprite[] Pictures(IceCreamLayer layer)
    {
        var pictures = new Sprite[Choices];
        for (var n = 0; n < Choices; n++) pictures[n] = ArtLibrary.Instance.Get(Key(layer, n));
        return pictures;
    }

    /// <summary>The seven layer images of an ice cream under <paramref name="parent"/> (whose origin is the rim's
    /// middle), drawn back to front, each showing <paramref name="look"/>'s choice or switched off; by layer number.</summary>
    public static Image[] Build(EngineHost host, Transform parent, IceCreamLook look)
    {
        var layers = BackToFront;
        var images = new Image[layers.Length];
        foreach (var layer in layers)
        {
            var choice = look[layer];
            var image = Ui.Picture(host, parent, LayerName(layer), Key(layer, Math.Max(choice, 0)), Offset(layer));
            image.enabled = choice >= 0;
            images[(int)layer] = image;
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

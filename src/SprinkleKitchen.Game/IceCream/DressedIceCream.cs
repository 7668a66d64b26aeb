using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Shows the ice cream as the child dressed it up in the studio: as the scene starts, each layer image takes the
/// picture chosen for its layer from the game state, and a layer never chosen stays hidden.
/// </summary>
public sealed class DressedIceCream : Component
{
    /// <summary>One image per layer, in <see cref="IceCreamLayer"/> order.</summary>
    public Image[] Layers { get; set; } = [];
    /// <summary>The pictures of each layer, in <see cref="IceCreamLayer"/> order.</summary>
    public Sprite[][] Pictures { get; set; } = [];

    protected override void Start()
    {
        var look = GameManager.Instance(Host).IceCream;
        for (var i = 0; i < Layers.Length; i++)
        {
            var choice = look[(IceCreamLayer)i];
            Layers[i].enabled = choice >= 0;
            if (choice >= 0) Layers[i].sprite = Pictures[i][choice];
        }
    }
}

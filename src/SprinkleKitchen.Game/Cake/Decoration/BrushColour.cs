using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Shows the colour the brush carries: the frosting on its tip takes the chosen colour's picture.</summary>
public sealed class BrushColour : Component
{
    public CakeDecorationScene Scene { get; set; } = null!;
    /// <summary>The frosting over the brush's tip.</summary>
    public Image Dollop { get; set; } = null!;
    /// <summary>The tip's picture for each colour, by colour number.</summary>
    public Sprite[] Pictures { get; set; } = [];
    private int _shown = -1;

    protected override void Update()
    {
        var chosen = Scene.SelectedColour;
        if (chosen == _shown || chosen < 0 || chosen >= Pictures.Length) return;
        Dollop.sprite = Pictures[chosen];
        _shown = chosen;
    }
}

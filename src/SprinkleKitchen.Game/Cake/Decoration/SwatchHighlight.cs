/*
 * Polls the scene's selected colour each frame and, when it differs from the last one shown,
 * tweens every swatch to its chosen or resting scale.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Shows which colour the brush carries: the chosen swatch grows a little bigger than the others.</summary>
public sealed class SwatchHighlight : Component
{
    public const float RestingScale = 0.78f;
    public const float ChosenScale = 0.9f;

    public CakeDecorationScene Scene { get; set; } = null!;
    /// <summary>
    /// Starts at -1, so a first selection of 0 still counts as a change.
    /// </summary>
    private int _shown = -1;

    protected override void Update()
    {
        var chosen = Scene.SelectedColour;
        if (chosen == _shown) return;
        for (var i = 0; i < Scene.GridImgs.Length; i++)
        {
            var swatch = Scene.GridImgs[i].transform;
            // Quick re-choosing could otherwise leave two tweens pulling one swatch's scale apart.
            Host.Tweens.Kill(swatch);
            swatch.ScaleTo(new Vector3(i == chosen ? ChosenScale : RestingScale, i == chosen ? ChosenScale : RestingScale, 1), 0.2f).Ease(Ease.OutBack);
        }
        _shown = chosen;
    }
}

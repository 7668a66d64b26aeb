namespace SprinkleKitchen.Engine;

/// <summary>Easing curves (Robert Penner's formulas, as DOTween uses them). The default is <see cref="OutQuad"/>.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    OutElastic,
}

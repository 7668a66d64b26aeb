using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The salt of the dough kitchen, enabled by the baking powder's hand-over. It shakes its salt into the
/// bowl from the left, which brings the dough in the bowl to full size, praises while it parks at the right
/// edge, and 0.75 s later slides the beater in and enables it. It has no start-up hint of its own: its hint
/// shows only again after a missed drop.</summary>
public sealed class PizzaSaltDrag : ShakerPour
{
    public const float RestSeconds = 0.75f;
    public const float BeaterSlideSeconds = 0.5f;

    public static readonly PourSettings Pour = MixingBowlPour.Settings(-22.7f, 128.6f, 0.5f, PraiseMoment.AtRest,
        slidesIn: true, stepFiveWait: 0f) with { SlideInSeconds = BeaterSlideSeconds, RestWait = RestSeconds };

    /// <summary>The beater's object; its <see cref="DonutBeater"/> is enabled at the hand-over.</summary>
    public GameObject donutBeater { get; set; } = null!;

    protected override PourSettings Settings => Pour;
    protected override Image? NextHintImage => null;
    protected override Component? NextTool => donutBeater.GetComponent<DonutBeater>();
    protected override Transform? SlideInTarget => donutBeater.transform;
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The water jug, first tool of the dough kitchen: its hint shows 0.8 s after the scene starts. It pours
/// from the left of the bowl, swapping its upright picture for the tilted jug while the water runs, leaves a
/// shallow pool, parks at the right edge, slides the flour in while praising, and hands over to the flour.</summary>
public sealed class PizzaWaterDrag : MixingBowlJug
{
    public static readonly Vector3 PoolScale = new(0.3929699f, 0.3929699f, 1f);

    public static readonly PourSettings Pour = MixingBowlPour.Settings(-29f, 85.8f, 0.2f, PraiseMoment.WithSlideIn,
        slidesIn: true, stepFiveWait: 1.2f, axisScale: PoolScale);

    protected override PourSettings Settings => Pour;

    private Image UprightJug => GetComponent<Image>()!;
    private Image TiltedJug => transform.GetChild(0).gameObject.GetComponent<Image>()!;

    protected override void StartPourEffect()
    {
        UprightJug.enabled = false;
        TiltedJug.enabled = true;
        base.StartPourEffect();
    }

    protected override void StandUp()
    {
        UprightJug.enabled = true;
        TiltedJug.enabled = false;
    }
}

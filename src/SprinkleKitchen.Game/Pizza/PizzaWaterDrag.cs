using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The water jug, first tool of the dough kitchen: its hint shows 0.8 s after the scene starts. It pours
/// from the left of the bowl, swapping its upright picture for the tilted jug while the water runs, leaves a
/// shallow pool, parks at the right edge, slides the flour in while praising, and hands over to the flour.</summary>
public sealed class PizzaWaterDrag : PourTool
{
    public const double StartupDelay = 0.8;
    public static readonly Vector3 PoolScale = new(0.3929699f, 0.3929699f, 1f);

    public static readonly PourSettings Pour = MixingBowlPour.Settings(-29f, 85.8f, 0.2f, PraiseMoment.WithSlideIn,
        slidesIn: true, stepFiveWait: 1.2f, axisScale: PoolScale);

    public PizzaWaterDrag()
    {
        HintAsObject = true;
        StartupHintDelay = StartupDelay;
    }

    public Image MilkIndicator { get; set; } = null!;
    public Image FlourIndicator { get; set; } = null!;
    public DonutFlourDrag dragDropFlour { get; set; } = null!;
    public GameObject FlourInBowl { get; set; } = null!;
    /// <summary>The water running from the spout, on its own object, hidden after the pour.</summary>
    public Animation MilkAnimation { get; set; } = null!;
    public AudioSource FloorSound { get; set; } = null!;

    protected override PourSettings Settings => Pour;
    protected override Image HintImage => MilkIndicator;
    protected override Image? NextHintImage => FlourIndicator;
    protected override Component? NextTool => dragDropFlour;
    protected override GameObject BowlContent => FlourInBowl;
    protected override AudioSource ActionSound => FloorSound;

    private Image UprightJug => GetComponent<Image>()!;
    private Image TiltedJug => transform.GetChild(0).gameObject.GetComponent<Image>()!;

    protected override void StartPourEffect()
    {
        UprightJug.enabled = false;
        TiltedJug.enabled = true;
        MilkAnimation.enabled = true;
    }

    protected override void StopPourEffect()
    {
        MilkAnimation.enabled = false;
        MilkAnimation.gameObject.SetActive(false);
    }

    protected override void StandUp()
    {
        UprightJug.enabled = true;
        TiltedJug.enabled = false;
    }
}

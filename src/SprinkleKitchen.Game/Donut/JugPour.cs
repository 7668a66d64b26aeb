using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A jug that opens a mixing bowl's chain (the donut and ice-cream milk, the dough's water): its hint shows
/// 0.8 s after the scene starts; it pours while its stream (an animation on an object of its own) runs, the
/// stream goes away when the pour is over, and it hands over to the flour.
/// </summary>
public abstract class JugPour : PourTool
{
    public const double StartupDelay = 0.8;

    protected JugPour()
    {
        HintAsObject = true;
        StartupHintDelay = StartupDelay;
    }

    public Image MilkIndicator { get; set; } = null!;
    public Image FlourIndicator { get; set; } = null!;
    public DonutFlourDrag dragDropFlour { get; set; } = null!;
    public GameObject FlourInBowl { get; set; } = null!;
    /// <summary>The stream running from the spout, on its own object, hidden after the pour.</summary>
    public Animation MilkAnimation { get; set; } = null!;
    public AudioSource FloorSound { get; set; } = null!;

    protected override Image HintImage => MilkIndicator;
    protected override Image? NextHintImage => FlourIndicator;
    protected override Component? NextTool => dragDropFlour;
    protected override GameObject BowlContent => FlourInBowl;
    protected override AudioSource ActionSound => FloorSound;

    protected override void StartPourEffect() => MilkAnimation.enabled = true;

    protected override void StopPourEffect()
    {
        MilkAnimation.enabled = false;
        MilkAnimation.gameObject.SetActive(false);
    }
}

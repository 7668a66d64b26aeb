using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The jug that opens a mixing bowl's chain (the donut and ice-cream milk, the dough's water): its hint
/// object shows 0.8 s after the scene starts, and it hands over to the flour.</summary>
public abstract class MixingBowlJug : JugPour
{
    public const double StartupDelay = 0.8;

    protected MixingBowlJug()
    {
        HintAsObject = true;
        StartupHintDelay = StartupDelay;
    }

    public Image FlourIndicator { get; set; } = null!;
    public DonutFlourDrag dragDropFlour { get; set; } = null!;

    protected override Image? NextHintImage => FlourIndicator;
    protected override Component? NextTool => dragDropFlour;
}

using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>A jug that pours into the bowl (the cake and donut milk, the dough's water): it pours while its stream
/// (an animation on an object of its own) runs, and the stream goes away when the pour is over.</summary>
public abstract class JugPour : PourTool
{
    public Image MilkIndicator { get; set; } = null!;
    public GameObject FlourInBowl { get; set; } = null!;
    /// <summary>The stream running from the spout, on its own object, hidden after the pour.</summary>
    public Animation MilkAnimation { get; set; } = null!;
    public AudioSource FloorSound { get; set; } = null!;

    protected override Image HintImage => MilkIndicator;
    protected override GameObject BowlContent => FlourInBowl;
    protected override AudioSource ActionSound => FloorSound;

    protected override void StartPourEffect() => MilkAnimation.enabled = true;

    protected override void StopPourEffect()
    {
        MilkAnimation.enabled = false;
        MilkAnimation.gameObject.SetActive(false);
    }
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The milk jug: pours the last stage of the batter while its pouring animation runs, slides the
/// butter knife in and hands over to it.</summary>
public sealed class DragDropMilk : PourTool
{
    public static readonly PourSettings Constants = new(
        PourPosition: new Vector2(-39f, 77.9f), PourAngle: 85.8f, ContentScale: 0.81f, PourSeconds: 5f,
        SettleSeconds: 0.2f, RestPosition: new Vector2(981.0001f, 63f), Praise: PraiseMoment.WithSlideIn,
        SlideInX: 314f);

    public Image MilkIndicator { get; set; } = null!;
    public Image ButterIndicator { get; set; } = null!;
    public DragDropButter dragDropButter { get; set; } = null!;
    public GameObject FlourInBowl { get; set; } = null!;
    public Animation MilkAnimation { get; set; } = null!;
    public AudioSource FloorSound { get; set; } = null!;

    protected override PourSettings Settings => Constants;
    protected override Image HintImage => MilkIndicator;
    protected override Image? NextHintImage => ButterIndicator;
    protected override Component? NextTool => dragDropButter;
    protected override GameObject BowlContent => FlourInBowl;
    protected override AudioSource ActionSound => FloorSound;

    protected override void StartPourEffect() => MilkAnimation.enabled = true;

    protected override void StopPourEffect()
    {
        MilkAnimation.enabled = false;
        MilkAnimation.gameObject.SetActive(false);
    }
}

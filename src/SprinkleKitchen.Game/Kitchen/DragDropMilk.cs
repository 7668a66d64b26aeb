using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The milk jug: pours the last stage of the batter while its pouring animation runs, slides the
/// butter knife in and hands over to it.</summary>
public sealed class DragDropMilk : JugPour
{
    public static readonly PourSettings Constants = new(
        PourPosition: new Vector2(-39f, 77.9f), PourAngle: 85.8f, ContentScale: 0.81f, PourSeconds: 5f,
        SettleSeconds: 0.2f, RestPosition: new Vector2(981.0001f, 63f), Praise: PraiseMoment.WithSlideIn,
        SlideInX: 314f);

    public Image ButterIndicator { get; set; } = null!;
    public DragDropButter dragDropButter { get; set; } = null!;

    protected override PourSettings Settings => Constants;
    protected override Image? NextHintImage => ButterIndicator;
    protected override Component? NextTool => dragDropButter;
}

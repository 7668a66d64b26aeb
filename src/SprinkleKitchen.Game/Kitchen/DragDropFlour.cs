using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The flour bag, first tool of the batter scene: pours the first stage of the batter and hands over
/// to the baking powder. Until then the baking powder and the milk jug are switched off.</summary>
public sealed class DragDropFlour : PourTool
{
    public static readonly PourSettings Constants = new(
        PourPosition: new Vector2(-39f, 77.9f), PourAngle: 85.8f, ContentScale: 0.5f, PourSeconds: 5f,
        SettleSeconds: 0.5f, RestPosition: new Vector2(981.0001f, 63f), Praise: PraiseMoment.AtRest);

    public Image FlourIndicator { get; set; } = null!;
    public Image BakingPowderIndicator { get; set; } = null!;
    public DragDropBakingPowder dragDropBakingPowder { get; set; } = null!;
    public DragDropMilk dragDropMilk { get; set; } = null!;
    public GameObject FlourInBowl { get; set; } = null!;
    public ParticleEffect FloorParticle { get; set; } = null!;
    public AudioSource FloorSound { get; set; } = null!;

    protected override PourSettings Settings => Constants;
    protected override Image HintImage => FlourIndicator;
    protected override Image? NextHintImage => BakingPowderIndicator;
    protected override Component? NextTool => dragDropBakingPowder;
    protected override GameObject BowlContent => FlourInBowl;
    protected override AudioSource ActionSound => FloorSound;

    protected override void Awake()
    {
        // The scene opens with the flour alone usable.
        dragDropBakingPowder.enabled = false;
        dragDropMilk.enabled = false;
    }

    protected override void StartPourEffect() => FloorParticle.Play();
    protected override void StopPourEffect() => FloorParticle.Stop();
}

/*
 * Supplies the values, scene objects and particle calls that the inherited pouring sequence works
 * with, and runs no steps of its own. DragDropFlour.Awake switches this component off, and the
 * flour's HandOver enables it.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The baking powder: pours the second stage of the batter and hands over to the milk jug.</summary>
public sealed class DragDropBakingPowder : PourTool
{
    /// <summary>
    /// ContentScale rises from tool to tool, 0.5 for the flour, 0.65 here and 0.81 for the milk, so
    /// a new value should stay between its neighbours.
    /// </summary>
    public static readonly PourSettings Constants = new(
        PourPosition: new Vector2(-39f, 77.9f), PourAngle: 85.8f, ContentScale: 0.65f, PourSeconds: 5f,
        SettleSeconds: 0.5f, RestPosition: new Vector2(981.0001f, 63f), Praise: PraiseMoment.AtRest);

    public Image BakingPowderIndicator { get; set; } = null!;
    public Image MilkIndicator { get; set; } = null!;
    public DragDropMilk dragDropMilk { get; set; } = null!;
    public GameObject FlourInBowl { get; set; } = null!;
    public ParticleEffect BakingPowderParticle { get; set; } = null!;
    public AudioSource FloorSound { get; set; } = null!;

    protected override PourSettings Settings => Constants;
    protected override Image HintImage => BakingPowderIndicator;
    protected override Image? NextHintImage => MilkIndicator;
    /// <summary>
    /// HandOver enables this component, which DragDropFlour.Awake had switched off, and then
    /// disables the baking powder.
    /// </summary>
    protected override Component? NextTool => dragDropMilk;
    protected override GameObject BowlContent => FlourInBowl;
    protected override AudioSource ActionSound => FloorSound;

    protected override void StartPourEffect() => BakingPowderParticle.Play();
    protected override void StopPourEffect() => BakingPowderParticle.Stop();
}

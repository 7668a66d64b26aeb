using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The butter knife: it moves back and forth over the bowl while five butter pieces fly to their
/// places (in the order 0, 4, 1, 2, 3, one every 0.5 s), then goes to rest, slides the egg in and hands over.</summary>
public sealed class DragDropButter : IngredientTool
{
    public static readonly Vector2 CutPosition = new(-190f, 81f);
    public const float KnifeY = 81f;
    public const float ToCutSeconds = 0.5f;
    public const float PieceFlightSeconds = 0.8f;
    public const float StepSeconds = 0.5f;
    public const float EggSlideInX = 314f;
    public const float EggSlideInSeconds = 1f;

    private readonly record struct PieceStep(int Piece, float KnifeX, float KnifeSeconds);

    // The last step takes the knife to its rest position (1026, 81).
    private static readonly PieceStep[] PieceSteps =
    [
        new(0, -120f, 0.5f),
        new(4, -190f, 0.5f),
        new(1, -120f, 0.5f),
        new(2, -190f, 0.5f),
        new(3, 1026f, 1f),
    ];

    public Image ButterIndicator { get; set; } = null!;
    public Image EggIndicator { get; set; } = null!;
    public DragDropEgg dragDropEgg { get; set; } = null!;
    /// <summary>The five butter pieces; each has an image the knife's steps enable.</summary>
    public GameObject[] ButterInBowl { get; set; } = [];
    /// <summary>Markers for the pieces' places in the bowl, by piece index.</summary>
    public GameObject[] ButterInBowlPostion { get; set; } = [];
    public AudioSource ButterSound { get; set; } = null!;

    protected override Image HintImage => ButterIndicator;
    protected override Image? NextHintImage => EggIndicator;
    protected override Component? NextTool => dragDropEgg;

    protected override IEnumerable<object?> ContactSteps()
    {
        MoveTo(CutPosition, ToCutSeconds);
        yield return Wait.Seconds(StepSeconds);

        for (var i = 0; i < PieceSteps.Length; i++)
        {
            var step = PieceSteps[i];
            if (i > 0) ButterSound.Play();
            var piece = ButterInBowl[step.Piece];
            piece.transform.MoveWorld(ButterInBowlPostion[step.Piece].transform.position, PieceFlightSeconds);
            var image = piece.GetComponent<Image>();
            if (image != null) image.enabled = true;
            MoveTo(new Vector2(step.KnifeX, KnifeY), step.KnifeSeconds);
            yield return Wait.Seconds(StepSeconds);
        }

        ButterSound.Play();
        SlideInNext(EggSlideInX, EggSlideInSeconds);
        Praise();
        yield return Wait.Seconds(StepSeconds);

        HandOver();
    }
}

using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The butter of the mixing bowl: the dish tilts over the bowl, its butter piece (the tool's first child)
/// flies to its place in the bowl and stays there as part of the bowl, the dish goes to rest, and the beater
/// slides in and becomes usable. The beater shows its own hint. It serves the three mixing scenes: the donut
/// scene tips it from the left of the bowl, the others from the right.
/// </summary>
public sealed class DonutButterDrag : IngredientTool
{
    public const double StartupDelay = 1;
    public const float PoseSeconds = 0.5f;
    public const float TiltDelay = 0.5f;
    public const float PieceSeconds = 1.5f;
    public const float RestSeconds = 0.75f;
    public const float BeaterSlideInX = 384f;
    public const float BeaterSlideInSeconds = 0.5f;

    /// <summary>Where the dish tips the butter in one scene, its tilt, and its rest position.</summary>
    public readonly record struct Pose(Vector2 Over, float Angle, Vector2 Rest);

    public static readonly SceneTable<Pose> Poses = new(new Pose(new(-13f, 174f), -23.429f, new(-1069f, 174f)))
    {
        [SceneCatalog.DonutMakingScene] = new Pose(new(-190f, 174f), 23.429f, new(1069f, 174f)),
    };

    public DonutButterDrag()
    {
        HintAsObject = true;
        StartupHintDelay = StartupDelay;
    }

    public Image ButterIndicator { get; set; } = null!;
    public AudioSource ButterSound { get; set; } = null!;
    /// <summary>The place and size of the butter piece in the bowl.</summary>
    public GameObject ButterInBowlPostion { get; set; } = null!;
    /// <summary>The butter piece's parent once it is in the bowl.</summary>
    public GameObject Bowl { get; set; } = null!;
    public DonutBeater donutBeater { get; set; } = null!;

    protected override Image HintImage => ButterIndicator;
    protected override Image? NextHintImage => null;
    protected override Component? NextTool => donutBeater;

    protected override IEnumerable<object?> ContactSteps()
    {
        var pose = Poses[Host.Scenes.ActiveSceneName];
        MoveTo(pose.Over, PoseSeconds);
        transform.RotateTo(pose.Angle, PoseSeconds).Delay(TiltDelay);
        yield return Wait.Seconds(PoseSeconds);

        var piece = transform.GetChild(0);
        var place = ButterInBowlPostion.transform;
        piece.MoveWorld(place.position, PieceSeconds);
        piece.ScaleTo(place.localScale, PieceSeconds);
        yield return Wait.Seconds(PieceSeconds);

        piece.SetParent(Bowl.transform);
        MoveTo(pose.Rest, RestSeconds);
        ButterSound.Play();
        Praise();
        yield return Wait.Seconds(RestSeconds);

        donutBeater.transform.MoveLocalX(BeaterSlideInX, BeaterSlideInSeconds);
        HandOver();
    }
}

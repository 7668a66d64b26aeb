using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The egg of the mixing bowl: it lifts over the bowl, knocks on the rim, cracks into two shell halves that
/// open, drops the yolk in and goes to rest, then hands over to the butter (in the donut batter scene it first
/// slides the butter in). It serves the three mixing scenes: the donut scene cracks it over the middle of the
/// bowl, the others over its left.
/// </summary>
public sealed class DonutEggDrag : IngredientTool
{
    public const double StartupDelay = 1;
    public const float StepSeconds = 0.5f;
    public const float LeftShellAngle = -31.267f;
    public const float RightShellAngle = 43.318f;
    public static readonly Vector2 YolkPosition = new(6f, 3f);
    public const float ButterSlideInX = 384f;
    public const float ButterSlideInSeconds = 1f;

    /// <summary>The egg's path over the bowl in one scene: above it, the knock on the rim, where it cracks, and
    /// its rest x.</summary>
    public readonly record struct Path(Vector2 Above, Vector2 Knock, Vector2 Crack, float RestX, bool SlidesButterIn);

    public static readonly SceneTable<Path> Paths =
        new(new Path(new(-162f, 140f), new(-162f, 74f), new(8f, 140f), -1029f, false))
        {
            [SceneCatalog.DonutMakingScene] = new Path(new(0f, 140f), new(0f, 74f), new(-158f, 140f), 1029f, true),
        };

    public DonutEggDrag()
    {
        HintAsObject = true;
        StartupHintDelay = StartupDelay;
    }

    public Image EggIndicator { get; set; } = null!;
    /// <summary>The hint the ice-cream base scene shows at hand-over (the other scenes show <see cref="EggIndicator"/>).</summary>
    [OptionalReference] public Image? EggIndicator2 { get; set; }
    /// <summary>Index 0 is the whole egg, 1 and 2 the two shell halves.</summary>
    public Image[] EggImgs { get; set; } = [];
    /// <summary>The yolk picture in the bowl.</summary>
    public GameObject EggInBowl { get; set; } = null!;
    public AudioSource EggSound { get; set; } = null!;
    /// <summary>The butter tool's object.</summary>
    public GameObject ButterObj { get; set; } = null!;

    protected override Image HintImage => EggIndicator;
    protected override Image? NextHintImage =>
        Host.Scenes.ActiveSceneName == SceneCatalog.IceCreamMaking ? EggIndicator2 : EggIndicator;
    protected override Component? NextTool => ButterObj.GetComponent<DonutButterDrag>();

    protected override IEnumerable<object?> ContactSteps()
    {
        var path = Paths[Host.Scenes.ActiveSceneName];
        MoveTo(path.Above, StepSeconds);
        yield return Wait.Seconds(StepSeconds);

        MoveTo(path.Knock, StepSeconds);
        yield return Wait.Seconds(StepSeconds);

        MoveTo(path.Crack, StepSeconds);
        EggImgs[0].enabled = false;
        EggImgs[1].enabled = true;
        EggImgs[2].enabled = true;
        yield return Wait.Seconds(StepSeconds);

        EggImgs[1].transform.RotateTo(LeftShellAngle, StepSeconds);
        EggImgs[2].transform.RotateTo(RightShellAngle, StepSeconds);
        EggSound.Play();
        yield return Wait.Seconds(StepSeconds);

        var yolk = EggInBowl.transform;
        yolk.MoveLocal(new Vector3(YolkPosition, yolk.localPosition.Z), StepSeconds);
        yolk.ScaleTo(1f, StepSeconds);
        yield return Wait.Seconds(StepSeconds);

        transform.MoveLocalX(path.RestX, StepSeconds);
        Praise();
        yield return Wait.Seconds(StepSeconds);

        if (path.SlidesButterIn)
        {
            SlideInNext(ButterSlideInX, ButterSlideInSeconds);
            yield return Wait.Seconds(ButterSlideInSeconds);
        }

        HandOver();
    }
}

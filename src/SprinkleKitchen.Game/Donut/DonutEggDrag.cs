using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The egg of the mixing bowl: it lifts over the bowl, knocks on the rim, cracks into two shell halves that
/// open, drops the yolk in and goes to rest, then hands over to the butter (in the donut batter scene it first
/// slides the butter in). It serves the three mixing scenes: the donut scene cracks it over the middle of the
/// bowl, the others over its left.
/// </summary>
public sealed class DonutEggDrag : EggTool
{
    public const double StartupDelay = 1;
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

    /// <summary>The hint the ice-cream base scene shows at hand-over (the other scenes show <see cref="EggTool.EggIndicator"/>).</summary>
    [OptionalReference] public Image? EggIndicator2 { get; set; }
    /// <summary>The butter tool's object.</summary>
    public GameObject ButterObj { get; set; } = null!;

    protected override Image? NextHintImage =>
        Host.Scenes.ActiveSceneName == SceneCatalog.IceCreamMaking ? EggIndicator2 : EggIndicator;
    protected override Component? NextTool => ButterObj.GetComponent<DonutButterDrag>();

    protected override IEnumerable<object?> ContactSteps()
    {
        var path = Paths[Host.Scenes.ActiveSceneName];
        foreach (var step in CrackIntoBowl(path.Above, path.Knock, path.Crack, YolkPosition, path.RestX))
            yield return step;

        if (path.SlidesButterIn)
        {
            SlideInNext(ButterSlideInX, ButterSlideInSeconds);
            yield return Wait.Seconds(ButterSlideInSeconds);
        }

        HandOver();
    }
}

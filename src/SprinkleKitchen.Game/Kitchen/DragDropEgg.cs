using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The egg: it lifts over the bowl, taps its rim, cracks into two shell halves that open, drops the yolk in,
/// goes to rest and calls the whisk, showing the whisk, its hint and the progress bar. It does not hand over:
/// the whisk is usable because its object is shown, and the egg stays enabled but ignores drags.
/// </summary>
public sealed class DragDropEgg : EggTool
{
    public static readonly Vector2 AbovePosition = new(0f, 119f);
    public static readonly Vector2 TapPosition = new(0f, 6f);
    public static readonly Vector2 CrackPosition = new(-158f, 119f);
    public static readonly Vector2 YolkPosition = new(6f, -71f);
    public const float RestX = 1029f;
    public const float BeaterY = 66f;

    public GameObject Beater { get; set; } = null!;
    public Image BeaterIndicator { get; set; } = null!;
    public GameObject FillBar { get; set; } = null!;
    public GameObject FillBarPosition { get; set; } = null!;

    protected override Image? NextHintImage => null;
    protected override Component? NextTool => null;

    protected override IEnumerable<object?> ContactSteps()
    {
        foreach (var step in CrackIntoBowl(AbovePosition, TapPosition, CrackPosition, YolkPosition, RestX))
            yield return step;

        Beater.SetActive(true);
        Beater.transform.MoveLocalY(BeaterY, StepSeconds);
        yield return Wait.Seconds(StepSeconds);

        BeaterIndicator.enabled = true;
        FillBar.SetActive(true);
        FillBar.transform.MoveWorldY(FillBarPosition.transform.position.Y, StepSeconds);
    }
}

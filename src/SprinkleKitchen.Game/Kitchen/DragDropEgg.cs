using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The egg: it lifts over the bowl, taps its rim, cracks into two shell halves that open, drops the yolk in,
/// goes to rest and calls the whisk, showing the whisk, its hint and the progress bar. It does not hand over:
/// the whisk is usable because its object is shown, and the egg stays enabled but ignores drags.
/// </summary>
public sealed class DragDropEgg : IngredientTool
{
    public const float StepSeconds = 0.5f;
    public static readonly Vector2 AbovePosition = new(0f, 119f);
    public static readonly Vector2 TapPosition = new(0f, 6f);
    public static readonly Vector2 CrackPosition = new(-158f, 119f);
    public const float LeftShellAngle = -31.267f;
    public const float RightShellAngle = 43.318f;
    public static readonly Vector2 YolkPosition = new(6f, -71f);
    public const float RestX = 1029f;
    public const float BeaterY = 66f;

    public Image EggIndicator { get; set; } = null!;
    /// <summary>Index 0 is the whole egg, 1 and 2 the two shell halves.</summary>
    public Image[] EggImgs { get; set; } = [];
    /// <summary>The yolk picture in the bowl.</summary>
    public GameObject EggInBowl { get; set; } = null!;
    public AudioSource EggSound { get; set; } = null!;
    public GameObject Beater { get; set; } = null!;
    public Image BeaterIndicator { get; set; } = null!;
    public GameObject FillBar { get; set; } = null!;
    public GameObject FillBarPosition { get; set; } = null!;

    protected override Image HintImage => EggIndicator;
    protected override Image? NextHintImage => null;
    protected override Component? NextTool => null;

    protected override IEnumerable<object?> ContactSteps()
    {
        MoveTo(AbovePosition, StepSeconds);
        yield return Wait.Seconds(StepSeconds);

        MoveTo(TapPosition, StepSeconds);
        yield return Wait.Seconds(StepSeconds);

        MoveTo(CrackPosition, StepSeconds);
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

        transform.MoveLocalX(RestX, StepSeconds);
        Praise();
        yield return Wait.Seconds(StepSeconds);

        Beater.SetActive(true);
        Beater.transform.MoveLocalY(BeaterY, StepSeconds);
        yield return Wait.Seconds(StepSeconds);

        BeaterIndicator.enabled = true;
        FillBar.SetActive(true);
        FillBar.transform.MoveWorldY(FillBarPosition.transform.position.Y, StepSeconds);
    }
}

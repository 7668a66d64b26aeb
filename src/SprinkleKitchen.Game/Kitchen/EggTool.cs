using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// An egg tool: on contact it lifts over the bowl, knocks on the rim, cracks into two shell halves that open,
/// drops the yolk in and goes to rest with praise. What follows (calling the next tool) is the member's own.
/// </summary>
public abstract class EggTool : IngredientTool
{
    public const float StepSeconds = 0.5f;
    public const float LeftShellAngle = -31.267f;
    public const float RightShellAngle = 43.318f;

    public Image EggIndicator { get; set; } = null!;
    /// <summary>Index 0 is the whole egg, 1 and 2 the two shell halves.</summary>
    public Image[] EggImgs { get; set; } = [];
    /// <summary>The yolk picture in the bowl.</summary>
    public GameObject EggInBowl { get; set; } = null!;
    public AudioSource EggSound { get; set; } = null!;

    protected override Image HintImage => EggIndicator;

    /// <summary>The crack, one step every <see cref="StepSeconds"/>: over the bowl, the knock, the crack where
    /// the shells part, the yolk to <paramref name="yolkPosition"/>, and the egg off to <paramref name="restX"/>.</summary>
    protected IEnumerable<object?> CrackIntoBowl(Vector2 above, Vector2 knock, Vector2 crack, Vector2 yolkPosition,
        float restX)
    {
        MoveTo(above, StepSeconds);
        yield return Wait.Seconds(StepSeconds);

        MoveTo(knock, StepSeconds);
        yield return Wait.Seconds(StepSeconds);

        MoveTo(crack, StepSeconds);
        EggImgs[0].enabled = false;
        EggImgs[1].enabled = true;
        EggImgs[2].enabled = true;
        yield return Wait.Seconds(StepSeconds);

        EggImgs[1].transform.RotateTo(LeftShellAngle, StepSeconds);
        EggImgs[2].transform.RotateTo(RightShellAngle, StepSeconds);
        EggSound.Play();
        yield return Wait.Seconds(StepSeconds);

        var yolk = EggInBowl.transform;
        yolk.MoveLocal(new Vector3(yolkPosition, yolk.localPosition.Z), StepSeconds);
        yolk.ScaleTo(1f, StepSeconds);
        yield return Wait.Seconds(StepSeconds);

        transform.MoveLocalX(restX, StepSeconds);
        Praise();
        yield return Wait.Seconds(StepSeconds);
    }
}

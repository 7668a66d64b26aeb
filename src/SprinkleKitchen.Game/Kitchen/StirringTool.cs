using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A tool that is stirred rather than dropped (the batter whisk, the kneaded dough): it slides along one axis
/// only (x, or y for a <see cref="StirsVertically"/> member), by the pointer's movement along that axis in
/// screen pixels, kept within [<see cref="minPosLimit"/>, <see cref="maxPosLimit"/>].
/// It keeps the family's start-up hint and its hint switching on drag begin and end, but records no start
/// position, plays no drag or return sound, stays where it is released and has no contact response.
/// Members say what stirring means in <see cref="StirStarted"/>, <see cref="StirStopped"/> and their Update;
/// in every member the stirring sound's restarts drive a progress bar, and at a full bar the tool and the bar
/// go away.
/// </summary>
public abstract class StirringTool : IngredientTool
{
    public const float AwayY = 1009f;
    public const float AwaySeconds = 0.5f;
    public const float FillBarAwayWorldY = 460f;

    private readonly string _toolWord;
    private Animation _beaterAnimator = null!;

    /// <summary><paramref name="toolWord"/> names the tool in the error for a missing animation.</summary>
    protected StirringTool(string toolWord)
    {
        _toolWord = toolWord;
        ReactsToContact = false;
    }

    /// <summary>The tool's own hint indicator.</summary>
    public Image EggIndicator { get; set; } = null!;
    /// <summary>The stirring progress, 0 to 1.</summary>
    public Image FillBarFront { get; set; } = null!;
    /// <summary>The object holding the progress bar.</summary>
    public GameObject FillBar { get; set; } = null!;
    /// <summary>The stirring sound; its restarts drive the progress.</summary>
    public AudioSource BeaterSound { get; set; } = null!;
    /// <summary>The stirring animation on the tool's own object, taken when the tool is created.</summary>
    public Animation BeaterAnimator => _beaterAnimator;
    /// <summary>Completion is still to be handled.</summary>
    public bool flag = true;

    protected sealed override Image HintImage => EggIndicator;

    public float minPosLimit { get; set; } = -282.7f;
    public float maxPosLimit { get; set; } = -46.3f;

    /// <summary>The tool runs up and down (y) instead of sideways (x).</summary>
    protected bool StirsVertically { get; init; }

    protected sealed override Image? NextHintImage => null;
    protected sealed override Component? NextTool => null;

    protected abstract void StirStarted();
    protected abstract void StirStopped();

    protected override void Awake() =>
        _beaterAnimator = GetComponent<Animation>()
            ?? throw new InvalidOperationException($"The {_toolWord} '{name}' needs an Animation on its own object.");

    /// <summary>Keeps the stirring sound going while the tool moves: paused on a frame the tool's placement was
    /// not written, started again on a moved frame where it had stopped; true on that restart.</summary>
    protected bool SoundRestartedByMovement()
    {
        if (!transform.hasChanged)
        {
            BeaterSound.Pause();
            return false;
        }
        transform.hasChanged = false;
        if (BeaterSound.isPlaying) return false;
        BeaterSound.Play();
        return true;
    }

    /// <summary>The end of the stirring: the sound and the animation stop, the tool and the bar fly away.</summary>
    protected void GoAway()
    {
        BeaterSound.Stop();
        BeaterAnimator.enabled = false;
        transform.MoveLocalY(AwayY, AwaySeconds);
        FillBar.transform.MoveWorldY(FillBarAwayWorldY, AwaySeconds);
    }

    protected sealed override void BeginDrag()
    {
        SetHintShown(false);
        StirStarted();
    }

    protected sealed override void MoveBy(Vector2 screenDelta)
    {
        var p = transform.anchoredPosition;
        transform.anchoredPosition = StirsVertically
            ? new Vector2(p.X, Math.Clamp(p.Y + screenDelta.Y, minPosLimit, maxPosLimit))
            : new Vector2(Math.Clamp(p.X + screenDelta.X, minPosLimit, maxPosLimit), p.Y);
    }

    protected sealed override void EndDrag()
    {
        SetHintShown(true);
        StirStopped();
    }

    protected sealed override IEnumerable<object?> ContactSteps()
    {
        yield break;
    }
}

using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The dough the player kneads in the shaping kitchen: it runs up and down a short track (y only, by the
/// pointer's vertical movement in screen pixels, clamped) and stays where it is let go. Each frame it has moved
/// the kneading sound is kept going, and every time the sound starts again the bar gains 0.02; holding it still
/// pauses the sound and adds nothing. The dough picture changes at 0.2, 0.4, 0.6 and 0.8, each change once and
/// in order. At a full bar the dough and the bar go away, the player is praised, and 1.5 s later the rolling
/// and shape panel comes.
/// </summary>
public sealed class DragDropDough : StirringTool
{
    public const float ProgressStep = 0.02f;
    public const int StageCount = 5;
    public const double ShapePanelDelay = 1.5;
    public const string MovedLogLine = "come in update";
    public const string CompletedLogLine = "Completed";

    private static readonly double[] StageBounds = [0.2, 0.4, 0.6, 0.8, 1.0];

    // One per stage change (at 0.2, 0.4, 0.6 and 0.8): true until that change has been made.
    private readonly bool[] _stageFlags = [true, true, true, true];

    public DragDropDough() : base("dough") => StirsVertically = true;

    /// <summary>1 once the kneading is complete; drags are ignored from then on.</summary>
    public int n => UseCount;
    /// <summary>The dough at its five stages; the one at <see cref="na"/> is shown.</summary>
    public Image[] MixtureImgs { get; set; } = [];
    public int na;
    /// <summary>The rolling and shape panel, hidden until the kneading is done.</summary>
    public GameObject ShapePanel { get; set; } = null!;

    protected override void Awake()
    {
        base.Awake();
        // Placing the dough while the scene was built is not kneading it.
        transform.hasChanged = false;
    }

    protected override void StirStarted() => BeaterAnimator.enabled = true;

    protected override void StirStopped() => BeaterAnimator.enabled = false;

    protected override void Update()
    {
        if (FillBarFront.fillAmount < 1f)
        {
            if (transform.hasChanged) Host.Log.Debug(MovedLogLine);
            if (SoundRestartedByMovement()) FillBarFront.fillAmount += ProgressStep;
            NextStage(FillBarFront.fillAmount);
        }
        else if (flag) Complete();
    }

    // The first stage whose range holds the progress changes, if it has not yet: at most one change a frame.
    private void NextStage(double progress)
    {
        for (var s = 0; s < _stageFlags.Length; s++)
        {
            if (progress < StageBounds[s] || progress >= StageBounds[s + 1]) continue;
            if (!_stageFlags[s]) return;
            _stageFlags[s] = false;
            MixtureImgs[na].enabled = false;
            na++;
            MixtureImgs[na].enabled = true;
            return;
        }
    }

    private void Complete()
    {
        flag = false;
        Host.Log.Debug(CompletedLogLine);
        GoAway();
        UseCount = 1;
        Praise();
        Invoke(() => ShapePanel.SetActive(true), ShapePanelDelay);
    }
}

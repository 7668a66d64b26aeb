using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The batter whisk, last tool of the batter scene. The egg brings it into the bowl; the player sweeps it left
/// and right (x only, clamped). Each frame it has moved, the whisking sound is kept going, and every time the
/// sound (re)starts the progress bar gains a tenth and the whisked batter shows a little more; holding it still
/// pauses the sound and adds nothing. The whisking clip does not loop, so steady whisking also gains a tenth
/// each time the clip ends. After ten tenths the whisk and the bar fly away, the scene celebrates, and either
/// the loading panel follows 2 s later (cake line) or the "NextBtn2" button pops up.
/// </summary>
public sealed class DragDropBeater : StirringTool
{
    public const int ProgressSteps = 10;
    public const float MixtureFadeSeconds = 0.1f;
    public const double LoadingDelay = 2.0;
    public const string NextButton2Name = "NextBtn2";
    public const float NextButton2Seconds = 1f;

    public DragDropBeater() : base("whisk") { }

    /// <summary>The whisked batter pictures; their opacity follows the progress.</summary>
    public Image[] MixtureImgs { get; set; } = [];
    /// <summary>The batter's animation while whisking.</summary>
    public Animation MixtureAnimator { get; set; } = null!;
    public AudioSource CompleteSound { get; set; } = null!;
    public AudioSource[] winSound { get; set; } = [];
    public GameObject BaloonsParticle { get; set; } = null!;
    /// <summary>The end-of-scene panel; its bar is the loading fill.</summary>
    public LoadingPanel LoadingPanel { get; set; } = null!;
    public MakingScene makingScene { get; set; } = null!;

    protected override void StirStarted()
    {
        BeaterAnimator.enabled = true;
        MixtureAnimator.enabled = true;
    }

    protected override void StirStopped()
    {
        BeaterAnimator.enabled = false;
        MixtureAnimator.enabled = false;
    }

    protected override void Update()
    {
        // Moved = any write of the whisk's placement since last frame: a drag, or the egg's tween bringing it in.
        if (FillBarFront.fillAmount < 1f && SoundRestartedByMovement()) AddProgress();
        if (FillBarFront.fillAmount >= 1f && flag) Complete();
    }

    private void AddProgress()
    {
        // Counted in whole tenths, so the tenth increment gives exactly 1 (ten float additions of 0.1 do not).
        var tenths = (int)MathF.Round(FillBarFront.fillAmount * ProgressSteps) + 1;
        var fill = Math.Min(1f, tenths / (float)ProgressSteps);
        FillBarFront.fillAmount = fill;
        for (var i = 0; i < MixtureImgs.Length; i++) MixtureImgs[i].FadeTo(fill, MixtureFadeSeconds);
    }

    private void Complete()
    {
        Host.Log.Debug("Completed");
        flag = false;
        GoAway();
        MixtureAnimator.enabled = false;
        UseCount++;

        if (GameManager.Instance(Host).IsCakeSelected) Invoke(LoadingFunc, LoadingDelay);
        else Host.Find(NextButton2Name)?.transform.ScaleTo(1f, NextButton2Seconds);

        FinishCelebration.Play(this, winSound, BaloonsParticle, CompleteSound, Praise);
    }

    /// <summary>The loading panel, ending in the controller's <see cref="MakingScene.NextFunc"/> (next layer or
    /// baking) after the large banner is hidden and an interstitial is asked for.</summary>
    public void LoadingFunc() => LoadingPanel.RunThen(makingScene.NextFunc);
}

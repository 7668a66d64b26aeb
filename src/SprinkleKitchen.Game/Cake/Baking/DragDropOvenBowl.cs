using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The bowl of batter. Dropped on the tin (anything tagged "CakeBowl") it tips over the tin and pours while
/// the batter grows in it, goes to rest and praises; the screen fades to dark, the tin jumps next to the oven
/// as the oven comes in, and the screen fades back. Only then, 9.6 s after the contact, are the tin, its hint
/// and the oven's contact area switched on.
/// </summary>
public sealed class DragDropOvenBowl : BakingTool
{
    public const string TinTag = "CakeBowl";
    public static readonly Vector2 PourPosition = new(97.9f, 124.8f);
    public const float PourAngle = -42.38f;
    public static readonly Vector2 RestPosition = new(-1263f, 75f);
    public static readonly Vector2 TinNextToOven = new(-307f, -106f);
    public const float StepSeconds = 0.5f;
    public const float StreamSeconds = 0.3f;
    public const float PourSeconds = 5f;
    public const float FadeSeconds = 1f;

    private GameObject? _tin;

    public Image HandIndicator { get; set; } = null!;
    /// <summary>The batter stream while pouring.</summary>
    public ParticleEffect MixtureParticle { get; set; } = null!;
    /// <summary>The full-screen panel that fades to dark and back.</summary>
    public Image FadePanel_ { get; set; } = null!;
    /// <summary>Shown while the screen is dark (the oven).</summary>
    public GameObject[] SecondObjects { get; set; } = [];
    public Image OvenIndicator { get; set; } = null!;
    public CakeBowl cakeBowl { get; set; } = null!;
    public Collider2D OvenCollider { get; set; } = null!;

    public DragDropOvenBowl()
    {
        Target = ToolTarget.Tagged(TinTag);
    }

    protected override Image HintImage => HandIndicator;
    protected override Image? NextHintImage => OvenIndicator;
    protected override Component? NextTool => cakeBowl;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsDragAllowed && Target.Matches(other.gameObject)) _tin = other.gameObject;
        base.OnTriggerEnter2D(other);
    }

    protected override IEnumerable<object?> ContactSteps()
    {
        var tin = _tin!.transform;
        Host.Log.Debug("hit");
        MoveTo(PourPosition, StepSeconds);
        yield return Wait.Seconds(StepSeconds);

        transform.RotateTo(PourAngle, StepSeconds);
        yield return Wait.Seconds(StepSeconds);

        MixtureParticle.Play();
        yield return Wait.Seconds(StreamSeconds);

        tin.GetChild(0).ScaleTo(Vector3.One, PourSeconds);
        yield return Wait.Seconds(PourSeconds);

        MixtureParticle.Stop();
        yield return Wait.Seconds(StreamSeconds);

        transform.RotateTo(0f, StepSeconds);
        yield return Wait.Seconds(StepSeconds);

        MoveTo(RestPosition, StepSeconds);
        Praise();
        yield return Wait.Seconds(StepSeconds);

        FadePanel_.FadeTo(1f, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);

        tin.MoveLocal(new Vector3(TinNextToOven, tin.localPosition.Z), 0f);
        foreach (var shown in SecondObjects) shown.SetActive(true);
        FadePanel_.FadeTo(0f, FadeSeconds);
        PraiseVoice();
        yield return Wait.Seconds(FadeSeconds);

        OvenCollider.enabled = true;
        HandOver();
    }

    // The second praise has no confetti: the screen is still coming back from dark.
    private void PraiseVoice() => KitchenPraise.Give(Host, AppreciationSound, confetti: null, PraiseWord);
}

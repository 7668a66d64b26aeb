using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The cake tin, usable once the batter is in it. Dropped on the oven (the object named "Oven") it slides in
/// and becomes the oven's child, the door closes and the timer bar runs for 6 s while the oven hums; then the
/// door opens on the baked cake (the batter picture gives way to <see cref="BakedCake"/>), the tin comes out
/// bigger, the scene celebrates and 3 s later <see cref="AutoNextFunc"/> moves on to the first decoration.
/// </summary>
public sealed class CakeBowl : BakingTool
{
    public const string OvenName = "Oven";
    public const string NextSceneName = SceneCatalog.CakeDecorationScene;
    public static readonly Vector2 InOvenPosition = new(-66f, -35f);
    public static readonly Vector3 InOvenScale = new(0.75f, 0.75f, 0f);
    public static readonly Vector2 OutPosition = new(-771f, -127.8076f);
    public static readonly Vector3 OutScale = new(1.43604f, 1.43604f, 1f);
    public const float MoveSeconds = 0.5f;
    public const float BakeSeconds = 6f;
    public const float OutWaitSeconds = 0.8f;
    public const double AutoNextDelay = 3;

    public Image HandIndicator { get; set; } = null!;
    public GameObject Oven { get; set; } = null!;
    /// <summary>Entry 0 shows while the door is open, entry 1 while it is closed.</summary>
    public Image[] OvenDoor { get; set; } = [];
    /// <summary>The baking timer bar; its first child holds the fill image.</summary>
    public GameObject FillbarImg { get; set; } = null!;
    public AudioSource OvenSound { get; set; } = null!;
    public AudioSource[] winSound { get; set; } = [];
    public GameObject BaloonParticle { get; set; } = null!;
    public AudioSource CompleteSound { get; set; } = null!;
    public LoadingScene loadingScene { get; set; } = null!;
    /// <summary>The baked cake inside the tin, hidden until the door opens.</summary>
    public GameObject BakedCake { get; set; } = null!;

    public CakeBowl()
    {
        Target = ToolTarget.Named(OvenName);
    }

    protected override Image HintImage => HandIndicator;
    protected override Image? NextHintImage => null;
    protected override Component? NextTool => null;

    protected override IEnumerable<object?> ContactSteps()
    {
        var ovenArea = Oven.GetComponent<Collider2D>();
        if (ovenArea != null) ovenArea.enabled = false;
        MoveTo(InOvenPosition, MoveSeconds);
        transform.ScaleTo(InOvenScale, MoveSeconds);
        // The tweens read their start after this, so they run in the oven's space.
        transform.SetParent(Oven.transform, worldPositionStays: true);
        yield return Wait.Seconds(MoveSeconds);

        OvenDoor[0].enabled = false;
        OvenDoor[1].enabled = true;
        OvenSound.Play();
        FillbarImg.SetActive(true);
        FillbarImg.transform.GetChild(0).gameObject.GetComponent<Image>()!.FillTo(1f, BakeSeconds).Ease(Ease.Linear);
        yield return Wait.Seconds(BakeSeconds);

        FillbarImg.SetActive(false);
        OvenSound.Stop();
        OvenDoor[0].enabled = true;
        OvenDoor[1].enabled = false;
        transform.GetChild(0).gameObject.SetActive(false);
        BakedCake.SetActive(true);
        transform.ScaleTo(OutScale, MoveSeconds);
        MoveTo(OutPosition, MoveSeconds);
        yield return Wait.Seconds(OutWaitSeconds);

        FinishScene(winSound, BaloonParticle, CompleteSound, AutoNextDelay, AutoNextFunc);
        enabled = false;
    }

    /// <summary>Asks for an interstitial, then loads the first decoration scene through the loading screen.</summary>
    public void AutoNextFunc()
    {
        AdsHandler.instance(Host)?.showInterstitial_Admob();
        loadingScene.LoadTheScene(NextSceneName);
    }

    /// <summary>Loads the next scene in build order.</summary>
    public void NextFunc() => SceneFlow.LoadNextInBuild(Host);
}

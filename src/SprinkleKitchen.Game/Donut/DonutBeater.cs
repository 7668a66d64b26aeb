using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The beater, last tool of the three mixing scenes. Dropped into the bowl it settles (0.6 s), beats the
/// batter for a fixed 3.95 s (no stirring gesture: mixing is by time alone), lifts out, and the scene
/// celebrates; 0.5 s later the beater goes and 2 s after that the loading panel leads to the line's next
/// scene, chosen by the active scene's name. Its trigger area is off while it beats, so nothing can start
/// the beating again.
/// </summary>
public sealed class DonutBeater : IngredientTool
{
    public const double StartupDelay = 1;
    public const float SettleSeconds = 0.3f;
    public const float UprightDelay = 0.3f;
    public const float SettleWaitSeconds = 0.6f;
    public const float BeatSeconds = 3.95f;
    public const float LiftY = 1009f;
    public const float LiftSeconds = 0.5f;
    public const float CelebrateSeconds = 0.5f;
    public const double LoadingDelay = 2;

    /// <summary>Where the beater settles in the bowl, by scene (a switch: a scene table of points would be framework
    /// code the JIT compiles on every line that meets the beater).</summary>
    public static Vector2 SettlePosition(string sceneName) => sceneName switch
    {
        SceneCatalog.IceCreamMaking => new Vector2(210f, 174f),
        _ => new Vector2(-16f, 174f),
    };

    private Animation _ownAnimation = null!;
    private DesignerTween _ownTween = null!;
    private Collider2D _trigger = null!;

    public DonutBeater()
    {
        HintAsObject = true;
        StartupHintDelay = StartupDelay;
    }

    public Image HandIndicator { get; set; } = null!;
    /// <summary>The whisking sound, started and stopped.</summary>
    public AudioSource BeaterSound { get; set; } = null!;
    /// <summary>The batter being mixed, on its own object, hidden until the beating starts.</summary>
    public Animation MixtureAnimator { get; set; } = null!;
    public AudioSource[] winSound { get; set; } = [];
    public GameObject BaloonsParticle { get; set; } = null!;
    public AudioSource CompleteSound { get; set; } = null!;
    public LoadingPanel LoadingPanel { get; set; } = null!;
    public Image FillImage => LoadingPanel.FillImage;

    protected override Image HintImage => HandIndicator;
    protected override Image? NextHintImage => null;
    protected override Component? NextTool => null;

    protected override void Awake()
    {
        _ownAnimation = GetComponent<Animation>()
            ?? throw new InvalidOperationException($"The beater '{name}' needs an Animation on its own object.");
        _ownTween = GetComponent<DesignerTween>()
            ?? throw new InvalidOperationException($"The beater '{name}' needs a DesignerTween on its own object.");
        _trigger = GetComponent<Collider2D>()
            ?? throw new InvalidOperationException($"The beater '{name}' needs a trigger area on its own object.");
    }

    /// <summary>The scene the loading panel opens from <paramref name="mixingScene"/>; null in any other scene.</summary>
    public static string? NextScene(string mixingScene) => mixingScene switch
    {
        SceneCatalog.DonutMakingScene => SceneCatalog.DonutShapeMaking,
        SceneCatalog.PizzaBreadMaking => SceneCatalog.PizzaShapeMaking,
        SceneCatalog.IceCreamMaking => SceneCatalog.IceCreamDecoration,
        _ => null,
    };

    protected override IEnumerable<object?> ContactSteps()
    {
        HandIndicator.gameObject.SetActive(false);
        MoveTo(SettlePosition(Host.Scenes.ActiveSceneName), SettleSeconds);
        transform.RotateTo(0f, SettleSeconds).Delay(UprightDelay);
        yield return Wait.Seconds(SettleWaitSeconds);

        BeaterSound.Play();
        MixtureAnimator.gameObject.SetActive(true);
        MixtureAnimator.enabled = true;
        _ownAnimation.enabled = true;
        _trigger.enabled = false;
        _ownTween.Play();
        yield return Wait.Seconds(BeatSeconds);

        BeaterSound.Stop();
        MixtureAnimator.enabled = false;
        _ownAnimation.enabled = false;
        transform.MoveLocalY(LiftY, LiftSeconds);
        FinishCelebration.Play(this, winSound, BaloonsParticle, CompleteSound, Praise);
        yield return Wait.Seconds(CelebrateSeconds);

        gameObject.SetActive(false);
        Invoke(LoadingFunc, LoadingDelay);
    }

    /// <summary>The loading panel, then the line's next scene; in any other scene it fills and stays.</summary>
    public void LoadingFunc() => LoadingPanel.Run(NextScene(Host.Scenes.ActiveSceneName));
}

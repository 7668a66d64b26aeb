using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The cheese grater, rubbed over the cheese spots (tagged "Finish"). Each time it starts touching a spot whose
/// pile is still small the pile grows by 0.1; touching a full pile covers the spot (its trigger goes off and
/// the spot swells to 0.9). The tool has to leave a spot and come back to add more. Once the shape's number
/// of spots is covered it leaves, the scene celebrates and 2 s later the loading panel leads to the toppings.
/// </summary>
public sealed class CheeseToolDrag : IngredientTool
{
    public const string SpotTag = "Finish";
    public const double StartupDelay = 0.8;
    public const float PileStep = 0.1f;
    public const double FullPile = 0.9;
    public const float CoveredSpotScale = 0.9f;
    public static readonly Vector2 LeavePosition = new(1300, 24);
    public const float LeaveSeconds = 0.5f;
    public const double LoadingDelay = 2;

    /// <summary>Spots to cover, by pizza shape.</summary>
    public static readonly int[] CheeseTargets = [21, 20, 19, 15];

    private Animation? _grating;
    private int _no;

    public CheeseToolDrag()
    {
        HintAsObject = true;
        ReactsToContact = false;
        StartupHintDelay = StartupDelay;
    }

    public Image SpoonIndicator { get; set; } = null!;
    /// <summary>Plays while the grater is dragged.</summary>
    public AudioSource CheeseSound { get; set; } = null!;
    public GameObject BaloonsParticle { get; set; } = null!;
    public AudioSource CompleteSound { get; set; } = null!;
    public LoadingPanel LoadingPanel { get; set; } = null!;
    public Image FillImage => LoadingPanel.FillImage;

    /// <summary>The cheese target of the chosen shape; 0 for any other shape value (the tool then never moves).</summary>
    public int no => _no;
    /// <summary>Spots covered so far.</summary>
    public int n => UseCount;

    protected override Image HintImage => SpoonIndicator;
    protected override Image? NextHintImage => null;
    protected override Component? NextTool => null;

    protected override void Awake()
    {
        var shape = GameManager.Instance(Host).PizzaShapeSelected;
        _no = shape is >= 0 and < PizzaShapes.Count ? CheeseTargets[shape] : 0;
        UseLimit = _no;
        _grating = transform.childCount > 0 ? transform.GetChild(0).gameObject.GetComponent<Animation>() : null;
    }

    protected override void BeginDrag()
    {
        base.BeginDrag();
        if (_grating != null) _grating.enabled = true;
        CheeseSound.Play();
    }

    protected override void EndDrag()
    {
        base.EndDrag();
        if (_grating != null) _grating.enabled = false;
        CheeseSound.Stop();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.tag != SpotTag || n >= no) return;
        var spot = other.transform;
        if (spot.childCount == 0) return;
        var pile = spot.GetChild(0);
        var x = pile.localScale.X;
        if ((double)x < FullPile)
        {
            var grown = x + PileStep;
            pile.localScale = new Vector3(grown, grown, grown);
            return;
        }
        if (other is BoxCollider2D box) box.enabled = false;
        spot.localScale = new Vector3(CoveredSpotScale, CoveredSpotScale, CoveredSpotScale);
        UseCount++;
        if (n == no) Finish();
    }

    private void Finish()
    {
        Host.Log.Debug("completed");
        // The finger may still be on the grater: it stops grating now, since the release is no longer heard.
        CheeseSound.Stop();
        if (_grating != null) _grating.enabled = false;
        // Nothing is left to grate: the hint goes with the grater.
        SpoonIndicator.gameObject.SetActive(false);
        MoveTo(LeavePosition, LeaveSeconds).OnComplete(() =>
            FinishScene([], BaloonsParticle, CompleteSound, LoadingDelay, LoadingFunc));
    }

    /// <summary>The loading panel, then the toppings scene.</summary>
    public void LoadingFunc() => LoadingPanel.Run(SceneCatalog.PizzaToppings2);

    protected override IEnumerable<object?> ContactSteps()
    {
        yield break;
    }
}

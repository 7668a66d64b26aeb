using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The sauce spoon. Held over the pizza surface (tagged "1_object5-hd") it spreads the sauce: every frame in
/// contact the sauce layer (the surface's first child) grows by 0.003 of its scale, so the spoon has to stay
/// there; let go, it goes back and the sauce keeps the size it reached. At full size it completes once: praise,
/// the spoon and its bowl leave to the right, and 1.6 s later the cheese grater stands ready.
/// </summary>
public sealed class RedSauceDrag : IngredientTool
{
    public const string SurfaceTag = "1_object5-hd";
    public const double StartupDelay = 0.8;
    public const float GrowthPerFrame = 0.003f;
    public static readonly Vector2 RestPosition = new(59, 24);
    public const float LeaveX = 1300;
    public const float CheeseToolX = 385;
    public const float MoveSeconds = 0.5f;
    public const float LeaveDelay = 0.6f;
    public const float CheeseDelay = 1.1f;

    private bool _completionPending = true;

    public RedSauceDrag()
    {
        HintAsObject = true;
        ReactsToContact = false;
        StartupHintDelay = StartupDelay;
    }

    public Image SpoonIndicator { get; set; } = null!;
    /// <summary>Plays while the spoon is over the pizza.</summary>
    public AudioSource PourSound { get; set; } = null!;
    /// <summary>The object carrying the cheese tool.</summary>
    public GameObject CheeseTool { get; set; } = null!;

    /// <summary>1 once the sauce is complete; drags are ignored from then on.</summary>
    public int n => UseCount;
    /// <summary>The spoon is over the pizza surface now.</summary>
    public bool inCollision { get; private set; }
    /// <summary>The sauce layer of the surface last touched.</summary>
    [OptionalReference] public Transform? otherObj { get; private set; }

    protected override Image HintImage => SpoonIndicator;
    protected override Image? NextHintImage => null;
    protected override Component? NextTool => null;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.tag != SurfaceTag) return;
        otherObj = other.transform.childCount > 0 ? other.transform.GetChild(0) : null;
        inCollision = true;
        PourSound.Play();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.gameObject.tag != SurfaceTag) return;
        inCollision = false;
        PourSound.Stop();
    }

    protected override void Update()
    {
        if (!inCollision || otherObj == null) return;
        var x = otherObj.localScale.X;
        if (x < 1)
        {
            var grown = x + GrowthPerFrame;
            otherObj.localScale = new Vector3(grown, grown, grown);
            return;
        }
        otherObj.localScale = Vector3.One;
        if (!_completionPending) return;
        _completionPending = false;
        StartSequence(Completion());
    }

    private IEnumerable<object?> Completion()
    {
        Host.Log.Debug("completed");
        UseCount = 1;
        Praise();
        MoveTo(RestPosition, MoveSeconds);
        yield return Wait.Seconds(LeaveDelay);
        transform.parent?.MoveLocalX(LeaveX, MoveSeconds);
        yield return Wait.Seconds(CheeseDelay - LeaveDelay);
        CheeseTool.transform.MoveLocalX(CheeseToolX, MoveSeconds).OnComplete(() =>
        {
            SpoonIndicator.gameObject.SetActive(true);
            var cheese = CheeseTool.GetComponent<CheeseToolDrag>();
            if (cheese != null) cheese.enabled = true;
        });
    }

    protected override IEnumerable<object?> ContactSteps()
    {
        yield break;
    }
}

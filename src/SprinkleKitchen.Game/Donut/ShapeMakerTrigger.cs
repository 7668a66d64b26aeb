using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The donut cutter. The player drags it onto the four marked spots of the rolled dough, "Donut-1" to "Donut-4",
/// one after the other (a spot can be touched only once the one before it is cut). Each touch cuts: the cutter
/// gives way to its pressing animation on the spot, the cut donut shows, and the cutter is back where the drag
/// began, ready for the next spot. After the fourth cut the cutter flies off, the sheet shows its four holes and
/// the tray slides in; once it is there the four cut donuts can be carried to it.
/// </summary>
public sealed class ShapeMakerTrigger : DraggedPiece
{
    public const string SpotPrefix = "Donut-";
    public const int Spots = 4;
    public const double HintDelay = 1;
    public const double PressSeconds = 0.4, ShowSeconds = 0.5;
    public const float AwayX = 1500f, AwaySeconds = 1.5f;
    public const float TrayX = 358f, TraySeconds = 1f;

    /// <summary>Donuts cut so far.</summary>
    public int n { get; private set; }

    /// <summary>The hints over spots 1 to 4.</summary>
    public Image DonutIndicator { get; set; } = null!;
    public Image DonutIndicator2 { get; set; } = null!;
    public Image DonutIndicator3 { get; set; } = null!;
    public Image DonutIndicator4 { get; set; } = null!;
    /// <summary>The cutter pressing into spots 1 to 4, hidden until it cuts there.</summary>
    public GameObject ShapeMakerAnim { get; set; } = null!;
    public GameObject ShapeMakerAnim2 { get; set; } = null!;
    public GameObject ShapeMakerAnim3 { get; set; } = null!;
    public GameObject ShapeMakerAnim4 { get; set; } = null!;
    /// <summary>The trigger areas of spots 2 to 4, disabled until their turn (spot 1's is live from the start).</summary>
    public Collider2D DonutTrigger2 { get; set; } = null!;
    public Collider2D DonutTrigger3 { get; set; } = null!;
    public Collider2D DonutTrigger4 { get; set; } = null!;
    /// <summary>The cut donuts at spots 1 to 4, switched off until cut.</summary>
    public Image[] DonutImgs { get; set; } = [];
    /// <summary>The rolled sheet, and the same sheet with four holes.</summary>
    public Image LayerImg { get; set; } = null!;
    public Image CutLayerImg { get; set; } = null!;
    public GameObject Tray { get; set; } = null!;
    /// <summary>The trigger areas of the four cut donuts, switched on once the tray has arrived.</summary>
    public Collider2D[] DonutTriggers { get; set; } = [];
    /// <summary>The hint that shows the donuts the way to the tray.</summary>
    public Image TrayIndicator { get; set; } = null!;

    private Image[] Indicators => [DonutIndicator, DonutIndicator2, DonutIndicator3, DonutIndicator4];
    private GameObject[] Anims => [ShapeMakerAnim, ShapeMakerAnim2, ShapeMakerAnim3, ShapeMakerAnim4];
    private Collider2D[] LaterSpots => [DonutTrigger2, DonutTrigger3, DonutTrigger4];

    protected override Image? CurrentHint => n < Spots ? Indicators[n] : null;

    protected override void Start() => Invoke(() => DonutIndicator.gameObject.SetActive(true), HintDelay);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var spot = SpotNumber(other.gameObject.name);
        if (spot == 0) return;
        StartSequence(Cut(spot, other));
    }

    /// <summary>1 to 4 for the spots "Donut-1" to "Donut-4", 0 for any other name.</summary>
    public static int SpotNumber(string objectName) =>
        objectName.Length == SpotPrefix.Length + 1 && objectName.StartsWith(SpotPrefix, StringComparison.Ordinal) &&
        objectName[^1] is >= '1' and <= '4'
            ? objectName[^1] - '0'
            : 0;

    private IEnumerable<object?> Cut(int spot, Collider2D spotArea)
    {
        n++;
        var ownImage = GetComponent<Image>()!;
        ownImage.enabled = false;
        Anims[spot - 1].SetActive(true);
        isDragAble = false;
        MoveSound.Stop();
        spotArea.enabled = false; // a spot is cut once
        yield return Wait.Seconds(PressSeconds);

        ApplySound.Play();
        DonutImgs[spot - 1].enabled = true;
        yield return Wait.Seconds(ShowSeconds);

        ownImage.enabled = true;
        Anims[spot - 1].SetActive(false);
        PutBack();
        if (spot < Spots)
        {
            isDragAble = true;
            LaterSpots[spot - 1].enabled = true;
            Indicators[spot].enabled = true;
            yield break;
        }
        // Nothing is left to cut: the cutter leaves for good (it is no longer picked up on its way out).
        transform.MoveLocalX(AwayX, AwaySeconds).Ease(Ease.OutBack);
        LayerImg.enabled = false;
        CutLayerImg.enabled = true;
        Tray.transform.MoveLocalX(TrayX, TraySeconds).OnComplete(() =>
        {
            TrayIndicator.enabled = true;
            var own = GetComponent<Collider2D>();
            if (own != null) own.enabled = false;
            foreach (var donut in DonutTriggers) donut.enabled = true;
        });
    }
}

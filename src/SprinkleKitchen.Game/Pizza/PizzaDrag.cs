using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The pizza on the table, dragged into the object named "oven". On touching it the pizza shrinks into the
/// oven's mouth (1 s), becomes the oven's child, slides onto the rack (from 1.1 s, 0.75 s), and then the door
/// closes and the on button comes alive with its hint. The oven's trigger goes off at the contact, so the
/// pizza goes in once.
/// </summary>
public sealed class PizzaDrag : IngredientTool
{
    public const string OvenName = "oven";
    public static readonly Vector2 MouthPosition = new(2, 170);
    public const float InOvenScale = 0.159264f;
    public const float ShrinkSeconds = 1f;
    public const float SlideDelay = 1.1f;
    public static readonly Vector2 RackPosition = new(2, -71.56927f);
    public const float SlideSeconds = 0.75f;
    public const float ClosedDoorScale = 0.3830091f;
    public const float DoorSeconds = 0.01f;

    public PizzaDrag()
    {
        Target = ToolTarget.Named(OvenName);
        HintAsObject = true;
        StartupHintDelay = null;
    }

    /// <summary>The pizza's own hint.</summary>
    public Image Indicator { get; set; } = null!;
    /// <summary>The hint shown once the pizza is in: over the on button.</summary>
    public Image SpoonIndicator { get; set; } = null!;
    public GameObject Door { get; set; } = null!;
    public Button OnBtn { get; set; } = null!;
    /// <summary>The pizza's draw order from its contact with the oven on (behind the oven's front, so only
    /// what is inside the mouth shows while it shrinks in); null keeps its order.</summary>
    public int? InOvenDrawOrder { get; set; }

    public int n => UseCount;

    protected override Image HintImage => Indicator;
    protected override Image? NextHintImage => null;
    protected override Component? NextTool => null;

    protected override IEnumerable<object?> ContactSteps()
    {
        Indicator.gameObject.SetActive(false);
        if (InOvenDrawOrder is { } inOven) DrawOrder = inOven;
        var oven = Host.Find(OvenName)!;
        var ovenArea = oven.GetComponent<BoxCollider2D>();
        if (ovenArea != null) ovenArea.enabled = false;
        MoveTo(MouthPosition, ShrinkSeconds).Ease(Ease.Linear);
        transform.ScaleTo(InOvenScale, ShrinkSeconds).Ease(Ease.Linear).OnComplete(() => transform.SetParent(oven.transform, worldPositionStays: true));
        yield return Wait.Seconds(SlideDelay);
        MoveTo(RackPosition, SlideSeconds).Ease(Ease.Linear).OnComplete(() =>
        {
            SpoonIndicator.gameObject.SetActive(true);
            Door.transform.ScaleTo(ClosedDoorScale, DoorSeconds).Ease(Ease.Linear);
            OnBtn.enabled = true;
        });
    }
}
